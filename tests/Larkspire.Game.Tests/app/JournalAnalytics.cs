/*
 * Turns analytics calls into short journal lines, so tests can compare their order and content
 * with the steps of the contexts. Nearly all calls go through Write, which either records the line
 * or throws; design and custom events keep their details, while the others leave a fixed label.
 */
using Larkspire.Engine;
using Larkspire.Platform.Analytics;

namespace Larkspire.Game.Tests.app;

/// <summary>Analytics SDKs that write their calls into a journal; one can be told to throw on every call.</summary>
public sealed class JournalAnalytics(Journal journal, bool failing = false) : IGameAnalyticsSdk, IEngineAnalyticsSdk
{
    /// <summary>
    /// Bypasses Write because it must return an object, so it throws by itself when failing and
    /// leaves no entry otherwise.
    /// </summary>
    public SceneObject EnsureSceneObject() => failing ? throw new InvalidOperationException("analytics back-end down") : new("analytics");

    public void Initialize() => Write("analytics init");

    public void AddDesignEvent(string eventName, float value) => Write($"design {eventName}={value}");

    public EngineAnalyticsResult CustomEvent(string customEventName, IDictionary<string, object?>? eventData)
    {
        // A missing dictionary reads "none", whereas an empty one gives an empty text; several
        // fields are joined by commas in enumeration order.
        var fields = eventData is null ? "none" : string.Join(",", eventData.Select(e => $"{e.Key}={e.Value}"));
        Write($"custom {customEventName} {fields}");
        return EngineAnalyticsResult.Ok;
    }

    public void SetCustomId(string id) => Write("custom id");

    public void AddBusinessEvent(string isoCurrency, int amountInCents, string itemType, string itemId, string cartType) => Write("business");

    public void AddErrorEvent(GameAnalyticsSeverity severity, string message) => Write("error event");

    public void SetFacebookId(string facebookId) => Write("facebook id");

    public void SetCustomDimension01(string dimension) => Write("dimension");

    public void SetCustomDimension02(string dimension) => Write("dimension");

    public void SetCustomDimension03(string dimension) => Write("dimension");

    public void SetUserId(string userId) => Write("user id");

    private void Write(string entry)
    {
        // Throwing before the entry is added means a failing instance leaves no trace in the
        // journal.
        if (failing)
        {
            throw new InvalidOperationException("analytics back-end down");
        }

        journal.Add(entry);
    }
}
