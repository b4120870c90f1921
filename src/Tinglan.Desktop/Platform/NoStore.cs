namespace Tinglan.Desktop;

/// <summary>The desktop has no app store, and says so.</summary>
sealed class NoStore : IStore
{
    public void Initialize(IStoreListener listener, IReadOnlyList<StoreProduct> products) =>
        listener.OnInitializeFailed(InitializationFailureReason.PurchasingUnavailable);
}
