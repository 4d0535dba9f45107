/*
 * Both reminders go through one helper that turns a day and a configured or default time into a
 * repeating notification. Nothing here retains the command, so the start-up does not wait for the
 * scheduling.
 */
using com.quorvane.larkspire.mvcs.common.model.api;
using com.quorvane.larkspire.mvcs.notification.model.vo;
using com.quorvane.larkspire.mvcs.notification.service.api;
using com.quorvane.larkspire.mvcs.player.model.api;
using com.quorvane.larkspire.util;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.common.controller;

/// <summary>
/// Start-up step that schedules the two daily reminders on every run, at the configured time of day or the
/// defaults: the daily bonus from tomorrow, the friendly match from today unless one was played today.
/// </summary>
public class ScheduleLocalNotificationsCommand : LoginStepCommand
{
    public const int DAILY_LOGIN_REMINDER_HOUR = 13;
    public const int FRIENDLY_MATCH_REMINDER_HOUR = 20;
    public const int ONE_DAY = 86400;

    [Inject]
    public IPlayerModel PlayerModel { get; set; } = null!;

    [Inject]
    public IConfigurationModel ConfigurationModel { get; set; } = null!;

    [Inject]
    public INotificationService NotificationService { get; set; } = null!;

    public override void Execute()
    {
        base.Execute();
        // Midnight on the device's local clock, read once so both reminders count from the same
        // day.
        var today = DeviceTime.LocalNow.Date;
        Schedule(NotificationType.DAILY_LOGIN_REMINDER, DAILY_LOGIN_REMINDER_HOUR, today.AddDays(1),
            "notification_daily_bonus_headline", "notification_daily_bonus_body");
        // Without a loaded player the comparison with true fails, so the reminder starts today.
        var friendlyDay = PlayerModel.MyPlayer?.PlayedFriendlyMatchToday == true ? today.AddDays(1) : today;
        Schedule(NotificationType.FRINDLY_MATCH_REMINDER, FRIENDLY_MATCH_REMINDER_HOUR, friendlyDay,
            "notification_play_friendly_match_headline", "notification_play_friendly_match_body");
    }

    private void Schedule(NotificationType type, int defaultHour, DateTime day, string titleKey, string bodyKey)
    {
        // Each value falls back on its own. With no configuration and a friendly match already
        // played today, the reminder first fires tomorrow at 20:00 and repeats every 86400.
        var configuration = ConfigurationModel.GetNotificationConfigurationByType(type, 0);
        var hour = configuration?.hour ?? defaultHour;
        var minute = configuration?.minute ?? 0;
        var interval = configuration?.interval ?? ONE_DAY;
        NotificationService.ScheduleLocalNotificationRepeating(day.AddHours(hour).AddMinutes(minute), interval, titleKey, bodyKey, type, 0, null);
    }
}
