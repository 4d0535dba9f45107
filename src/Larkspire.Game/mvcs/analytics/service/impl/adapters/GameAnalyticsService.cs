/*
 * Turns analytics calls into colon-separated event names with a float value for an optional game
 * analytics SDK. SetUserId opens the way: it starts the SDK and sets the flag that Design and
 * SendErrorEvent test. The progression, tutorial and currency methods only compose a name and end
 * in Design. Purchases, the social network id and the three custom dimensions go to the SDK
 * without that test. The install source in the second dimension is worked out by SourceOf from the
 * attribution data.
 */
using System.Globalization;
using com.quorvane.larkspire.mvcs.analytics.service.api;
using com.quorvane.larkspire.mvcs.shop.model.vo;
using com.quorvane.larkspire.util;
using com.quorvane.larkspire.util.enums;
using Larkspire.Injection;
using Larkspire.Platform.Analytics;

namespace com.quorvane.larkspire.mvcs.analytics.service.impl.adapters;

/// <summary>
/// The game analytics back-end: valued design events under composed names. The SDK starts with the first user id;
/// design, progression, tutorial, currency and error events before that are dropped.
/// </summary>
public class GameAnalyticsService : NoAnalyticsService
{
    public const string CUSTOM_DIMENSION1 = "FaceBookUser";
    public const string AF_TRACKING_STATUS = "af_status";
    public const string AF_FACEBOOK_SOURCE = "is_fb";
    public const string AF_CAMPAIGN = "campaign";
    public const string SOURCE_ORGANIC = "Organic";
    public const string SOURCE_FACEBOOK = "facebook";
    public const string SOURCE_OTHER = "other";
    public const string SOURCE_FANS = "fan";
    public const string FAN_LINK_CAMPAIGN = "fennmoor_fan_link_campaignid";

    /// <summary>
    /// Set by the first SetUserId and not cleared here, so the SDK is started at most once per
    /// instance.
    /// </summary>
    private bool userIdSet;

    [Inject(Optional = true)]
    public IGameAnalyticsSdk? sdk { get; set; }

    public override void Init() => sdk?.EnsureSceneObject();

    public override void SetUserId(string userId)
    {
        // A later id is ignored, even when it differs from the first.
        if (userIdSet)
        {
            return;
        }

        // The id is handed over before Initialize so that the SDK starts with it; keep this order.
        sdk?.SetCustomId(userId);
        sdk?.Initialize();
        userIdSet = true;
    }

    public override void SendDesignEvent(string eventName, float eventValue) => Design(eventName, eventValue);

    /// <summary>
    /// Context "league" with level 12 gives "progression:league:12". The invariant culture keeps
    /// the number's form independent of the device's language.
    /// </summary>
    public override void SendGameProgressionEvent(string context, int level, float eventValue) =>
        Design(string.Format(CultureInfo.InvariantCulture, "progression:{0}:{1}", context, level), eventValue);

    /// <summary>
    /// Without a value the event counts as 1.
    /// </summary>
    public override void SendGameProgressionEvent(string context, int level) => SendGameProgressionEvent(context, level, 1f);

    public override void SendGameProgressionEvent(string context, string levelUnits, int level, float eventValue) =>
        Design(string.Format(CultureInfo.InvariantCulture, "progression:{0}:{1}:{2}", context, levelUnits, level), eventValue);

    /// <summary>
    /// Action "start" with the ids "intro" and "2" gives "tutorial:start:intro:2"; the shorter
    /// overloads leave the missing parts and their colons out.
    /// </summary>
    public override void SendTutorialEvent(string action, string? tutorialId, string? stepId) =>
        Design(string.Format(CultureInfo.InvariantCulture, "tutorial:{0}:{1}:{2}", action, tutorialId, stepId), 1f);

    public override void SendTutorialEvent(string action, string tutorialId) =>
        Design(string.Format(CultureInfo.InvariantCulture, "tutorial:{0}:{1}", action, tutorialId), 1f);

    public override void SendTutorialEvent(string action) => Design("tutorial:" + action, 1f);

