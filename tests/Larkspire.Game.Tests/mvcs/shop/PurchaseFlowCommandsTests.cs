using com.quorvane.larkspire.mvcs.ads.model.impl;
using com.quorvane.larkspire.mvcs.common.config;
using com.quorvane.larkspire.mvcs.overlay.config;
using com.quorvane.larkspire.mvcs.overlay.model.vo;
using com.quorvane.larkspire.mvcs.overlay.parameter.impl;
using com.quorvane.larkspire.mvcs.player.model.impl;
using com.quorvane.larkspire.mvcs.player.model.vo;
using com.quorvane.larkspire.mvcs.season.model.impl;
using com.quorvane.larkspire.mvcs.shop.config;
using com.quorvane.larkspire.mvcs.shop.controller;
using com.quorvane.larkspire.mvcs.shop.model.impl;
using com.quorvane.larkspire.mvcs.shop.model.vo;
using com.quorvane.larkspire.mvcs.shop.service.api;
using com.quorvane.larkspire.mvcs.tutorial.model.impl;
using com.quorvane.larkspire.util;
using Larkspire.Game.Tests.backend.session;
using Larkspire.Game.Tests.mvcs.game.view.ui;
using Larkspire.Game.Tests.mvcs.shop.client;
using Larkspire.Game.Tests.util;
using Larkspire.Injection;
using Larkspire.Platform.Store;

namespace Larkspire.Game.Tests.mvcs.shop;

/// <summary>The road of a store purchase after the store: granted, consumed and closed, or failed with its message.</summary>
[Collection(nameof(GameTimerTests))]
public sealed class PurchaseFlowCommandsTests : IDisposable
{
    private readonly PinnedGameClock clock = new();
    private readonly PlayerModel players = new();
    private readonly PurchaseModel purchases = new();
    private readonly ProductModel products;
    private readonly RecordingAnalytics analytics = new();
    private readonly RecordedDialogs dialogs = new();
    private readonly ScriptedPaymentBackend backend = new();
    private readonly RecordingClient client = new();
    /// <summary>
    /// One line per signal or poll in the order of dispatch, written by the listeners that
    /// Processed and Failed attach.
    /// </summary>
    private readonly List<string> heard = [];
    private readonly PlayerVO me = new() { id = "65a1b2c3d4e5f60718293a4c" };

    public PurchaseFlowCommandsTests()
    {
        products = new ProductModel
        {
            playerModel = players, purchaseModel = purchases, tutorialModel = new TutorialModel(),
            specialOfferTriggerModel = new SpecialOfferTriggerModel { seasonModel = new SeasonModel() },
        };
        players.MyPlayer = me;
        // The mark lives in the preferences store, outside this object; one left by an earlier run
        // would suppress the poll that the tests expect.
        LocalPreferences.Store.DeleteKey(CollectPurchaseFailedFeedbackCommand.COLLECTED_KEY);
    }

    public void Dispose()
    {
        LocalPreferences.Store.DeleteKey(CollectPurchaseFailedFeedbackCommand.COLLECTED_KEY);
        clock.Dispose();
    }

    /// <summary>
    /// Columns: kind and text key of the message, headline key, and whether an error event is sent.
    /// A cancel gives a plain info without headline or event, a duplicate transaction sends the
    /// event but shows nothing, and an invalid signature shares its texts with Unknown.
    /// </summary>
    public static TheoryData<PurchaseFailureReason, string?, string?, bool> Reasons => new()
    {
        { PurchaseFailureReason.PurchasingUnavailable, "error dialog_message_purchasing_unavailable", "dialog_headline_purchasing_unavailable", true },
        { PurchaseFailureReason.ExistingPurchasePending, "error dialog_message_existing_purchase_pending", "dialog_headline_existing_purchase_pending", true },
        { PurchaseFailureReason.ProductUnavailable, "error dialog_message_product_unavailable", "dialog_headline_product_unavailable", true },
        { PurchaseFailureReason.SignatureInvalid, "error dialog_message_payment_error", "dialog_headline_payment_error", true },
        { PurchaseFailureReason.UserCancelled, "info info_message_payment_canceled", null, false },
        { PurchaseFailureReason.PaymentDeclined, "error dialog_message_payment_declined", "dialog_headline_payment_declined", true },
        { PurchaseFailureReason.DuplicateTransaction, null, null, true },
        { PurchaseFailureReason.Unknown, "error dialog_message_payment_error", "dialog_headline_payment_error", true },
    };

