using com.quorvane.larkspire.mvcs.common.config;
using com.quorvane.larkspire.mvcs.common.view.ui;
using com.quorvane.larkspire.util;
using com.quorvane.larkspire.util.enums;

namespace com.quorvane.larkspire.mvcs.youthAcademy.controller;

/// <summary>The academy's answer to a missing currency: the shop on that currency behind its dialog.</summary>
public static class AcademyCurrencyOffer
{
    /// <summary>Adds the handlers of 9001 and 9002 to the error handler.</summary>
    public static ErrorHandler OnMissingCurrency(this ErrorHandler handler, OpenShopSignal openShopSignal, IUiMessageFactory messageFactory)
    {
        ArgumentNullException.ThrowIfNull(handler);
        return handler
            .OnError(ErrorCodes.INSUFFICIENT_CREDIT1, () => Offer(openShopSignal, messageFactory, Currency.currency1,
                "dialog_headline_currency1_missing", "dialog_message_currency1_missing"))
            .OnError(ErrorCodes.INSUFFICIENT_CREDIT2, () => Offer(openShopSignal, messageFactory, Currency.currency2,
                "dialog_headline_currency2_missing", "dialog_message_currency2_missing"));
    }

    // The message takes the headline key and the headline the message key, as every academy currency dialog does.
    private static void Offer(OpenShopSignal openShopSignal, IUiMessageFactory messageFactory, Currency currency, string messageKey, string headlineKey)
    {
        openShopSignal.Dispatch(currency);
        messageFactory.ShowDefaultInfoMessage(Localization.Get(messageKey) ?? messageKey, Localization.Get(headlineKey) ?? headlineKey, null);
    }
}
