using com.quorvane.larkspire.mvcs.notification.service.impl;
using com.quorvane.larkspire.util;

namespace com.quorvane.larkspire.mvcs.notification.controller;

/// <summary>
/// Cancels every local notification, remembers the player's "off" and unsubscribes the backend registration. A
/// refused unsubscription keeps the choice: the setting stays off, and the next start sends it again.
/// </summary>
public class UnregisterPushnotificationsCommand : AbstractPushRegistrationCommand
{
    public const string ERROR_PREFIX = "Cannot unregister for push";

    public override void Execute()
    {
        base.Execute();
        notificationService.CancelAllLocalNotifications();
        LocalPreferences.Store.SetString(NotificationService.PUSH_REGISTRATION_ID_KEY, NotificationService.DENIED);
        SetPushStatus(false);
        if (string.IsNullOrEmpty(playerModel.MyPlayer?.currentRegistrationId))
        {
            return;
        }

        Retain();
        var registrationId = playerModel.MyPlayer.currentRegistrationId;
        notificationService.UnRegisterForPush(registrationId, () => OnUnregistered(registrationId), OnError);
    }

    private void OnUnregistered(string registrationId)
    {
        if (playerModel.MyPlayer is { } player && player.currentRegistrationId == registrationId)
        {
            player.currentRegistrationId = null;
        }

        Release();
    }

    private void OnError(IReadOnlyDictionary<string, object?> errors)
    {
        ErrorHandler.LogError(errors, ERROR_PREFIX);
        Fail();
    }
}
