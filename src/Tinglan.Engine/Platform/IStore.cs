namespace Tinglan.Engine.Platform;

/// <summary>The app store's in-app purchase service. It answers through the listener, on the main thread.</summary>
public interface IStore
{
    void Initialize(IStoreListener listener, IReadOnlyList<StoreProduct> products);
}

/// <param name="Type">The service's own product type.</param>
/// <param name="StoreIds">The product's id by store name, for the stores that know it under another.</param>
public sealed record StoreProduct(string Id, int Type, IReadOnlyDictionary<string, string>? StoreIds = null);

public interface IStoreListener
{
    void OnInitialized(IStoreController controller, IAppleExtensions extensions);
    void OnInitializeFailed(InitializationFailureReason error);
    PurchaseProcessingResult ProcessPurchase(StoreProduct purchased);
    void OnPurchaseFailed(StoreProduct product, string failureReason);
}

public interface IStoreController
{
    void InitiatePurchase(string productId);
}

public interface IAppleExtensions
{
    /// <summary>The listener hears of a purchase that waits for someone else's approval.</summary>
    void RegisterPurchaseDeferredListener(Action<StoreProduct> listener);

    void RestoreTransactions(Action<bool> report);
}

public enum InitializationFailureReason
{
    PurchasingUnavailable,
    NoProductsAvailable,
}

public enum PurchaseProcessingResult
{
    Complete,

    /// <summary>The store reports the purchase again at the next start.</summary>
    Pending,
}
