/*
 * Turns a completed store payment into granted goods. Execute notes the player's earlier revenue,
 * retains the command and sends the product to the backend. On success Granted dispatches the
 * consume signals, informs the player, reports analytics, confirms the transaction, updates the
 * local revenue and history, and announces the finished purchase. On an error the command fails
 * without confirming the transaction.
 */
using com.quorvane.larkspire.mvcs.ads.model.api;
using com.quorvane.larkspire.mvcs.analytics.service.api;
using com.quorvane.larkspire.mvcs.common.config;
using com.quorvane.larkspire.mvcs.common.view.ui;
using com.quorvane.larkspire.mvcs.player.model.api;
using com.quorvane.larkspire.mvcs.shop.config;
using com.quorvane.larkspire.mvcs.shop.model.api;
using com.quorvane.larkspire.mvcs.shop.model.vo;
using com.quorvane.larkspire.mvcs.shop.service.api;
using com.quorvane.larkspire.util;
using Larkspire.Injection;
using Larkspire.Platform.Store;

namespace com.quorvane.larkspire.mvcs.shop.controller;

/// <summary>
/// A paid store transaction told to the backend, which grants its goods; only then is the transaction closed. A
/// refusal leaves it open for the store to hand back later.
/// </summary>
public class PurchaseProcessedCommand : Command
{
    public const string ERROR_MESSAGE = "Cannot buy virtual good";
    public const string FINISHED_KEY = "info_message_payment_finished_template";
    public const string FIRST_PAYMENT_EVENT = "UserFirstTimePaymentConversion";

    private ProductVO? found;
    private float revenueBefore;

    [Inject]
    public IStoreProduct purchase { get; set; } = null!;

    [Inject]
    public IPlayerModel playerModel { get; set; } = null!;

    [Inject]
    public IPaymentClientService clientService { get; set; } = null!;

    [Inject]
    public IPaymentBackendService backendService { get; set; } = null!;

    [Inject]
    public IProductModel productModel { get; set; } = null!;

    [Inject]
    public IInAppAdAttributionModel inAppAdAttributionModel { get; set; } = null!;

    [Inject]
    public ConsumeVirtualGoodSignal consumeVirtualGoodSignal { get; set; } = null!;

    [Inject]
    public PurchaseFinishedSignal purchaseFinishedSignal { get; set; } = null!;

    [Inject]
    public PurchaseFailedSignal purchaseFailedSignal { get; set; } = null!;

    [Inject]
    public ProductUpdatedSignal productUpdatedSignal { get; set; } = null!;

    [Inject]
    public IAnalyticsService analyticsService { get; set; } = null!;

    [Inject]
    public IPurchaseModel purchaseModel { get; set; } = null!;

    [Inject]
    public UpdatePlayerOfferHistoryForProductSignal updatePlayerOfferHistoryForProductSignal { get; set; } = null!;

    [Inject]
    public IUiMessageFactory messageFactory { get; set; } = null!;

    // Found once: the first look-up attaches the store product carrying this transaction.
    private ProductVO product
    {
        // The first read has side effects: it attaches the store product and dispatches
        // ProductUpdatedSignal. Execute triggers it while building the analytics event name, so
        // the product carries this transaction before BuyVirtualGood receives it.
        get
        {
            if (found is not null)
                return found;
            found = productModel.GetProductByShortCode(purchase.Definition.Id)!;
            found.platformProduct = purchase;
            productUpdatedSignal.Dispatch(found);
            return found;
        }
    }

    public override void Execute()
    {
        // Taken before the backend call, so Granted judges a first payment by the total from
        // before this purchase; without a player it is 0.
        revenueBefore = playerModel.MyPlayer?.revenue ?? 0f;
        inAppAdAttributionModel.TrackShopPurchaseExecuted();
        analyticsService.SendDesignEvent("purchase:transactionFinished:" + product.shortCode, 1f);
        Retain();
        backendService.BuyVirtualGood(product, Granted, errors =>
        {
            // The failure signal goes out only for errors the handler leaves unhandled; its last
            // argument is false because the store did not report this failure.
            new ErrorHandler().OnUnhandledError(() => purchaseFailedSignal.Dispatch(purchase, PurchaseFailureReason.Unknown, false))
                .Handle(errors, ERROR_MESSAGE);
            Fail();
        });
    }

    private void Granted(BuyVirtualGoodResponseVO reply)
    {
        // A null item list counts as empty; otherwise each item gets its own consume signal.
        foreach (var item in reply.boughtItems ?? [])
            consumeVirtualGoodSignal.Dispatch(item);
        messageFactory.ShowDefaultInfoMessage(Localization.Format(FINISHED_KEY, purchase.Metadata.LocalizedTitle), null, null);
        analyticsService.SendBusinessEvent(product);
        // Earlier revenue of exactly 0 marks the first payment; with 5 already recorded the event
        // is not sent.
        if (revenueBefore == 0f)
            analyticsService.SendDesignEvent(FIRST_PAYMENT_EVENT, new Dictionary<string, object> { ["productId"] = product.shortCode ?? "" });
        // The bookkeeping is called only for special offers, and its result decides whether the
        // event is sent.
        if (product.isSpecialOffer && SpecialOfferBookkeeping.Granted(product, GameTimer.Now, updatePlayerOfferHistoryForProductSignal, productUpdatedSignal))
            analyticsService.SendDesignEvent("purchase:specialOffer:bought:" + product.shortCode, 1f);

        // Reached only after the backend's grant. Confirming earlier would close the transaction
        // while the goods could still be refused, and the store would not hand it back.
        clientService.ConfirmPendingPurchase(purchase);
        // Keeps the local total current: 10 earlier and a price of 5 give 15, so a later purchase
        // is not taken for the first one.
        if (playerModel.MyPlayer is { } me)
            me.revenue += (float)purchase.Metadata.LocalizedPrice;
        var now = GameTimer.Now;
        // Puts the purchase into the history without reloading it. The id is built from the time,
        // for example Temp1000 when now is 1000, and the transaction id ties the record to the
        // store payment.
        purchaseModel.Add(new VerifiedPurchaseVO
        {
            id = "Temp" + now.ToString(System.Globalization.CultureInfo.InvariantCulture), product = product, when = now, player = playerModel.MyPlayer,
            quantity = 1, transactionId = purchase.TransactionId, updateTimeStamp = now,
        });
        // Dispatched after the confirmation and the model updates, so listeners find revenue and
        // history already changed.
        purchaseFinishedSignal.Dispatch(product);
        Release();
    }
}
