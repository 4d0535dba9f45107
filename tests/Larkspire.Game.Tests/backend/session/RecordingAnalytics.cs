/*
 * Stands in for the analytics service and turns each call into one line of text in Calls, so a
 * test can compare what was sent, and in what order, with a list of strings. Nothing leaves the
 * process. The design events also keep their value or data in a list of their own, because their
 * text line holds the name alone.
 */
using com.quorvane.larkspire.util.enums;
using com.quorvane.larkspire.mvcs.analytics.service.api;

namespace Larkspire.Game.Tests.backend.session;

public sealed class RecordingAnalytics : IAnalyticsService
{
    public List<string> Calls { get; } = [];

    public void Init() => Calls.Add("init");

    /// <summary>
    /// Both overloads write the same "design:name" line, so Calls can't tell them apart;
    /// DesignValues or DesignData shows which one ran.
    /// </summary>
    public void SendDesignEvent(string eventName, float eventValue)
    {
        Calls.Add($"design:{eventName}");
        DesignValues.Add((eventName, eventValue));
    }

    /// <summary>The value of each design event sent with a value, in order.</summary>
    public List<(string Name, float Value)> DesignValues { get; } = [];

    /// <summary>The data of each design event sent with data, in order.</summary>
    public List<(string Name, IDictionary<string, object>? Data)> DesignData { get; } = [];

    public void SendDesignEvent(string name, IDictionary<string, object>? data)
    {
        Calls.Add($"design:{name}");
        // The dictionary is kept by reference, so a change the caller makes after sending shows up
        // here too.
        DesignData.Add((name, data));
    }

    public void SendCurrencyEvent(Currency currency, long amount, string eventName) => Calls.Add($"currency:{currency}:{amount}:{eventName}");

    public void SendGameProgressionEvent(string context, int level) => Calls.Add($"progression:{context}:{level}");

    public void SendTutorialEvent(string action) => Calls.Add("tutorial:" + action);

    public void SendTutorialEvent(string action, string tutorialId) => Calls.Add("tutorial:" + action + ":" + tutorialId);
    /// <summary>
    /// A null id leaves an empty place: ("start", "t1", null) gives "tutorial:start:t1:", while the
    /// overload with two arguments gives "tutorial:start:t1".
    /// </summary>
    public void SendTutorialEvent(string action, string? tutorialId, string? stepId) => Calls.Add($"tutorial:{action}:{tutorialId}:{stepId}");

    public void SetUserId(string userId) => Calls.Add("user:" + userId);

    public void SetFacebookId(string facebookId) => Calls.Add("facebook:" + facebookId);

    public void SetPlayerSegments(Dictionary<string, string> segments) =>
        Calls.Add("segments:" + string.Join(",", segments.Select(entry => entry.Key + "=" + entry.Value)));

    public void TrackAttributionData(Dictionary<string, object?> data) => Calls.Add("attribution");

    public void SendBusinessEvent(com.quorvane.larkspire.mvcs.shop.model.vo.ProductVO product) => Calls.Add("business");

    public void TrackSmartlookStatus(bool isTracked) => Calls.Add("smartlook:" + isTracked);

    /// <summary>
    /// The float is written in the current culture, so 0.5 may read "0.5" or "0,5".
    /// </summary>
    public void SendGameProgressionEvent(string context, int level, float eventValue) => Calls.Add($"progression:{context}:{level}:{eventValue}");

    public void SendGameProgressionEvent(string context, string levelUnits, int level, float eventValue) =>
        Calls.Add($"progression:{context}:{levelUnits}:{level}:{eventValue}");

    public void SendErrorEvent(ErrorSeverity severity, string message) => Calls.Add($"error:{severity}:{message}");
}
