/*
 * Drives PaymentClientService through initialisation, purchase and confirmation against a
 * ScriptedStore that answers when the test calls its listener. The constructor wires the four shop
 * signals to one list of short texts, so a test can compare which signals came and in what order.
 * Init has to run first, because it gives the store its listener; the test then sets the store's
 * products and calls the listener by hand. Analytics events are recorded separately and checked
 * where they matter.
 */
using com.quorvane.larkspire.mvcs.shop.config;
using com.quorvane.larkspire.mvcs.shop.model.vo;
using com.quorvane.larkspire.mvcs.shop.service;
using com.quorvane.larkspire.mvcs.shop.service.impl.client;
using Larkspire.Game.Tests.backend.session;
using Larkspire.Platform.Store;

namespace Larkspire.Game.Tests.mvcs.shop.client;

public sealed class PaymentClientServiceTests
{
    private readonly ScriptedStore store = new();
    private readonly RecordingAnalytics analytics = new();
    private readonly List<string> signals = [];
    private readonly PaymentClientService service;

    public PaymentClientServiceTests()
    {
        service = new PaymentClientService
        {
            store = store,
            AnalyticsService = analytics,
            initializedSignal = new ShopInitializedSignal(),
            initializationFailedSignal = new ShopInitializationFailedSignal(),
            purchaseProcessedSignal = new PurchaseProcessedSignal(),
            purchaseFailedSignal = new PurchaseFailedSignal(),
        };
        service.initializedSignal.AddListener(products => signals.Add("initialized " + string.Join(",", products.Select(p => p.Definition.Id))));
        service.initializationFailedSignal.AddListener((reason, count) => signals.Add($"initFailed {reason} {count}"));
        service.purchaseProcessedSignal.AddListener(product => signals.Add("processed " + product.Definition.Id));
        // The failure reason is written as its number and a missing product as "none", so "failed
        // none 2 False" means no product, reason 2, not reported by the store.
        service.purchaseFailedSignal.AddListener((product, reason, fromStore) => signals.Add($"failed {product?.Definition.Id ?? "none"} {(int)reason} {fromStore}"));
    }

    [Fact]
    public void EveryProductWithAShortCodeIsRegisteredAlsoUnderTheDesktopStoreAndASecondInitOnlyRepeatsTheProducts()
    {
        // An empty and a missing short code are skipped without an error, which leaves one
        // registration out of three products.
        service.Init([new ProductVO { shortCode = "coins_001", iosAppStoreProductId = "ios.coins" }, new ProductVO { shortCode = "" }, new ProductVO()]);

        var registered = Assert.Single(store.Registered);
        Assert.Equal("coins_001", registered.Id);
        // Apple's store gets its own product id, the other two get the short code. The whole map
        // is compared, so an additional store entry would fail as well.
        Assert.Equal(new Dictionary<string, string>
        {
            [StoreNames.AppleAppStore] = "ios.coins", [StoreNames.FacebookStore] = "coins_001", [StoreNames.DesktopStandIn] = "coins_001",
        }, registered.StoreIds);
        // Init merely starts the process; the service counts as initialised once the store has
        // reported back.
        Assert.False(service.IsInitialized);

        // The products have to be in place before the store reports success, since a store without
        // any is treated as a failure.
        store.Products = new ScriptedStoreProduct("coins_001");
        store.Listener!.OnInitialized(store, store);
        // Once initialised, a further Init neither registers coins_002 nor starts the store again.
        // It sends the known products once more, which is why the signal appears twice but the
        // status event once.
        service.Init([new ProductVO { shortCode = "coins_002" }]);

        Assert.True(service.IsInitialized);
        Assert.Equal(1, store.Initializations);
        Assert.Single(store.Registered);
        Assert.Equal(["initialized coins_001", "initialized coins_001"], signals);
        var status = Assert.Single(analytics.DesignData);
        Assert.Equal((PaymentClientService.INIT_STATUS_EVENT, true, 0, false),
            (status.Name, status.Data!["success"], status.Data["failedInitializations"], status.Data.ContainsKey("failReason")));
    }

    // A store without products is a failure of its own kind, counted with the others; its event names no reason.
    [Fact]
    public void InitialisationFailuresAreCountedAndAStoreWithoutProductsFailsAsNoProductsAvailable()
    {
        service.Init([new ProductVO { shortCode = "coins_001" }]);
        store.Listener!.OnInitializeFailed(InitializationFailureReason.PurchasingUnavailable);
        // Products was not set, so this success report counts as the second failure.
        store.Listener.OnInitialized(store, store);

        Assert.Equal(["initFailed PurchasingUnavailable 1", "initFailed NoProductsAvailable 2"], signals);
        Assert.Equal([("PurchasingUnavailable", 1), (null, 2)], analytics.DesignData.Select(e => (e.Data!.TryGetValue("failReason", out var reason) ? reason as string : null, (int)e.Data["failedInitializations"])));
    }

