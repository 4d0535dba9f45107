using com.quorvane.larkspire.mvcs.analytics.service.api;
using com.quorvane.larkspire.mvcs.analytics.service.impl;
using com.quorvane.larkspire.mvcs.analytics.service.impl.gamesparks;
using com.quorvane.larkspire.mvcs.notification.config;
using com.quorvane.larkspire.mvcs.notification.controller;
using com.quorvane.larkspire.mvcs.notification.service.api;
using com.quorvane.larkspire.mvcs.notification.service.impl;
using com.quorvane.larkspire.mvcs.notification.service.impl.gamesparks;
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
    /// One notification service for the run, offline too: reminders do not need the backend. An offline run records
    /// through the game and engine analytics only: it has no backend to hand attribution data to.
    /// </summary>
    public override void SharedServices(RootBindingTable table)
    {
        table.Service<INotificationService, NotificationService>();
        table.Service<IAnalyticsStorageService, AnalyticsStorageService>();
        if (table.IsMock)
        {
            table.Service<IAnalyticsService, RecordingAnalyticsService>();
            return;
        }

        table.Service<IAnalyticsService, AnalyticsService>();
        table.Service<IBackendAnalyticsService, GameSparksAnalyticsService>();
        table.Service<INotificationBackendService, GameSparksNotificationService>();
    }

    public override void Signals(RootBindingTable table)
    {
        table.Signal<DsgvoAcceptedSignal>();
        table.Signal<RegisterPushnotificationsSignal>();
        table.Signal<UnregisterPushnotificationsSignal>();
    }

    public override void Commands(RootBindingTable table)
    {
        table.Commands<RegisterPushnotificationsSignal>().To<RegisterPushnotificationsCommand>();
        table.Commands<UnregisterPushnotificationsSignal>().To<UnregisterPushnotificationsCommand>();
        table.Commands<DsgvoAcceptedSignal>().To<AcceptDsgvoCommand>();
    }
}
