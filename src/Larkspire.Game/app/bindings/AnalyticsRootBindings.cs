using com.quorvane.larkspire.mvcs.analytics.service.api;
using com.quorvane.larkspire.mvcs.analytics.service.impl;
using com.quorvane.larkspire.mvcs.notification.service.api;
using com.quorvane.larkspire.mvcs.notification.service.impl;
using com.quorvane.larkspire.mvcs.settings.config;
using com.quorvane.larkspire.mvcs.settings.controller;

namespace com.quorvane.larkspire.app.bindings;

/// <summary>
/// Root bindings of analytics, settings, notifications and the developer tools. The analytics service is bound
/// offline too: the tutorial's club registration and the offline sequences report through it, and its back-ends are
/// optional, so without any it records nothing.
/// </summary>
public sealed class AnalyticsRootBindings : RootBindingUnit
{
    /// <summary>
    /// One notification service for the run, offline too: reminders do not need the backend. On the desktop every
    /// analytics back-end is a recording stand-in, so the fan-out is the recording service.
    /// </summary>
    public override void SharedServices(RootBindingTable table)
    {
        table.Service<INotificationService, NotificationService>();
        table.Service<IAnalyticsService, RecordingAnalyticsService>();
    }

    public override void Signals(RootBindingTable table) => table.Signal<DsgvoAcceptedSignal>();

    public override void Commands(RootBindingTable table) => table.Commands<DsgvoAcceptedSignal>().To<AcceptDsgvoCommand>();
}
