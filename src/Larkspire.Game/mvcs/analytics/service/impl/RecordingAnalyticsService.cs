using com.quorvane.larkspire.mvcs.analytics.service.api;
using com.quorvane.larkspire.util;
using com.quorvane.larkspire.util.enums;
using Larkspire.Injection;
using Larkspire.Platform.Analytics;

namespace com.quorvane.larkspire.mvcs.analytics.service.impl;

/// <summary>
/// The analytics service over the platform's analytics stand-ins: it hands every call to the stand-ins that are
/// bound, which record it and send nothing, and does nothing where none is bound. One failing back-end never stops
/// another.
/// </summary>
public class RecordingAnalyticsService : IAnalyticsService
{
    private bool initialized;

    [Inject(Optional = true)]
    public IGameAnalyticsSdk? gameAnalytics { get; set; }

    [Inject(Optional = true)]
    public IEngineAnalyticsSdk? engineAnalytics { get; set; }

    public void Init()
    {
        if (initialized)
        {
            return;
        }

        initialized = true;
        Guard(gameAnalytics, "initialise", sdk =>
        {
            sdk.EnsureSceneObject();
            sdk.Initialize();
        });
    }

    public void SendDesignEvent(string eventName, float eventValue)
    {
        Guard(gameAnalytics, "send a design event", sdk => sdk.AddDesignEvent(eventName, eventValue));
        Guard(engineAnalytics, "send a design event",
            sdk => sdk.CustomEvent(eventName, new Dictionary<string, object?> { ["value"] = eventValue }));
    }

    /// <summary>Only the engine analytics take fields; the game analytics know valued events only.</summary>
    public void SendDesignEvent(string name, IDictionary<string, object>? data) =>
        Guard(engineAnalytics, "send a design event",
            sdk => sdk.CustomEvent(name, data?.ToDictionary(entry => entry.Key, entry => (object?)entry.Value)));

    /// <summary>The game analytics know valued events only, so the level travels as the value.</summary>
    public void SendGameProgressionEvent(string context, int level)
    {
        Guard(gameAnalytics, "send a progression event", sdk => sdk.AddDesignEvent("progression:" + context, level));
        Guard(engineAnalytics, "send a progression event",
            sdk => sdk.CustomEvent(context, new Dictionary<string, object?> { ["level"] = level }));
    }

    /// <summary>The game analytics know valued events only, so the amount travels as the value.</summary>
    public void SendCurrencyEvent(Currency currency, long amount, string eventName)
    {
        Guard(gameAnalytics, "send a currency event", sdk => sdk.AddDesignEvent("currency:" + currency + ":" + eventName, amount));
        Guard(engineAnalytics, "send a currency event",
            sdk => sdk.CustomEvent(eventName, new Dictionary<string, object?> { ["currency"] = currency.ToString(), ["amount"] = amount }));
    }

    public void SendTutorialEvent(string action)
    {
        Guard(gameAnalytics, "send a tutorial event", sdk => sdk.AddDesignEvent("tutorial:" + action, 1f));
        Guard(engineAnalytics, "send a tutorial event",
            sdk => sdk.CustomEvent("TutorialAction", new Dictionary<string, object?> { ["action"] = action }));
    }

    public void SendTutorialEvent(string action, string tutorialId)
    {
        Guard(gameAnalytics, "send a tutorial event", sdk => sdk.AddDesignEvent("tutorial:" + action + ":" + tutorialId, 1f));
        Guard(engineAnalytics, "send a tutorial event",
            sdk => sdk.CustomEvent("TutorialAction", new Dictionary<string, object?> { ["action"] = action, ["tutorialId"] = tutorialId }));
    }

    public void SendTutorialEvent(string action, string? tutorialId, string? stepId)
    {
        Guard(gameAnalytics, "send a tutorial event", sdk => sdk.AddDesignEvent("tutorial:" + action + ":" + tutorialId + ":" + stepId, 1f));
        Guard(engineAnalytics, "send a tutorial event", sdk => sdk.CustomEvent("TutorialAction",
            new Dictionary<string, object?> { ["action"] = action, ["tutorialId"] = tutorialId, ["stepId"] = stepId }));
    }

    public void SetUserId(string userId)
    {
        Guard(gameAnalytics, "take the user id", sdk => sdk.SetCustomId(userId));
        Guard(engineAnalytics, "take the user id", sdk => sdk.SetUserId(userId));
    }

    public void SetFacebookId(string facebookId) =>
        Guard(gameAnalytics, "take the social network id", sdk => sdk.SetFacebookId(facebookId));

    public void SetPlayerSegments(Dictionary<string, string> segments) =>
        Guard(engineAnalytics, "take the player segments",
            sdk => sdk.CustomEvent("playerSegments", segments.ToDictionary(entry => entry.Key, entry => (object?)entry.Value)));

    public void TrackAttributionData(Dictionary<string, object?> data) =>
        Guard(engineAnalytics, "take the attribution data", sdk => sdk.CustomEvent("attributionData", data));

    private static void Guard<T>(T? backend, string what, Action<T> call)
        where T : class
    {
        if (backend is null)
        {
            return;
        }

        try
        {
            call(backend);
        }
        catch (Exception exception)
        {
            GameLog.Error($"Analytics back-end {backend.GetType().Name} could not {what}: {exception.Message}");
        }
    }
}
