/*
 * Checks when PurchaseManager passes requests on to the platform's store. SlowStore stays silent
 * until a test calls OnInitialized on its listener, so requests can be made before the store is
 * up, and it records what reaches it in Calls. The outcome depends on the platform, on a valid
 * product index and on how long the store takes.
 */
namespace Tinglan.Tests;

public sealed class StoreTests
{
    /// <summary>
    /// The flag is static and would carry over from one test to the next. xUnit builds a new
    /// instance for each case, so each starts uninitialized.
    /// </summary>
    public StoreTests() => PurchaseManager.isInited = false;

    [Theory]
    [InlineData(RuntimePlatform.IPhone, "restore, buy gold")]
    [InlineData(RuntimePlatform.MacEditor, "buy gold")]
    [InlineData(RuntimePlatform.Android, "")]
    public async Task RequestsWaitForTheStoreAndOnlyOnApplePlatforms(RuntimePlatform platform, string expected)
    {
        await using var app = await TestApp.Prepare();
        var store = new SlowStore();
        await app.Launch(host: host => host with { Platform = platform, Store = store });
        var manager = AddManager(app);

        manager.RestorePurchases();
        // With two products only index 1 exists, so -1 and 2 must be dropped without a call.
        foreach (var index in new[] { -1, 1, 2 })
            manager.OnPurchaseClicked(index);
        await app.Wait(1);
        store.Listener!.OnInitialized(store, store);
        await app.Step();

        Assert.Equal(expected, string.Join(", ", store.Calls));
    }

    [Fact]
    public async Task NoRequestWaitsWithoutEnd()
    {
        await using var app = await TestApp.Prepare();
        await app.Launch(host: host => host with { Platform = RuntimePlatform.IPhone });
        AddManager(app).OnPurchaseClicked(0);
        // Without a store initialization fails at once, and Settle must be able to finish with no
        // request left waiting.
        Assert.Contains("IAPInitializeFailed!!!Reason：PurchasingUnavailable", app.Logged);
        await app.Settle();

        var silent = new SlowStore();
        await app.Launch(host: host => host with { Platform = RuntimePlatform.IPhone, Store = silent });
        AddManager(app).OnPurchaseClicked(0);
        // After 31 seconds the request has been given up. The store coming up later must receive
        // neither it nor the new one made afterwards.
        await app.Wait(31);
        silent.Listener!.OnInitialized(silent, silent);
        AddManager(app).OnPurchaseClicked(0);
        await app.Settle();

        Assert.Empty(silent.Calls);
    }

    /// <summary>
    /// Each call attaches another manager. A product's place in the array is the index that tests
    /// pass to OnPurchaseClicked.
    /// </summary>
    static PurchaseManager AddManager(TestApp app) =>
        app.Stage.Screen.Root.Attach(new PurchaseManager { products = [new("silver", 0), new("gold", 1)] });

    /// <summary>Comes up only when the test says so.</summary>
    sealed class SlowStore : IStore, IStoreController, IAppleExtensions
    {
        public IStoreListener? Listener { get; private set; }
        public List<string> Calls { get; } = [];

        /// <summary>
        /// Keeps the listener without answering, which is what makes requests wait.
        /// </summary>
        public void Initialize(IStoreListener listener, IReadOnlyList<StoreProduct> products) => Listener = listener;

        public void InitiatePurchase(string productId) => Calls.Add("buy " + productId);

        public void RestoreTransactions(Action<bool> report) => Calls.Add("restore");

        public void RegisterPurchaseDeferredListener(Action<StoreProduct> listener) { }
    }
}
