/*
 * Gives every analytics call an empty virtual body, so that an adapter overrides just the calls
 * its back-end takes and callers can address all adapters alike through IAnalyticsService. Nothing
 * is stored, logged or thrown here. The overloads do not call one another, so overriding one
 * leaves its siblings without effect.
 */
using com.quorvane.larkspire.mvcs.analytics.service.api;
using com.quorvane.larkspire.mvcs.shop.model.vo;
using com.quorvane.larkspire.util.enums;

namespace com.quorvane.larkspire.mvcs.analytics.service.impl.adapters;

/// <summary>The base of the back-end adapters: every call does nothing unless the adapter's back-end takes it.</summary>
public abstract class NoAnalyticsService : IAnalyticsService
{
    public virtual void Init()
    {
    }

    public virtual void SendBusinessEvent(ProductVO product)
    {
    }

    public virtual void TrackSmartlookStatus(bool isTracked)
    {
    }

    public virtual void SendDesignEvent(string eventName, float eventValue)
    {
    }

    /// <summary>
    /// FirebaseAnalyticsService overrides this form and GameAnalyticsService the one with a value,
    /// so each of the two ignores events sent in the other's form.
    /// </summary>
    public virtual void SendDesignEvent(string name, IDictionary<string, object>? data)
    {
    }

    public virtual void SendGameProgressionEvent(string context, int level, float eventValue)
    {
    }

    public virtual void SendGameProgressionEvent(string context, int level)
    {
    }

    public virtual void SendGameProgressionEvent(string context, string levelUnits, int level, float eventValue)
    {
    }

    /// <summary>
    /// An adapter that reports tutorials has to override all three tutorial forms, as a shorter one
    /// does not lead here.
    /// </summary>
    public virtual void SendTutorialEvent(string action, string? tutorialId, string? stepId)
    {
    }

    public virtual void SendTutorialEvent(string action, string tutorialId)
    {
    }

    public virtual void SendTutorialEvent(string action)
    {
    }

    public virtual void SendErrorEvent(ErrorSeverity severity, string message)
    {
    }

    public virtual void SendCurrencyEvent(Currency currency, long amount, string eventName)
    {
    }

    public virtual void SetFacebookId(string facebookId)
    {
    }

    public virtual void SetUserId(string userId)
    {
    }

    public virtual void TrackAttributionData(Dictionary<string, object?> data)
    {
    }

    public virtual void SetPlayerSegments(Dictionary<string, string> segments)
    {
    }
}
