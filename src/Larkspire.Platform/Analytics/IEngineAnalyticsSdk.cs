/*
 * Lets callers report a user and custom events without depending on what handles them.
 */
namespace Larkspire.Platform.Analytics;

/// <summary>The engine's own analytics service.</summary>
public interface IEngineAnalyticsSdk
{
    void SetUserId(string userId);

    /// <summary>
    /// The event data may be null for an event without any; the result tells whether the event was
    /// accepted.
    /// </summary>
    EngineAnalyticsResult CustomEvent(string customEventName, IDictionary<string, object?>? eventData);
}
