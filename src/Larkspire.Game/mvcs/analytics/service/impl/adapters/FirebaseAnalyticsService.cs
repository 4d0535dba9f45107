/*
 * Forwards analytics calls to an optional mobile SDK that can be used only after its dependency
 * check has answered. Init starts the check, and OnChecked receives the result. The Send and Set
 * methods wrap their SDK call in an action and hand it to WhenInitialized, which queues it, runs
 * it or drops it depending on the stored status. The queue and the status are shared between
 * callers and the check's callback, so both are written under one lock.
 */
using com.quorvane.larkspire.util;
using com.quorvane.larkspire.util.enums;
using Larkspire.Injection;
using Larkspire.Platform.Analytics;

namespace com.quorvane.larkspire.mvcs.analytics.service.impl.adapters;

/// <summary>
/// The mobile analytics back-end. Every call waits for the SDK's dependency check: calls made before it run once, in
/// order, when it succeeds, and are dropped for the run when it fails. Event names use "_" for "." and ":".
/// </summary>
public class FirebaseAnalyticsService : NoAnalyticsService
{
    public const string TutorialEvent = "TutorialEvent";

    /// <summary>
    /// Calls made before the check answered; added to and copied only while holding gate.
    /// </summary>
    private readonly List<Action> whenInitializedCallbacks = [];
    private readonly object gate = new();
    /// <summary>
    /// Null until the check has answered, which is what makes WhenInitialized queue rather than run
    /// or drop.
    /// </summary>
    private MobileAnalyticsDependencyStatus? status;

    /// <summary>
    /// Without an SDK, Init does nothing and WhenInitialized discards each call instead of queueing
    /// it, so the sdk! inside the actions is reached only when one was present.
    /// </summary>
    [Inject(Optional = true)]
    public IMobileAnalyticsSdk? sdk { get; set; }

    public override void Init() => sdk?.CheckAndFixDependencies(OnChecked);

    public override void SetUserId(string userId) => WhenInitialized(() => sdk!.SetUserId(userId));

    public override void SetFacebookId(string facebookId) => WhenInitialized(() => sdk!.SetUserProperty("facebookId", facebookId));

    public override void SendDesignEvent(string name, IDictionary<string, object>? data)
    {
        // Sized from the entry count, and each entry fills one slot or ends the method, so no null
        // slot reaches the SDK. Null data gives an event without parameters.
        var parameters = new MobileAnalyticsParameter[data?.Count ?? 0];
        var index = 0;
        foreach (var (key, value) in data ?? new Dictionary<string, object>())
        {
            // A null value throws, with the entry's key as the parameter name, unlike an
            // unsupported type, which is only logged.
            ArgumentNullException.ThrowIfNull(value, key);
            // One value that cannot be converted drops the whole event, not just that parameter.
            if (ParameterOf(name, key, value) is not { } parameter)
            {
                return;
            }

            parameters[index++] = parameter;
        }

        Log(name, parameters);
    }

    public override void SendTutorialEvent(string action) => Tutorial(action);

    public override void SendTutorialEvent(string action, string tutorialId) => Tutorial(action, ("tutorialId", tutorialId));

    public override void SendTutorialEvent(string action, string? tutorialId, string? stepId) =>
        Tutorial(action, ("tutorialId", tutorialId), ("stepId", stepId));

    public override void SendCurrencyEvent(Currency currency, long amount, string eventName) =>
        WhenInitialized(() => sdk!.LogSpendVirtualCurrency(eventName, currency.ToString(), amount));

    /// <summary>The SDK's form of an event name.</summary>
    public static string EventNameOf(string name) => name.Replace('.', '_').Replace(':', '_');

    /// <summary>
    /// The action comes first, then the given fields in order. A null id is replaced by a fallback
    /// text, so its parameter is still sent.
    /// </summary>
    private void Tutorial(string action, params (string Key, string? Value)[] fields) =>
        Log(TutorialEvent, [new MobileAnalyticsParameter("action", action), .. fields.Select(f => new MobileAnalyticsParameter(f.Key, f.Value ?? ""))]);

    private void Log(string name, MobileAnalyticsParameter[] parameters)
    {
        // Name and parameters are fixed before queueing, so later changes to the caller's
        // dictionary do not reach a waiting event. "behaviour:followUs:clicked" becomes
        // "behaviour_followUs_clicked"; parameter keys are not changed.
        var eventName = EventNameOf(name);
        WhenInitialized(() => sdk!.LogEvent(eventName, parameters));
    }

    // Texts, whole numbers, floating-point numbers and flags; any other value keeps the event from being sent.
    private static MobileAnalyticsParameter? ParameterOf(string eventName, string key, object value)
    {
        // Of the listed whole number types only ulong can exceed the range of long:
        // 9223372036854775808 overflows, is logged and drops the event. A flag travels as 1 or 0.
        try
        {
            return value switch
            {
                string text => new MobileAnalyticsParameter(key, text),
                bool flag => new MobileAnalyticsParameter(key, flag ? 1L : 0L),
                int or long or short or sbyte or byte or ushort or uint or ulong => new MobileAnalyticsParameter(key, Convert.ToInt64(value, System.Globalization.CultureInfo.InvariantCulture)),
                float or double or decimal => new MobileAnalyticsParameter(key, Convert.ToDouble(value, System.Globalization.CultureInfo.InvariantCulture)),
                _ => Invalid(eventName, key, value),
            };
        }
        catch (OverflowException exception)
        {
            GameLog.Warning($"Cannot convert the parameters of the mobile analytics event {eventName}: {exception.Message}");
            return null;
        }
    }

    private static MobileAnalyticsParameter? Invalid(string eventName, string key, object value)
    {
        GameLog.Warning($"Mobile analytics event {eventName}: the parameter {key} has the type {value.GetType().Name}, which the SDK does not take; the event is not sent");
        return null;
    }

    private void WhenInitialized(Action call)
    {
        if (sdk is null)
        {
            return;
        }

        // Testing the status and adding to the queue share one lock; otherwise a call could be
        // added just after OnChecked copied the queue and would never run.
        lock (gate)
        {
            if (status is null)
            {
                whenInitializedCallbacks.Add(call);
                return;
            }
        }

        if (status == MobileAnalyticsDependencyStatus.Available)
        {
            call();
        }
    }

    private void OnChecked(MobileAnalyticsDependencyStatus result)
    {
        List<Action> deferred;
        // The status is set and the queue copied in one step, and the copied calls run after the
        // lock is released, so no SDK call is made while holding it.
        lock (gate)
        {
            status = result;
            deferred = [.. whenInitializedCallbacks];
        }

        if (result != MobileAnalyticsDependencyStatus.Available)
        {
            GameLog.Error("Could not resolve all mobile analytics dependencies: " + result);
            return;
        }

        foreach (var call in deferred)
        {
            call();
        }
    }
}
