using com.quorvane.larkspire.mvcs.analytics.service.api;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.common.controller;

/// <summary>Sends the design event of a <c>TrackDesignEventSignal</c> with its fields.</summary>
public class TrackDesignEventCommand : Command
{
    [Inject]
    public string eventName { get; set; } = null!;

    [Inject]
    public Dictionary<string, object>? eventData { get; set; }

    /// <summary>None in an offline run, which binds no analytics service; the event then goes nowhere.</summary>
    [Inject(Optional = true)]
    public IAnalyticsService? analyticsService { get; set; }

    public override void Execute() => analyticsService?.SendDesignEvent(eventName, eventData);
}
