using com.quorvane.larkspire.mvcs.analytics.service.api;
using com.quorvane.larkspire.mvcs.analytics.service.impl;

namespace com.quorvane.larkspire.app.bindings;

/// <summary>
/// Root bindings of analytics, settings, notifications and the developer tools. An offline run binds no analytics
/// service: its launches and design events go on without one.
/// </summary>
public sealed class AnalyticsRootBindings : RootBindingUnit
{
    /// <summary>On the desktop every analytics back-end is a recording stand-in, so the fan-out is this service.</summary>
    public override void BackendServices(RootBindingTable table)
    {
        table.Service<IAnalyticsService, RecordingAnalyticsService>();
    }
}
