/*
 * Stands in for the engine's analytics by passing each call to the shared sink. Custom events also
 * return a result, which a switch can force so that callers' failure paths can be exercised.
 */
using Larkspire.Platform.Common;

namespace Larkspire.Platform.Analytics;

/// <summary>Records engine analytics calls; the switch "engineAnalytics.result" makes custom events answer another result.</summary>
public sealed class EngineAnalyticsStandIn : IEngineAnalyticsSdk
{
    public const string Backend = "engineAnalytics";
    public const string ResultSwitch = "engineAnalytics.result";

    private readonly AnalyticsSink sink;
    private readonly StandInSwitches switches;

    public EngineAnalyticsStandIn(AnalyticsSink sink, StandInSwitches switches)
    {
        this.sink = sink;
        this.switches = switches;
    }

    public void SetUserId(string userId) => sink.Record(Backend, nameof(SetUserId), ("userId", userId));

    public EngineAnalyticsResult CustomEvent(string customEventName, IDictionary<string, object?>? eventData)
    {
        // Read on every call, so a changed switch takes effect at once. Case is ignored and a
        // number works too, "6" giving InvalidData; text that does not parse gives Ok.
        var result = Enum.TryParse<EngineAnalyticsResult>(switches.GetString(ResultSwitch), ignoreCase: true, out var forced)
            ? forced
            : EngineAnalyticsResult.Ok;
        // The event data is copied, so later changes to the caller's dictionary do not reach the
        // record; null stays null.
        sink.Record(Backend, nameof(CustomEvent), ("customEventName", customEventName),
            ("eventData", eventData?.ToList()), ("result", result.ToString()));
        return result;
    }
}
