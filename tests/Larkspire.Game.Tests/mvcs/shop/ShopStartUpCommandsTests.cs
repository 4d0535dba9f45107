/*
 * Covers the shop's start-up in three parts: the step that loads the catalogue and starts the
 * store client, the attaching of store products, and the reaction to a failed store start. Step
 * and Retry build the commands with listeners that write into the shared heard list, and
 * RecordingPaymentClient writes there too. Comparing that list as a whole therefore checks order,
 * count and the absence of other calls. The retry tests advance a pinned clock by frames, so no
 * real time passes.
 */
using com.quorvane.larkspire.mvcs.player.model.impl;
using com.quorvane.larkspire.mvcs.season.model.impl;
using com.quorvane.larkspire.mvcs.shop.config;
using com.quorvane.larkspire.mvcs.shop.controller;
using com.quorvane.larkspire.mvcs.shop.model.impl;
using com.quorvane.larkspire.mvcs.shop.model.vo;
using com.quorvane.larkspire.mvcs.shop.service.api;
using com.quorvane.larkspire.mvcs.shop.service.impl.mock;
using com.quorvane.larkspire.mvcs.tutorial.model.impl;
using com.quorvane.larkspire.util;
using Larkspire.Game.Tests.mvcs.shop.client;
using Larkspire.Game.Tests.util;
using Larkspire.Injection;
using Larkspire.Platform.Store;

namespace Larkspire.Game.Tests.mvcs.shop;

/// <summary>The shop's start-up step, the store's products attached to the shop's, and the retry of an unavailable store.</summary>
[Collection(nameof(GameTimerTests))]
public sealed class ShopStartUpCommandsTests : IDisposable
{
    /// <summary>
    /// Created before the commands run and released in Dispose, so the timers started by Retry run
    /// on this clock.
    /// </summary>
    private readonly PinnedGameClock clock = new();
    private readonly ProductModel products = new()
    {
        playerModel = new PlayerModel(), purchaseModel = new PurchaseModel(), tutorialModel = new TutorialModel(),
        specialOfferTriggerModel = new SpecialOfferTriggerModel { seasonModel = new SeasonModel() },
    };

    /// <summary>
    /// One list for signals and client calls alike, which makes their relative order visible.
    /// </summary>
    private readonly List<string> heard = [];

    public void Dispose() => clock.Dispose();

    [Fact]
    public void TheStepFillsTheProductsThenStartsTheStoreAndAsksForTheOffersHistoryAndTriggers()
    {
        var client = new RecordingPaymentClient(heard);
        var step = Step(new MockPaymentBackendService(), client);

        step.Execute();

        Assert.Equal(CommandState.Completed, step.State);
        Assert.Equal(4, products.GetAllProducts().Count);
        // The product list must be announced before the client starts, and the history and
        // triggers follow. An entry starting with "pictures" would break the match, so this
        // catalogue must cause no picture request.
        Assert.Equal(["products 4", "init 4", "history", "triggers"], heard);
        // The client must receive the model's own instances, because store data is later attached
        // to the products the model returns by short code.
        Assert.All(client.Initialised!, product => Assert.Same(products.GetProductByShortCode(product.shortCode), product));
    }

    [Fact]
    public void AFailedCatalogueIsLoggedAndStopsTheLogin()
    {
        var step = Step(new FailingCatalogue(), new RecordingPaymentClient(heard));
        // Capturing has to begin before Execute, since the catalogue fails within that call.
        using var log = new LogCapture();

        step.Execute();

        Assert.Equal(CommandState.Failed, step.State);
        Assert.Contains(log.At(GameLogLevel.Error), line => line.Contains(InitShopCommand.ERROR_MESSAGE, StringComparison.Ordinal));
        // An empty list shows that the failure stopped everything after it: no product update, no
        // client start, no history and no triggers.
        Assert.Empty(heard);
    }

    [Fact]
    public void EachStoreProductTheStoreSellsIsAttachedToItsProduct()
    {
        // Asking the model creates the products up front; the command later finds the same objects
        // by their codes.
        var coins = products.GetProductByShortCode("coins_001")!;
        var offer = products.GetProductByShortCode("offer_one")!;
        var updated = new ProductUpdatedSignal();
        updated.AddListener(product => heard.Add("updated " + product.shortCode));
        var sold = new ScriptedStoreProduct("coins_001");

        // The store answers for both codes but sells one. The unavailable offer must keep a null
        // platform product and cause no update signal.
        new OnShopInitializedCommand { products = [sold, new ScriptedStoreProduct("offer_one", available: false)], productModel = products, productUpdatedSignal = updated }
            .Execute();

        Assert.Same(sold, coins.platformProduct);
        Assert.Null(offer.platformProduct);
        Assert.Equal(["updated coins_001"], heard);
    }

