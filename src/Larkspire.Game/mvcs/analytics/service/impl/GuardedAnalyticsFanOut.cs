/*
 * Turns one analytics call into one call per back-end. Each public method wraps its arguments in a
 * lambda, and Each runs that lambda over concreteServices, synchronously and in list order. A
 * subclass supplies the list and can extend TrackAttributionData, as AnalyticsService does to add
 * its own work after the fan-out. Back-ends implement the same interface as the fan-out, so a new
 * interface method needs a forwarding line here too.
 */
using com.quorvane.larkspire.mvcs.analytics.service.api;
using com.quorvane.larkspire.mvcs.shop.model.vo;
using com.quorvane.larkspire.util;
using com.quorvane.larkspire.util.enums;

namespace com.quorvane.larkspire.mvcs.analytics.service.impl;

/// <summary>
/// Hands each call to every back-end in order, each inside its own guard: a failing back-end is logged and the
/// others still get the call with the same arguments.
/// </summary>
public abstract class GuardedAnalyticsFanOut : IAnalyticsService
{
    /// <summary>
    /// Guards Init alone: the other methods do not look at it, so an event sent before Init is
    /// still handed to the back-ends.
    /// </summary>
    private bool initialized;

    /// <summary>The back-ends in the order every call reaches them.</summary>
    public abstract IReadOnlyList<IAnalyticsService> concreteServices { get; }

    public void Init()
    {
        if (initialized)
        {
            return;
        }

        // Each swallows a back-end's exception, so the flag is set even when one of them failed,
        // and that one is not initialised again. Only an OutOfMemoryException gets past and leaves
        // the flag false.
        Each("initialise", service => service.Init());
        initialized = true;
    }

    public void SendBusinessEvent(ProductVO product) => Each("send a business event", service => service.SendBusinessEvent(product));

    public void TrackSmartlookStatus(bool isTracked) => Each("take the recording status", service => service.TrackSmartlookStatus(isTracked));

    public void SendDesignEvent(string eventName, float eventValue) => Each("send a design event", service => service.SendDesignEvent(eventName, eventValue));

    public void SendDesignEvent(string name, IDictionary<string, object>? data) => Each("send a design event", service => service.SendDesignEvent(name, data));

    public void SendGameProgressionEvent(string context, int level, float eventValue) =>
        Each("send a progression event", service => service.SendGameProgressionEvent(context, level, eventValue));

    public void SendGameProgressionEvent(string context, int level) => Each("send a progression event", service => service.SendGameProgressionEvent(context, level));

    public void SendGameProgressionEvent(string context, string levelUnits, int level, float eventValue) =>
        Each("send a progression event", service => service.SendGameProgressionEvent(context, levelUnits, level, eventValue));

    /// <summary>
    /// The three tutorial forms stay separate down to the adapters because the form decides which
    /// fields are sent: a null stepId here still produces a stepId field, while the shorter forms
    /// leave it out.
    /// </summary>
    public void SendTutorialEvent(string action, string? tutorialId, string? stepId) => Each("send a tutorial event", service => service.SendTutorialEvent(action, tutorialId, stepId));

    public void SendTutorialEvent(string action, string tutorialId) => Each("send a tutorial event", service => service.SendTutorialEvent(action, tutorialId));

    public void SendTutorialEvent(string action) => Each("send a tutorial event", service => service.SendTutorialEvent(action));

    public void SendErrorEvent(ErrorSeverity severity, string message) => Each("send an error event", service => service.SendErrorEvent(severity, message));

    public void SendCurrencyEvent(Currency currency, long amount, string eventName) => Each("send a currency event", service => service.SendCurrencyEvent(currency, amount, eventName));

    public void SetFacebookId(string facebookId) => Each("take the social network id", service => service.SetFacebookId(facebookId));

    public void SetUserId(string userId) => Each("take the user id", service => service.SetUserId(userId));

    /// <summary>
    /// The back-ends receive the same dictionary instance one after another, so an adapter that
    /// changed it would change what the next ones see.
    /// </summary>
    public virtual void TrackAttributionData(Dictionary<string, object?> data) => Each("take the attribution data", service => service.TrackAttributionData(data));

    public void SetPlayerSegments(Dictionary<string, string> segments) => Each("take the player segments", service => service.SetPlayerSegments(segments));

    /// <summary>
    /// The text in what completes the logged sentence after "could not", so it has to be a bare
    /// verb phrase such as "send a design event".
    /// </summary>
    private void Each(string what, Action<IAnalyticsService> call)
    {
        // The list is read anew on each call; RecordingAnalyticsService builds a fresh one every
        // time over the same two adapters.
        foreach (var service in concreteServices)
        {
            // The guard sits inside the loop because one around it would end the fan-out at the
            // first throw. It sees only what is thrown during the call: failures an adapter
            // handles itself, such as a result code, are logged there instead.
            try
            {
                call(service);
            }
            catch (Exception exception) when (exception is not OutOfMemoryException)
            {
                GameLog.Error($"Analytics back-end {service.GetType().Name} could not {what}: {exception.Message}");
            }
        }
    }
}
