using com.quorvane.larkspire.mvcs.analytics.service.api;
using com.quorvane.larkspire.mvcs.analytics.service.impl;

namespace com.quorvane.larkspire.app.bindings;

/// <summary>Root bindings of analytics, settings, notifications and the developer tools.</summary>
public sealed class AnalyticsRootBindings : RootBindingUnit
{
    /// <summary>
    /// Not among the offline services proper: every launch initialises analytics, so an offline run gets the
    /// recording stand-in instead of an unbound key.
    /// </summary>
    public override void MockServices(RootBindingTable table)
    {
        table.Service<IAnalyticsService, RecordingAnalyticsService>();
    }
}
