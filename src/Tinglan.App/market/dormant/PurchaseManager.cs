namespace Tinglan.App;

/// <summary>One product of the app store.</summary>
sealed record Products(string id, int productType);

/// <summary>Buys and restores through the store on Apple's platforms. A purchase is confirmed and grants nothing.</summary>
sealed class PurchaseManager : Component, IStoreListener
{
    /// <summary>The seconds for which a request waits for the store to come up.</summary>
    const double Patience = 30;

    IStoreController? m_Controller;
    IAppleExtensions? m_AppleExtensions;
    bool isInitFailed;

    /// <summary>The store is initialised once in a process, so a later instance never gets a controller.</summary>
    public static bool isInited { get; set; }

    public List<Products> products { get; init; } = [];

    public void RestorePurchases()
    {
        if (Host.Platform is RuntimePlatform.IPhone or RuntimePlatform.MacPlayer)
            Run(InitAndRestore);
    }

    public void OnPurchaseClicked(int index)
    {
        if (Host.Platform is RuntimePlatform.IPhone or RuntimePlatform.MacPlayer or RuntimePlatform.MacEditor)
            Run(() => InitAndPurchase(index));
    }

    public void OnInitialized(IStoreController controller, IAppleExtensions extensions)
    {
        Log.Info("初始化成功");
        (m_Controller, m_AppleExtensions) = (controller, extensions);
        extensions.RegisterPurchaseDeferredListener(OnDeferred);
        isInited = true;
    }

    public void OnInitializeFailed(InitializationFailureReason error)
    {
        isInitFailed = true;
        Log.Info("IAPInitializeFailed!!!Reason：" + error);
    }

    public PurchaseProcessingResult ProcessPurchase(StoreProduct purchased)
    {
        Log.Info("购买成功回调");
        return PurchaseProcessingResult.Complete;
    }

    public void OnPurchaseFailed(StoreProduct product, string failureReason) => Log.Info("购买失败");

    protected override void Awake() => InitPurchase();

    // Its 不 is the compatibility ideograph U+F967, not U+4E0D: the line's exact text, to be kept as it is.
    static void OnDeferred(StoreProduct item) => Log.Info("网络连接不稳");

    void InitPurchase()
    {
        if (isInited)
            return;
        Log.Info("初始化");
        isInitFailed = false;
        Host.Store.Initialize(this, products.ConvertAll(product => new StoreProduct(product.id, product.productType)));
    }

    async Task InitAndRestore()
    {
        if (await StoreComesUp())
            m_AppleExtensions!.RestoreTransactions(result =>
                Log.Info(
                    $"RestorePurchases continuing: {result}. If no further messages, no purchases available to restore."
                )
            );
    }

    async Task InitAndPurchase(int index)
    {
        if (products.ElementAtOrDefault(index) is not { } product)
            Log.Error("No store product at index " + index);
        else if (await StoreComesUp())
            m_Controller!.InitiatePurchase(product.id);
    }

    async Task<bool> StoreComesUp()
    {
        InitPurchase();
        var deadline = Clock.Time + Patience;
        await Wait.Until(() => isInited || isInitFailed || Clock.Time >= deadline);
        if (m_Controller is null)
            Log.Error("The store is not ready; the request is dropped.");
        return m_Controller is not null;
    }
}