    // Each reason's message, its error event (none for a cancel), a waiting offer back on sale, and the poll once per installation.
    [Theory]
    [MemberData(nameof(Reasons))]
    public void AFailedPurchaseShowsItsReasonsMessageResetsAWaitingOfferAndAsksForFeedbackOnce(PurchaseFailureReason reason, string? message,
        string? headline, bool errorEvent)
    {
        var offer = Offer("offer_one", buyTime: null);
        offer.specialOfferMeta.isWaitingToBeProcessed = true;
        var purchase = new ScriptedStoreProduct("offer_one");

        Failed(purchase, reason, fromStore: true);
        // The same failure again: message, event and signals repeat, but the poll must not.
        Failed(purchase, reason, fromStore: true);

        // Shown in whatever table is loaded: its text of the key, or the key itself.
        var expected = message is null ? null : message.Split(' ')[0] + " " + Text(message.Split(' ')[1]);
        Assert.Equal(expected is null ? [] : [expected, expected], dialogs.Shown.Select(shown => shown.Kind + " " + shown.Text));
        Assert.All(dialogs.Shown, shown => Assert.Equal(headline is null ? null : Text(headline), shown.Headline));
        // Two failures give two error events, or none at all when the user cancelled.
        Assert.Equal(errorEvent ? 2 : 0, analytics.Calls.Count(call => call.StartsWith("error:", StringComparison.Ordinal)));
        Assert.False(offer.specialOfferMeta.isWaitingToBeProcessed);
        // The poll comes last in the first round because its command runs after the failure
        // command. The second round still sends history and updated, although the offer is no
        // longer waiting by then.
        Assert.Equal(["history offer_one", "updated offer_one", "poll purchasedFailedFeedback " + reason, "history offer_one", "updated offer_one"], heard);
    }

    [Fact]
    public void TheErrorEventNamesTheReasonAndWhetherTheStoreReportedIt()
    {
        // A duplicate transaction shows no dialog, so the event text is the place where its reason
        // can be seen.
        Failed(new ScriptedStoreProduct("coins_001"), PurchaseFailureReason.DuplicateTransaction, fromStore: true);

        Assert.Contains(analytics.Calls, call => call.EndsWith("Purchase failed with reason DuplicateTransaction from plugin: True", StringComparison.Ordinal));
    }

    // Only a first payment from a revenue of exactly 0 is a conversion; the first raised the revenue by the store's price.
    [Fact]
    public void AGrantedPurchaseConsumesEachItemThanksTheBuyerClosesTheTransactionAndRecordsItOnce()
    {
        var coins = products.GetProductByShortCode("coins_001")!;
        // Two items for one purchase, the second without a quantity, to show that each entry is
        // consumed once and not just the first.
        backend.Grant = new BuyVirtualGoodResponseVO { boughtItems = [new BoughtItemVO { product = coins, quantity = 1 }, new BoughtItemVO { product = coins }] };
        var purchase = new ScriptedStoreProduct("coins_001", price: 1.99m) { TransactionId = "t-1" };

        var first = Processed(purchase);
        // A separate transaction of the same product. It starts from a revenue of 1.99 and so no
        // longer counts as a first payment.
        Processed(new ScriptedStoreProduct("coins_001", price: 1.99m) { TransactionId = "t-2" });

        Assert.Equal(CommandState.Completed, first.State);
        Assert.Equal(["buy coins_001", "consume coins_001", "consume coins_001", "buy coins_001", "consume coins_001", "consume coins_001"], backend.Calls);
        Assert.Equal(["info", "info"], dialogs.Shown.Select(shown => shown.Kind));
        Assert.Single(analytics.DesignData, data => data.Name == "UserFirstTimePaymentConversion");
        // Twice 1.99; compared to three decimals because the revenue is a float sum.
        Assert.Equal(3.98f, me.revenue, 3);
        // Confirming closes the transaction at the store, so each of the two must be confirmed
        // once and in order.
        Assert.Equal(["t-1", "t-2"], client.Confirmed.Select(product => product.TransactionId));
        Assert.Same(purchase, client.Confirmed[0]);
        var record = purchases.GetPurchasesByPlayer(me)[0];
        // The record is made locally with an id beginning with "Temp". Its quantity is 1 although
        // the grant listed two items, so it counts the purchase and not the items.
        Assert.Equal(("t-1", 1L, true), (record.transactionId, record.quantity, record.id!.ToString()!.StartsWith("Temp", StringComparison.Ordinal)));
        Assert.Equal(["updated coins_001", "finished coins_001", "updated coins_001", "finished coins_001"], heard);
    }

