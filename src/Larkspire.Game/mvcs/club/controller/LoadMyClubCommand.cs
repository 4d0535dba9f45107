/*
 * Loads the current player's club, puts it in the club model and dispatches it, then passes its
 * details to the help desk, schedules the reminder and checks league progress. Execute retains the
 * command until the service answers: OnLoaded releases it after all these steps, OnError logs and
 * fails it. The reminder interval and the entry league step come from the configuration model,
 * with the constants here as fallback. The last reported step is kept in the local preferences, so
 * it outlasts the session.
 */
using System.Globalization;
using com.quorvane.larkspire.mvcs.club.model.api;
using com.quorvane.larkspire.mvcs.club.model.vo;
using com.quorvane.larkspire.mvcs.club.service.api;
using com.quorvane.larkspire.mvcs.common.config;
using com.quorvane.larkspire.mvcs.common.controller;
using com.quorvane.larkspire.mvcs.common.model.api;
using com.quorvane.larkspire.mvcs.helpshift;
using com.quorvane.larkspire.mvcs.notification.model.vo;
using com.quorvane.larkspire.mvcs.notification.service.api;
using com.quorvane.larkspire.mvcs.player.model.api;
using com.quorvane.larkspire.util;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.club.controller;

/// <summary>
/// Loads the own club at login and reconnect, tells the help desk about it, schedules the away-from-keyboard
/// reminder anew from this visit and reports each newly reached higher league once per device.
/// </summary>
public class LoadMyClubCommand : LoginStepCommand
{
    /// <summary>
    /// Five days (5 * 86,400 s), used when no configuration exists or its interval is zero or
    /// negative.
    /// </summary>
    public const int DEFAULT_AFK_INTERVAL_SECONDS = 432_000;
    public const int AFK_REMINDER_ID = 1;
    public const int DEFAULT_ENTRY_LEAGUE_STEP = 5;
    public const string LAST_REPORTED_LEAGUE_STEP = "lastReportedLeagueStep";
    public const string REACHED_LEAGUE_STEP = "reachedLeagueStep";

    [Inject]
    public IClubService clubService { get; set; } = null!;

    [Inject]
    public IClubModel clubModel { get; set; } = null!;

    [Inject]
    public IPlayerModel playerModel { get; set; } = null!;

    [Inject]
    public ClubUpdatedSignal clubUpdatedSignal { get; set; } = null!;

    [Inject]
    public IConfigurationModel configurationModel { get; set; } = null!;

    [Inject]
    public INotificationService notificationService { get; set; } = null!;


    public override void Execute()
    {
        base.Execute();
        Retain();
        clubService.LoadClub(playerModel.MyPlayer, OnLoaded, OnError);
    }

    private void OnLoaded(ClubVO club)
    {
        // The model is set before the dispatch, so a listener that reads MyClub finds this club
        // and not the previous one.
        clubModel.MyClub = club;
        clubUpdatedSignal.Dispatch(club);
        HelpShiftWrapper.SetMetaData("clubName", club.name);
        HelpShiftWrapper.SetMetaData("clubId", club.id?.ToString());
        HelpShiftWrapper.SetMetaData("countryId", club.countryId?.ToString() ?? "null");
        HelpShiftWrapper.SetMetaData("realmId", club.realmId?.ToString() ?? "null");
        HelpShiftWrapper.SetMetaData("lastSeasonLeagueRank", club.lastSeasonLeagueRank);
        HelpShiftWrapper.SetMetaData("lastSeasonLeagueStep", club.lastSeasonLeagueStep);
        ScheduleAfkReminderNotification(club);
        ReportLeagueProgress(club);
        Release();
    }

    private void OnError(IReadOnlyDictionary<string, object?> errors)
    {
        ErrorHandler.LogError(errors, "Cannot load my club:");
        Fail();
    }

    private void ScheduleAfkReminderNotification(ClubVO club)
    {
        // The reminder's text is given the club's name, so a club without one gets no reminder.
        if (string.IsNullOrEmpty(club.name))
        {
            return;
        }

        var interval = DEFAULT_AFK_INTERVAL_SECONDS;
        if (configurationModel.GetNotificationConfigurationByType(NotificationType.DAILY_LOGIN_REMINDER, AFK_REMINDER_ID) is { } configuration)
        {
            // A pause of nothing would repeat the reminder without end.
            if (configuration.interval > 0)
            {
                interval = configuration.interval;
            }
            else
            {
                GameLog.Warning("The away-from-keyboard reminder's interval " + configuration.interval.ToString(CultureInfo.InvariantCulture)
                    + " is no pause; the default is used");
            }
        }

        // The first reminder is due one interval from now and the same interval separates the
        // repeats: with the default, after 5 days, 10 days and so on.
        notificationService.ScheduleLocalNotificationRepeating(DeviceTime.LocalNow.AddSeconds(interval), interval,
            "notification_afk_reminder_headline", "notification_afk_reminder_body", NotificationType.DAILY_LOGIN_REMINDER, AFK_REMINDER_ID,
            new Dictionary<string, string> { ["my_club_name"] = club.name });
    }

    private void ReportLeagueProgress(ClubVO club)
    {
        var entryStep = configurationModel.GetEntryLeagueStep()?.step ?? DEFAULT_ENTRY_LEAGUE_STEP;
        var store = LocalPreferences.Store;
        // A lower step is a higher league. With entry step 5, last season's step 4 and nothing
        // stored, step 3 passes all three tests and is reported and stored. At the next login 3 <
        // 3 fails, and dropping to 4 and climbing back to 3 reports nothing either; only step 2 or
        // lower would.
        if (club.leagueStep < entryStep && club.leagueStep < club.lastSeasonLeagueStep
            && club.leagueStep < store.GetInt(LAST_REPORTED_LEAGUE_STEP, entryStep))
        {
            AnalyticsService?.SendGameProgressionEvent(REACHED_LEAGUE_STEP, club.leagueStep);
            store.SetInt(LAST_REPORTED_LEAGUE_STEP, club.leagueStep);
        }
    }
}