    /// <summary>
    /// The currency appears by its enum name. The amount becomes a float on its way into Design,
    /// which is exact for whole numbers up to 16,777,216.
    /// </summary>
    public override void SendCurrencyEvent(Currency currency, long amount, string eventName) =>
        Design("currencySpent:" + currency + ":" + eventName, amount);

    public override void SendErrorEvent(ErrorSeverity severity, string message)
    {
        if (userIdSet)
        {
            sdk?.AddErrorEvent(SeverityOf(severity), message);
        }
    }

    public override void SendBusinessEvent(ProductVO product)
    {
        // WithReceipt has already logged the error when it returns null, so nothing more is
        // reported here.
        if (StorePurchase.WithReceipt(product) is not { } store)
        {
            return;
        }

        // The price is passed in hundredths as a whole number: 4.50 becomes 450. The cast cuts off
        // any remaining fraction rather than rounding.
        sdk?.AddBusinessEvent(store.Metadata.IsoCurrencyCode, (int)(store.Metadata.LocalizedPrice * 100), "ITEM_TYPE_INAPP",
            store.Definition.StoreSpecificId, "gold_coin_shop");
    }

    public override void SetFacebookId(string facebookId)
    {
        sdk?.SetFacebookId(facebookId);
        sdk?.SetCustomDimension01(CUSTOM_DIMENSION1);
    }

    public override void TrackAttributionData(Dictionary<string, object?> data)
    {
        // SourceOf can throw while converting the social network flag, for example on the text
        // "1", which is not a valid boolean text. The exception is logged and the dimension keeps
        // its previous value.
        try
        {
            sdk?.SetCustomDimension02(SourceOf(data).ToLowerInvariant());
        }
        catch (Exception exception) when (exception is not OutOfMemoryException)
        {
            GameLog.Exception(exception);
        }
    }

    public override void SetPlayerSegments(Dictionary<string, string> segments)
    {
        // Only the "tutorial" segment is used: group "b" is reported as "tutorial_b". Without that
        // segment the dimension is left as it was.
        if (segments.TryGetValue("tutorial", out var group))
        {
            sdk?.SetCustomDimension03("tutorial_" + group);
        }
    }

    /// <summary>Where the install came from: organic, the social network, a manager's fan link or another campaign.</summary>
    public static string SourceOf(IReadOnlyDictionary<string, object?>? data)
    {
        // Missing data, a missing or null status and the exact text "Organic" all count as
        // organic, and then the other keys are not looked at.
        if (data is null || !data.TryGetValue(AF_TRACKING_STATUS, out var status) || status is null || Equals(status, SOURCE_ORGANIC))
        {
            return SOURCE_ORGANIC;
        }

        // Tested before the campaign, so an install flagged for the social network is reported as
        // such even when it also carries the fan link campaign.
        if (data.TryGetValue(AF_FACEBOOK_SOURCE, out var facebook) && facebook is not null && Convert.ToBoolean(facebook, CultureInfo.InvariantCulture))
        {
            return SOURCE_FACEBOOK;
        }

        return data.TryGetValue(AF_CAMPAIGN, out var campaign) && Equals(campaign, FAN_LINK_CAMPAIGN) ? SOURCE_FANS : SOURCE_OTHER;
    }

    private void Design(string name, float value)
    {
        if (userIdSet)
        {
            sdk?.AddDesignEvent(name, value);
        }
    }

    /// <summary>
    /// A severity without a case of its own is reported as Info instead of throwing.
    /// </summary>
    private static GameAnalyticsSeverity SeverityOf(ErrorSeverity severity) => severity switch
    {
        ErrorSeverity.Debug => GameAnalyticsSeverity.Debug,
        ErrorSeverity.Warning => GameAnalyticsSeverity.Warning,
        ErrorSeverity.Error => GameAnalyticsSeverity.Error,
        ErrorSeverity.Crititcal => GameAnalyticsSeverity.Critical,
        _ => GameAnalyticsSeverity.Info,
    };
}