    // A history entry of 0 means never bought: the offer is bought now and its history sent, so it leaves the shop.
    [Theory]
    [InlineData(null, true)]
    [InlineData(0L, true)]
    [InlineData(1_700_000_000_000L, false)]
    public void AGrantedOfferIsMarkedBoughtUnlessItAlreadyWas(long? buyTime, bool bought)
    {
        var offer = Offer("offer_one", buyTime);
        offer.specialOfferMeta.isWaitingToBeProcessed = true;

        Processed(new ScriptedStoreProduct("offer_one") { TransactionId = "t-1" });

        Assert.True(offer.specialOfferMeta.wasPurchased);
        Assert.False(offer.specialOfferMeta.isWaitingToBeProcessed);
        // Null and 0 are replaced by the pinned time, while an offer bought earlier keeps its
        // first buy time.
        Assert.Equal(bought ? GameTimer.Now : buyTime, offer.specialOfferMeta.buyTime);
        // For an offer already bought neither the history signal nor the bought event is sent, yet
        // the purchase still finishes.
        Assert.Equal(bought ? 1 : 0, heard.Count(entry => entry == "history offer_one"));
        Assert.Equal(bought, analytics.Calls.Contains("design:purchase:specialOffer:bought:offer_one"));
        Assert.Contains("finished offer_one", heard);
    }

    [Fact]
    public void ARefusedGrantFailsAsUnknownAndLeavesTheTransactionOpen()
    {
        // A null grant stands for the backend refusing the purchase.
        backend.Grant = null;
        var purchase = new ScriptedStoreProduct("coins_001") { TransactionId = "t-1" };

        var command = Processed(purchase);

        Assert.Equal(CommandState.Failed, command.State);
        // The product update is sent even on refusal, before the failure. The final False says
        // that the failure didn't come from the store.
        Assert.Equal(["updated coins_001", "failed coins_001 Unknown False"], heard);
        // The transaction stays unconfirmed at the store, and neither the history nor the revenue
        // changes, so nothing counts as paid without a grant.
        Assert.Empty(client.Confirmed);
        Assert.Empty(purchases.GetPurchasesByPlayer(me));
        Assert.Equal(0f, me.revenue);
    }

    /// <summary>
    /// Falls back to the key when the loaded table has no text for it, so the expectations hold
    /// whichever table is loaded.
    /// </summary>
    private static string Text(string key) => Localization.Get(key) ?? key;

    /// <summary>
    /// The look-up creates the product inside the shared model, so the command finds this same
    /// object by the purchase's code.
    /// </summary>
    private ProductVO Offer(string shortCode, long? buyTime)
    {
        var offer = products.GetProductByShortCode(shortCode)!;
        offer.isSpecialOffer = true;
        offer.specialOfferMeta.buyTime = buyTime;
        return offer;
    }