    public static TheoryData<string, string[]> PurchaseCases => new()
    {
        // Before the store answers: the purchase fails as unavailable, not from the store.
        { "not initialised", ["failed coins_001 0 False"] },
        { "no store product", ["failed none 2 False"] },
        { "unavailable", ["failed coins_002 2 False"] },
        // The second purchase fails while the first waits for the store; the first goes on.
        { "two at once", ["failed coins_001 1 False"] },
        { "store fails", ["failed coins_001 4 True"] },
        { "store completes", ["processed coins_001"] },
    };

    [Theory]
    [MemberData(nameof(PurchaseCases))]
    public void APurchaseEndsInExactlyTheSignalsOfItsCase(string situation, string[] expected)
    {
        var coins = new ScriptedStoreProduct("coins_001");
        if (situation != "not initialised")
            Initialised(coins);
        // Initialising has already sent its own signal, which must not count towards the expected
        // list.
        signals.Clear();

        switch (situation)
        {
            case "no store product":
                // This product has a short code but no store product attached, so the failure
                // signal carries null even though the store does list coins_001.
                service.PurchaseProduct(new ProductVO { shortCode = "coins_001" });
                break;
            case "unavailable":
                service.PurchaseProduct(new ScriptedStoreProduct("coins_002", available: false));
                break;
            case "two at once":
                service.PurchaseProduct(coins);
                // The store has not answered the first call yet, so this one is turned away and
                // just one purchase reaches the store.
                service.PurchaseProduct(coins);
                break;
            case "store fails":
                service.PurchaseProduct(coins);
                store.Listener!.OnPurchaseFailed(coins, PurchaseFailureReason.UserCancelled);
                break;
            case "store completes":
                service.PurchaseProduct(coins);
                // Pending leaves the transaction open until ConfirmPendingPurchase closes it; the
                // processed signal is sent before that.
                Assert.Equal(PurchaseProcessingResult.Pending, store.Listener!.ProcessPurchase(new PurchaseEventArgs(coins)));
                break;
            default:
                service.PurchaseProduct(coins);
                break;
        }

        Assert.Equal(expected, signals);
        // The purchases refused by the service itself must not reach the store at all.
        Assert.Equal(situation is "two at once" or "store fails" or "store completes" ? 1 : 0, store.Initiated.Count);
    }

    [Fact]
    public void AStartedPurchaseSendsItsEventAndAfterTheStoreReportsItANewPurchaseMayStart()
    {
        var coins = new ScriptedStoreProduct("coins_001", price: 19.99m);
        Initialised(coins);

        service.PurchaseProduct(coins);
        // The store's report ends the running purchase. Without it the next call would fail as in
        // the "two at once" case, and the store would have seen one purchase instead of two.
        store.Listener!.ProcessPurchase(new PurchaseEventArgs(coins));
        service.PurchaseProduct(coins);

        Assert.Equal(2, store.Initiated.Count);
        // Both purchases send this event; the last one is examined. The price stays a decimal, so
        // 19.99 is compared exactly.
        var started = analytics.DesignData.Last(e => e.Name == PaymentClientService.INIT_PURCHASE_EVENT).Data!;
        Assert.Equal(("coins_001", 19.99m, "EUR"), (started["productId"], started["price"], started["currency"]));
    }

    [Fact]
    public void ConfirmingClosesTheStoresTransactionAndBeforeInitialisationRaises()
    {
        var coins = new ScriptedStoreProduct("coins_001") { TransactionId = "t-1" };
        // The refused call must not reach the store either: the single confirmation found at the
        // end belongs to the later call.
        Assert.Equal("Shop system is not initialized", Assert.Throws<ShopNotInitializedException>(() => service.ConfirmPendingPurchase(coins)).Message);

        Initialised(coins);
        service.ConfirmPendingPurchase(coins);

        Assert.Same(coins, Assert.Single(store.Confirmed));
    }

    /// <summary>
    /// The order is fixed: Init hands over the listener, the products must be there before success
    /// is reported, and OnInitialized completes it. The store serves as both controller and
    /// extensions.
    /// </summary>
    private void Initialised(ScriptedStoreProduct product)
    {
        service.Init([new ProductVO { shortCode = product.Id }]);
        store.Products = product;
        store.Listener!.OnInitialized(store, store);
    }
}
