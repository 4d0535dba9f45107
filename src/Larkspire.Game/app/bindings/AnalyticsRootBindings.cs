using com.quorvane.larkspire.mvcs.analytics.service.api;
using com.quorvane.larkspire.mvcs.analytics.service.impl;

namespace com.quorvane.larkspire.app.bindings;

/// <summary>Root bindings of analytics, settings, notifications and the developer tools.</summary>
public sealed class AnalyticsRootBindings : RootBindingUnit
{
    /// <summary>
    /// Not among the offline services proper: every launch initialises analytics and the backend services report
    /// the player to it, so an offline run gets the stand-in service too instead of an unbound key.
    /// </summary>
    public override void MockServices(RootBindingTable table)
    {
        table.Service<IAnalyticsService, RecordingAnalyticsService>();
    }

    /// <summary>On the desktop every analytics back-end is a recording stand-in, so the fan-out is this service.</summary>
    public override void BackendServices(RootBindingTable table)
    {
        table.Service<IAnalyticsService, RecordingAnalyticsService>();
    }
}