    /// <summary>
    /// Returns the command so that a test can read its final state. The signals are new for each
    /// call, which keeps listeners of an earlier purchase from hearing this one twice.
    /// </summary>
    private PurchaseProcessedCommand Processed(IStoreProduct purchase)
    {
        var command = new PurchaseProcessedCommand
        {
            purchase = purchase, playerModel = players, clientService = client, backendService = backend, productModel = products,
            inAppAdAttributionModel = new InAppAdAttributionModel(), consumeVirtualGoodSignal = new ConsumeVirtualGoodSignal(),
            purchaseFinishedSignal = Heard(new PurchaseFinishedSignal(), "finished"), purchaseFailedSignal = new PurchaseFailedSignal(),
            productUpdatedSignal = Heard(new ProductUpdatedSignal(), "updated"), analyticsService = analytics, purchaseModel = purchases,
            updatePlayerOfferHistoryForProductSignal = Heard(new UpdatePlayerOfferHistoryForProductSignal(), "history"), messageFactory = dialogs,
        };
        // Runs the real consume command for each item, so the "consume" entries in the backend's
        // calls come from the whole path and not from the signal alone.
        command.consumeVirtualGoodSignal.AddListener(item => new ConsumeVirtualGoodCommand { item = item, paymentBackendService = backend }.Execute());
        // This signal carries three values and doesn't fit Heard. It is only written down; the
        // failure command isn't run from here.
        command.purchaseFailedSignal.AddListener((product, reason, fromStore) => heard.Add($"failed {product?.Definition.Id} {reason} {fromStore}"));
        // All listeners must be attached before this, or the signals sent during the run would be
        // missed.
        command.Execute();
        return command;
    }

    private void Failed(IStoreProduct purchase, PurchaseFailureReason reason, bool fromStore)
    {
        // The failure command runs first and the poll command second, in the order the heard list
        // is checked against.
        new PurchaseFailedCommand
        {
            purchase = purchase, reason = reason, triggerdByPlugin = fromStore, analyticsService = analytics, productModel = products, messageFactory = dialogs,
            updatePlayerOfferHistoryForProductSignal = Heard(new UpdatePlayerOfferHistoryForProductSignal(), "history"),
            productUpdatedSignal = Heard(new ProductUpdatedSignal(), "updated"),
        }.Execute();
        var overlay = new OpenOverlaySignal();
        // The checks sit inside the listener, so they run only when the poll opens; that it opened
        // at all is shown by the entry added to heard.
        overlay.AddListener(parameter =>
        {
            var poll = ((PollOverlayParameters)parameter).OverlayDataVO!;
            Assert.Equal(PollVO.PurchaseFailedStages, poll.stageLocas);
            Assert.Same(purchase, poll.product);
            heard.Add($"poll {poll.name} {poll.reason}");
        });
        // Decides by the stored mark whether to open the poll, so after the first call in a test
        // this one sends nothing.
        new CollectPurchaseFailedFeedbackCommand { purchase = purchase, reason = reason, overlaySignal = overlay }.Execute();
    }

    /// <summary>
    /// Returns the signal it was given, in its own type, so that it can be attached and assigned in
    /// one step inside an object initialiser.
    /// </summary>
    private TSignal Heard<TSignal>(TSignal signal, string what)
        where TSignal : Signal<ProductVO>
    {
        signal.AddListener(product => heard.Add(what + " " + product.shortCode));
        return signal;
    }

    /// <summary>
    /// Only confirming is expected of the client after a purchase. Starting the store or another
    /// purchase throws, so a command that tried it would not pass unnoticed.
    /// </summary>
    private sealed class RecordingClient : IPaymentClientService
    {
        public List<IStoreProduct> Confirmed { get; } = [];

        public bool IsInitialized => true;

        public void Init(List<ProductVO> products) => throw new NotSupportedException();

        public void PurchaseProduct(ProductVO product) => throw new NotSupportedException();

        public void PurchaseProduct(IStoreProduct? product) => throw new NotSupportedException();

        public void ConfirmPendingPurchase(IStoreProduct product) => Confirmed.Add(product);
    }
}
