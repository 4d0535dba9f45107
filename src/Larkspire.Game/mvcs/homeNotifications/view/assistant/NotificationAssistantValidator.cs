/*
 * Decides from SettingsFacade's push setting alone, read anew on each check; text lookup and tap
 * handling come from the base class.
 */
using com.quorvane.larkspire.mvcs.settings;

namespace com.quorvane.larkspire.mvcs.homeNotifications.view.assistant;

/// <summary>Push notifications are switched off.</summary>
public class NotificationAssistantValidator : AbstractAssistantValidator
{
    public const string Key = "asistent_message_push_notifications_not_active_reminder";

    protected override string MessageKey => Key;

    public override bool IsValid() => !SettingsFacade.PushNotificationsActive;
}