    // The delay grows by two seconds a failure (the timer fires in the first frame after its deadline); the warning is
    // kept for the first failure and every fifth.
    [Theory]
    [InlineData(1, 5, true)]
    [InlineData(2, 7, false)]
    [InlineData(3, 9, false)]
    [InlineData(5, 13, true)]
    [InlineData(6, 15, false)]
    [InlineData(10, 23, true)]
    public void AnUnavailableStoreIsStartedAgainAfterAGrowingDelay(int failures, int seconds, bool warned)
    {
        using var log = new LogCapture();

        // The expected value is 2 × failures + 3: 5 after one failure, 13 after five, 23 after
        // ten.
        Retry(InitializationFailureReason.PurchasingUnavailable, failures);
        // Brackets the moment of the retry: nothing after seconds - 1 frames, one signal by
        // seconds + 1. For one failure that means silent after 4 frames and started by the 6th.
        clock.Frames(seconds - 1);
        Assert.Empty(heard);
        clock.Frames(2);

        Assert.Equal(["init shop"], heard);
        // Failures 1, 5 and 10 give one warning with the count in it; 2, 3 and 6 must leave the
        // warning log empty.
        Assert.Equal(warned ? [$"On shop InitializeFailed. Try {failures}: PurchasingUnavailable"] : [], log.At(GameLogLevel.Warning));
    }

    [Theory]
    [InlineData(InitializationFailureReason.NoProductsAvailable)]
    [InlineData(InitializationFailureReason.AppNotKnown)]
    public void AnyOtherStoreFailureIsLoggedAndNotRetried(InitializationFailureReason reason)
    {
        using var log = new LogCapture();

        Retry(reason, 1);
        // 60 frames go well past the longest wait among the retry cases, so a retry started by
        // mistake would show up here.
        clock.Frames(60);

        Assert.Empty(heard);
        Assert.Equal(["On shop InitializeFailed: " + reason], log.At(GameLogLevel.Error));
    }

    private void Retry(InitializationFailureReason reason, int failures)
    {
        // Restarting the shop is observed as a signal; the listener records it and does not run
        // the start-up step again.
        var again = new InitShopSignal();
        again.AddListener(() => heard.Add("init shop"));
        // The failure count is passed in, so each case can begin at any attempt without replaying
        // the earlier ones.
        new OnShopInitializationFailedCommand { reason = reason, failedInitializations = failures, initShopSignal = again }.Execute();
    }

    private InitShopCommand Step(IPaymentBackendService backend, IPaymentClientService client)
    {
        var updated = new ProductsUpdatedSignal();
        updated.AddListener(list => heard.Add("products " + list.Count));
        var history = new LoadPlayerOfferHistorySignal();
        history.AddListener(() => heard.Add("history"));
        var triggers = new LoadSpecialOfferTriggersSignal();
        triggers.AddListener(() => heard.Add("triggers"));
        var pictures = new LoadProductImagesSignal();
        // Listened to although no test expects an entry, so that an unexpected picture request
        // shows up in the exact comparisons.
        pictures.AddListener(product => heard.Add("pictures " + product.shortCode));
        return new InitShopCommand
        {
            paymentBackendService = backend, productModel = products, productsUpdatedSignal = updated, paymentClientService = client,
            loadProductImagesSignal = pictures, loadPlayerOfferHistorySignal = history, loadSpecialOfferTriggersSignal = triggers,
        };
    }

    /// <summary>
    /// Takes the test's own list, so its "init" entry falls in line with the signals.
    /// </summary>
    private sealed class RecordingPaymentClient(List<string> heard) : IPaymentClientService
    {
        public List<ProductVO>? Initialised { get; private set; }

        public bool IsInitialized => false;

        public void Init(List<ProductVO> list)
        {
            // Keeps the reference it was given, so a test can compare the products by identity.
            Initialised = list;
            heard.Add("init " + list.Count);
        }

        public void PurchaseProduct(ProductVO product) => throw new NotSupportedException();

        public void PurchaseProduct(IStoreProduct? product) => throw new NotSupportedException();

        public void ConfirmPendingPurchase(IStoreProduct product) => throw new NotSupportedException();
    }

    private sealed class FailingCatalogue : IPaymentBackendService
    {
        /// <summary>
        /// Reports the error before returning, so the step has already failed when Execute comes
        /// back; the other calls throw, as a step that stopped has no reason to make them.
        /// </summary>
        public void LoadProducts(Action<List<ProductVO>> successCallBack, Action<IReadOnlyDictionary<string, object?>> errorCallback) =>
            errorCallback(new Dictionary<string, object?> { ["error"] = "timeout" });

        public void LoadCurrencyPacks(Action<List<ProductVO>> successCallBack, Action<IReadOnlyDictionary<string, object?>> errorCallback) =>
            throw new NotSupportedException();

        public void BuyVirtualGood(ProductVO product, Action<BuyVirtualGoodResponseVO> successCallback, Action<IReadOnlyDictionary<string, object?>> errorCallback) =>
            throw new NotSupportedException();

        public void BuyCurrencyPack(ProductVO product, Action<ProductVO> successCallback, Action<IReadOnlyDictionary<string, object?>> errorCallback) =>
            throw new NotSupportedException();

        public void ConsumeVirtualGood(BoughtItemVO boughtItem, Action successCallback, Action<IReadOnlyDictionary<string, object?>> errorCallback) =>
            throw new NotSupportedException();

        public void LoadSpecialOfferImage(string shortCode, Action callback, Action<string> errorCallback) => throw new NotSupportedException();

        public void LoadSpecialOfferTriggers(Action<List<SpecialOfferTriggerVO>> successCallback, Action<IReadOnlyDictionary<string, object?>> errorCallback) =>
            throw new NotSupportedException();

        public void LoadVerifiedPurchases(Action<List<VerifiedPurchaseVO>> successCallback, Action<IReadOnlyDictionary<string, object?>> errorCallback) =>
            throw new NotSupportedException();
    }
}
