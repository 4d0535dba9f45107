/*
 * Stands in for the mobile analytics SDK by passing each call to the shared sink. The dependency
 * check is the one call with an answer: it takes the status from a switch, records it and posts
 * the callback to the dispatcher. The other calls do not wait for that check, so holding them back
 * is up to the caller.
 */
using Larkspire.Platform.Common;

namespace Larkspire.Platform.Analytics;

/// <summary>
/// Records the mobile analytics SDK's calls. Whatever thread asks for the dependency check, its answer is marshalled to
/// the main thread, so the calls the adapter deferred until then run once and in order.
/// </summary>
public sealed class MobileAnalyticsStandIn : IMobileAnalyticsSdk
{
    public const string Backend = "mobileAnalytics";
    public const string StatusSwitch = "mobileAnalytics.dependencyStatus";

    private readonly AnalyticsSink sink;
    private readonly StandInEnvironment environment;

    public MobileAnalyticsStandIn(AnalyticsSink sink, StandInEnvironment environment)
    {
        this.sink = sink;
        this.environment = environment;
    }

    public void CheckAndFixDependencies(Action<MobileAnalyticsDependencyStatus> onCompleted)
    {
        ArgumentNullException.ThrowIfNull(onCompleted);
        // Settled when the check is asked for, so a switch changed before the callback runs does
        // not alter the answer. A missing or unreadable value means Available; case is ignored.
        var status = Enum.TryParse<MobileAnalyticsDependencyStatus>(environment.Switches.GetString(StatusSwitch), ignoreCase: true, out var forced)
            ? forced
            : MobileAnalyticsDependencyStatus.Available;
        sink.Record(Backend, "CheckAndFixDependenciesAsync", ("status", status.ToString()));
        // Posted rather than called directly, so the callback does not run inside the caller's own
        // call.
        environment.Dispatcher.Post("mobile analytics dependency check", () => onCompleted(status));
    }

    public void SetUserId(string userId) => sink.Record(Backend, nameof(SetUserId), ("userId", userId));

    public void SetUserProperty(string name, string value) => sink.Record(Backend, nameof(SetUserProperty), ("name", name), ("value", value));

    /// <summary>
    /// Parameters become name and value pairs, which the sink writes as a map with each value's
    /// kind. A null array is recorded as an empty list, and a repeated name keeps its last value in
    /// the file.
    /// </summary>
    public void LogEvent(string name, params MobileAnalyticsParameter[] parameters) =>
        sink.Record(Backend, nameof(LogEvent), ("name", name),
            ("parameters", (parameters ?? []).Select(p => new KeyValuePair<string, object?>(p.Name, p.Value)).ToList()));

    public void LogSpendVirtualCurrency(string itemName, string currencyName, long value) =>
        sink.Record(Backend, nameof(LogSpendVirtualCurrency), ("itemName", itemName), ("currencyName", currencyName), ("value", value));
}
