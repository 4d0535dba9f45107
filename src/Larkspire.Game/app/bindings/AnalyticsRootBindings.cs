using com.quorvane.larkspire.mvcs.analytics.service.api;
using com.quorvane.larkspire.mvcs.analytics.service.impl;
using com.quorvane.larkspire.mvcs.notification.service.api;
using com.quorvane.larkspire.mvcs.notification.service.impl;

namespace com.quorvane.larkspire.app.bindings;

/// <summary>
/// Root bindings of analytics, settings, notifications and the developer tools. An offline run binds no analytics
/// service: its launches and design events go on without one.
/// </summary>
public sealed class AnalyticsRootBindings : RootBindingUnit
{
    /// <summary>One notification service for the run, offline too: reminders do not need the backend.</summary>
    public override void SharedServices(RootBindingTable table)
    {
        table.Service<INotificationService, NotificationService>();
    }

    /// <summary>On the desktop every analytics back-end is a recording stand-in, so the fan-out is this service.</summary>
    public override void BackendServices(RootBindingTable table)
    {
        table.Service<IAnalyticsService, RecordingAnalyticsService>();
    }
}
