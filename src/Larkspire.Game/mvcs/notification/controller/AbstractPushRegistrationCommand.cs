using com.quorvane.larkspire.mvcs.common.config;
using com.quorvane.larkspire.mvcs.notification.service.api;
using com.quorvane.larkspire.mvcs.player.model.api;
using com.quorvane.larkspire.mvcs.settings;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.notification.controller;

/// <summary>The push setting both registration commands store, with the value it had when the command started.</summary>
public abstract class AbstractPushRegistrationCommand : Command
{
    [Inject]
    public INotificationService notificationService { get; set; } = null!;

    [Inject]
    public IPlayerModel playerModel { get; set; } = null!;

    [Inject]
    public PlayerUpdatedSignal playerUpdatedSignal { get; set; } = null!;

    protected bool? _wasActive { get; private set; }

    public override void Execute() => _wasActive = SettingsFacade.PushNotificationsActive;

    /// <summary>Stores the setting the settings screen shows and tells the listeners of the own player.</summary>
    protected void SetPushStatus(bool active)
    {
        SettingsFacade.PushNotificationsActive = active;
        if (playerModel.MyPlayer is { } player)
        {
            playerUpdatedSignal.Dispatch(player);
        }
    }
}
