/*
 * Sends analytics calls to the engine SDK as custom events whose field values keep their own
 * types. The event methods gather the fields and end in Custom, which does nothing without an SDK
 * and logs every result other than Ok. Exceptions are not caught here but travel on to the
 * fan-out's guard. Tutorial and currency events each refill a dictionary of their own, while
 * purchases and segments build a new one per event.
 */
using com.quorvane.larkspire.mvcs.shop.model.vo;
using com.quorvane.larkspire.util;
using com.quorvane.larkspire.util.enums;
using Larkspire.Injection;
using Larkspire.Platform.Analytics;

namespace com.quorvane.larkspire.mvcs.analytics.service.impl.adapters;

/// <summary>The engine's analytics: named custom events with fields.</summary>
public class EngineAnalyticsService : NoAnalyticsService
{
    public const string TutorialAction = "TutorialAction";
    public const string CurrencySpent = "CurrencySpent";
    public const string PurchaseFinished = "shop.purchaseFinished";
    public const string UserConversion = "userConversion";
    public const string SegmentJoined = "segment.joined";

    private readonly Dictionary<string, object?> tutorialData = [];
    private readonly Dictionary<string, object?> currencyData = [];

    /// <summary>The attribution keys kept when the data holds more entries than this list.</summary>
    public static readonly IReadOnlyList<string> conversionDataKeys =
        ["af_channel", "campaign_id", "click_time", "adgroup", "adset_id", "adgroup_id", "adset", "ad_id", "campaign", "media_source"];

    [Inject(Optional = true)]
    public IEngineAnalyticsSdk? sdk { get; set; }

    public override void SetUserId(string userId) => sdk?.SetUserId(userId);

    /// <summary>
    /// Null data stays null, so the SDK gets the name without fields; otherwise it gets a copy and
    /// not the caller's dictionary.
    /// </summary>
    public override void SendDesignEvent(string name, IDictionary<string, object>? data) =>
        Custom(name, data?.ToDictionary(entry => entry.Key, entry => (object?)entry.Value));

    public override void SendTutorialEvent(string action) => Tutorial(action);

    public override void SendTutorialEvent(string action, string tutorialId) => Tutorial(action, ("tutorialId", tutorialId));

    public override void SendTutorialEvent(string action, string? tutorialId, string? stepId) =>
        Tutorial(action, ("tutorialId", tutorialId), ("stepId", stepId));

    public override void SendCurrencyEvent(Currency currency, long amount, string eventName)
    {
        // The same three keys are overwritten on each call, so nothing old can remain and no
        // clearing is needed, unlike in Tutorial.
        currencyData["currency"] = currency.ToString();
        currencyData["amount"] = amount;
        currencyData["eventName"] = eventName;
        Custom(CurrencySpent, currencyData);
    }

    public override void SendBusinessEvent(ProductVO product)
    {
        if (StorePurchase.WithReceipt(product) is not { } store)
        {
            return;
        }

        Custom(PurchaseFinished, new Dictionary<string, object?>
        {
            ["productId"] = store.Definition.StoreSpecificId,
            ["price"] = store.Metadata.LocalizedPrice,
            ["currency"] = store.Metadata.IsoCurrencyCode,
        });
    }

    public override void TrackAttributionData(Dictionary<string, object?> data)
    {
        // A null throws before anything is sent; the fan-out logs it and goes on with the next
        // back-end.
        ArgumentNullException.ThrowIfNull(data);
        // The list holds ten keys. Data with up to ten entries goes out whole, whatever its keys
        // are; with eleven entries, of which only campaign and media_source are listed, just those
        // two are sent.
        if (data.Count <= conversionDataKeys.Count)
        {
            Custom(UserConversion, data);
            return;
        }

        var subset = new Dictionary<string, object?>();
        foreach (var key in conversionDataKeys)
        {
            // A listed key that the data lacks is left out, while one present with a null value is
            // kept. If none match, the event still goes out with no fields.
            if (data.TryGetValue(key, out var value))
            {
                subset[key] = value;
            }
        }

        Custom(UserConversion, subset);
    }

    public override void SetPlayerSegments(Dictionary<string, string> segments)
    {
        // Sends one event per segment, so an empty dictionary sends nothing. A result other than
        // Ok is logged and the loop goes on, but an exception ends it for the remaining segments.
        foreach (var (segment, group) in segments)
        {
            Custom(SegmentJoined, new Dictionary<string, object?> { ["segment"] = segment, ["group"] = group });
        }
    }

    // The fields the form of the call supplies, after the action.
    private void Tutorial(string action, params (string Key, string? Value)[] fields)
    {
        // Emptied first because the shorter forms set fewer keys and would otherwise repeat the
        // ids of an earlier event.
        tutorialData.Clear();
        tutorialData["action"] = action;
        foreach (var (key, value) in fields)
        {
            // A missing id stays null under its key here, where the attribution adapter sends
            // empty text.
            tutorialData[key] = value;
        }

        Custom(TutorialAction, tutorialData);
    }

    private void Custom(string name, IDictionary<string, object?>? data)
    {
        if (sdk is null)
        {
            return;
        }

        // The SDK reports a refused event through its return value, which the fan-out's guard
        // cannot see, so it has to be checked and logged here.
        var result = sdk.CustomEvent(name, data);
        if (result != EngineAnalyticsResult.Ok)
        {
            GameLog.Error($"Engine analytics event {name} was not sent: {result}");
        }
    }
}
