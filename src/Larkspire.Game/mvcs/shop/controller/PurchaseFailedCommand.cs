/*
 * Handles one failed purchase in three steps that do not depend on each other. Execute picks the
 * player's message from the reason, sends an analytics error unless the player cancelled, and
 * finally looks the product up by its store id and hands a special offer to
 * SpecialOfferBookkeeping.
 */
using com.quorvane.larkspire.mvcs.analytics.service.api;
using com.quorvane.larkspire.mvcs.common.config;
using com.quorvane.larkspire.mvcs.common.view.ui;
using com.quorvane.larkspire.mvcs.shop.config;
using com.quorvane.larkspire.mvcs.shop.model.api;
using com.quorvane.larkspire.util;
using Larkspire.Injection;
using Larkspire.Platform.Store;

namespace com.quorvane.larkspire.mvcs.shop.controller;

/// <summary>Tells the player why a purchase failed, reports it, and puts a waiting special offer back on sale.</summary>
public class PurchaseFailedCommand : Command
{
    public const string CANCELED_KEY = "info_message_payment_canceled";

    // Headline and message key stems by reason; a cancel is an info message, a duplicate or any other reason nothing.
    private static readonly IReadOnlyDictionary<PurchaseFailureReason, string> Dialogs = new Dictionary<PurchaseFailureReason, string>
    {
        [PurchaseFailureReason.PurchasingUnavailable] = "purchasing_unavailable",
        [PurchaseFailureReason.ExistingPurchasePending] = "existing_purchase_pending",
        [PurchaseFailureReason.ProductUnavailable] = "product_unavailable",
        [PurchaseFailureReason.SignatureInvalid] = "payment_error",
        [PurchaseFailureReason.Unknown] = "payment_error",
        [PurchaseFailureReason.PaymentDeclined] = "payment_declined",
    };

    /// <summary>
    /// May be null; the message and the report still go out then, and only the special-offer step
    /// is skipped.
    /// </summary>
    [Inject]
    public IStoreProduct? purchase { get; set; }

    [Inject]
    public PurchaseFailureReason reason { get; set; }

    [Inject]
    public bool triggerdByPlugin { get; set; }

    [Inject]
    public IAnalyticsService analyticsService { get; set; } = null!;

    [Inject]
    public IProductModel productModel { get; set; } = null!;

    [Inject]
    public UpdatePlayerOfferHistoryForProductSignal updatePlayerOfferHistoryForProductSignal { get; set; } = null!;

    [Inject]
    public ProductUpdatedSignal productUpdatedSignal { get; set; } = null!;

    [Inject]
    public IUiMessageFactory messageFactory { get; set; } = null!;

    public override void Execute()
    {
        // A stem yields two keys: PaymentDeclined gives dialog_message_payment_declined and
        // dialog_headline_payment_declined. SignatureInvalid and Unknown share a stem and so show
        // the same text.
        if (reason == PurchaseFailureReason.UserCancelled)
            messageFactory.ShowDefaultInfoMessage(Text(CANCELED_KEY), null, null);
        else if (Dialogs.TryGetValue(reason, out var stem))
            messageFactory.ShowDefaultErrorMessage(Text("dialog_message_" + stem), Text("dialog_headline_" + stem), null, false);

        // Kept apart from the message branches, so a reason that shows no dialog, such as a
        // duplicate, is still reported.
        if (reason != PurchaseFailureReason.UserCancelled)
            analyticsService.SendErrorEvent(ErrorSeverity.Error, "Purchase failed with reason " + reason + " from plugin: " + (triggerdByPlugin ? "True" : "False"));

        // Runs for a cancel as well, since a waiting offer has to be released however the payment
        // failed. A product that is unknown or not a special offer is left alone.
        if (purchase is not null && productModel.GetProductByShortCode(purchase.Definition.Id) is { isSpecialOffer: true } product)
            SpecialOfferBookkeeping.Failed(product, updatePlayerOfferHistoryForProductSignal, productUpdatedSignal);
    }

    /// <summary>
    /// When Get returns null the key itself is shown, so the message is not lost.
    /// </summary>
    private static string Text(string key) => Localization.Get(key) ?? key;
}
