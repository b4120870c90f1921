namespace Tinglan.App;

/// <summary>Starts the store with one fixed product, and does nothing with what it hears.</summary>
sealed class MyIAPManager : IStoreListener
{
    public MyIAPManager() =>
        Stage.Current.Host.Store.Initialize(
            this,
            [new("18yuanA", Type: 0, new Dictionary<string, string> { ["AppleAppStore"] = "18元数字藏品A" })]
        );

    public void OnInitialized(IStoreController controller, IAppleExtensions extensions) { }

    public void OnInitializeFailed(InitializationFailureReason error) { }

    public PurchaseProcessingResult ProcessPurchase(StoreProduct purchased) => PurchaseProcessingResult.Complete;

    public void OnPurchaseFailed(StoreProduct product, string failureReason) { }
}
