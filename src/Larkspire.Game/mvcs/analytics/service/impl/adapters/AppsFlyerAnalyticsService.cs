/*
 * Translates analytics calls into named events with text fields for the attribution SDK. The event
 * methods build the fields and pass them to Rich, which sends them and logs an exception from the
 * SDK. SetUserId goes to the SDK directly, so its exceptions travel on to the fan-out's guard.
 * With no SDK bound, nothing is sent.
 */
using System.Globalization;
using com.quorvane.larkspire.mvcs.shop.model.vo;
using com.quorvane.larkspire.util;
using com.quorvane.larkspire.util.enums;
using Larkspire.Injection;
using Larkspire.Platform.Analytics;

namespace com.quorvane.larkspire.mvcs.analytics.service.impl.adapters;

/// <summary>The install attribution back-end: rich events whose values all travel as text.</summary>
public class AppsFlyerAnalyticsService : NoAnalyticsService
{
    public const string TutorialAction = "TutorialAction";
    public const string CurrencySpent = "CurrencySpent";
    public const string Purchase = "af_purchase";

    /// <summary>
    /// Shared by the tutorial events and handed to the SDK itself, so its contents hold only until
    /// the next tutorial call.
    /// </summary>
    private readonly Dictionary<string, string> tutorialData = [];

    [Inject(Optional = true)]
    public IAttributionSdk? sdk { get; set; }

    public override void SetUserId(string userId) => sdk?.SetCustomerUserId(userId);

    /// <summary>
    /// Null data becomes an empty set of fields, so the event still goes out under its name.
    /// </summary>
    public override void SendDesignEvent(string name, IDictionary<string, object>? data) =>
        Rich(name, (data ?? new Dictionary<string, object>()).ToDictionary(entry => entry.Key, entry => TextOf(entry.Value)));

    public override void SendTutorialEvent(string action) => Tutorial(action);

    public override void SendTutorialEvent(string action, string tutorialId) => Tutorial(action, ("tutorialId", tutorialId));

    public override void SendTutorialEvent(string action, string? tutorialId, string? stepId) =>
        Tutorial(action, ("tutorialId", tutorialId), ("stepId", stepId));

    public override void SendCurrencyEvent(Currency currency, long amount, string eventName) =>
        Rich(CurrencySpent, new Dictionary<string, string>
        {
            ["currency"] = currency.ToString(),
            ["amount"] = amount.ToString(CultureInfo.InvariantCulture),
            ["eventName"] = eventName,
        });

    public override void SendBusinessEvent(ProductVO product)
    {
        // A product for which WithReceipt yields nothing sends no purchase event.
        if (StorePurchase.WithReceipt(product) is not { } store)
        {
            return;
        }

        // The price is formatted with the invariant culture, so 4.99 travels as "4.99" even on a
        // device whose own format uses a comma.
        Rich(Purchase, new Dictionary<string, string>
        {
            ["af_currency"] = store.Metadata.IsoCurrencyCode,
            ["af_revenue"] = store.Metadata.LocalizedPrice.ToString(CultureInfo.InvariantCulture),
            ["af_quantity"] = "1",
        });
    }

    private void Tutorial(string action, params (string Key, string? Value)[] fields)
    {
        // Without the clearing, an event with only an action would still carry the tutorialId and
        // stepId of an earlier one.
        tutorialData.Clear();
        tutorialData["action"] = action;
        foreach (var (key, value) in fields)
        {
            // The values cannot be null here, so a missing id is sent as empty text and its key
            // stays present.
            tutorialData[key] = value ?? "";
        }

        Rich(TutorialAction, tutorialData);
    }

    private void Rich(string name, Dictionary<string, string> values)
    {
        try
        {
            sdk?.TrackRichEvent(name, values);
        }
        catch (Exception exception) when (exception is not OutOfMemoryException)
        {
            GameLog.Exception(exception);
        }
    }

    /// <summary>
    /// Null gives empty text; numbers and dates are written the same way on every device, for
    /// example 1.5 as "1.5".
    /// </summary>
    private static string TextOf(object? value) => value is null ? "" : Convert.ToString(value, CultureInfo.InvariantCulture) ?? "";
}
