/*
 * Writes the push setting before dispatching the own player, so a listener that reads the setting
 * finds the new value.
 */
using com.quorvane.larkspire.mvcs.common.config;
using com.quorvane.larkspire.mvcs.player.model.api;
using com.quorvane.larkspire.mvcs.settings;

namespace com.quorvane.larkspire.mvcs.notification.controller;

/// <summary>Stores the push outcome and tells the screens that show it.</summary>
internal static class PushSetting
{
    public static void Store(bool active, IPlayerModel playerModel, PlayerUpdatedSignal playerUpdatedSignal)
    {
        SettingsFacade.PushNotificationsActive = active;
        // Without an own player the setting is still stored, but nobody is told.
        if (playerModel.MyPlayer is { } me)
        {
            playerUpdatedSignal.Dispatch(me);
        }
    }
}
