/*
 * Turns a leaderboard entry into a scheduled friendly match and opens it. Execute checks the
 * limits and asks for confirmation, CreateMatch sends the request, and OnCreated or OnError ends
 * the command with Release or Fail. With the tutorial unfinished or the developer option on,
 * Execute goes straight to CreateMatch, with neither checks nor question. The steps share
 * lastFriendlyMatch, captured before the day is marked as used so that OnError can restore it, and
 * the static LiveMatchUtil.CanCalculateForeignMatches, which CreateMatch clears.
 */
using com.quorvane.larkspire.mvcs.analytics.service.api;
using com.quorvane.larkspire.mvcs.club.model.api;
using com.quorvane.larkspire.mvcs.common.config;
using com.quorvane.larkspire.mvcs.common.view.ui;
using com.quorvane.larkspire.mvcs.game.config;
using com.quorvane.larkspire.mvcs.leaderboard.model.api;
using com.quorvane.larkspire.mvcs.leaderboard.model.vo;
using com.quorvane.larkspire.mvcs.livematch.config;
using com.quorvane.larkspire.mvcs.livematch.model.api;
using com.quorvane.larkspire.mvcs.livematch.model.vo;
using com.quorvane.larkspire.mvcs.livematch.util;
using com.quorvane.larkspire.mvcs.match.service.api;
using com.quorvane.larkspire.mvcs.notification.model.vo;
using com.quorvane.larkspire.mvcs.notification.service.api;
using com.quorvane.larkspire.mvcs.player.model.api;
using com.quorvane.larkspire.mvcs.tutorial.model.api;
using com.quorvane.larkspire.util;
using com.quorvane.larkspire.util.enums;
using Larkspire.Injection;
using Larkspire.Ui;

namespace com.quorvane.larkspire.mvcs.common.controller;

/// <summary>
/// Starts a friendly against a leaderboard entry: one a day once the tutorial is finished, none within ten minutes
/// of the club's next match, after the manager confirmed. The day's friendly is taken before the request and given
/// back when the backend refuses; the backend keeps its own limits whatever is asked.
/// </summary>
public class CreateFriendlyMatchCommand : Command
{
    /// <summary>
    /// Milliseconds in a day; dividing the game time by it gives the day number kept in the
    /// player's lastFriendlyMatch.
    /// </summary>
    public const long ONE_DAY = 86_400_000;
    /// <summary>
    /// Milliseconds: a next match 599,999 ms away blocks the friendly, one exactly 600,000 ms away
    /// does not.
    /// </summary>
    public const long MIN_TIME_TO_NEXT_MATCH = 600_000;
    public const string UNLIMITED_FRIENDLIES_ON = DebugSwitches.UnlimitedFriendlies;
    public const string ERROR_PREFIX = "Cannot start friendly match";

    /// <summary>
    /// The player's value from before this command ran, null if there was none; CreateMatch
    /// overwrites the player's own copy, so this is what a refusal restores.
    /// </summary>
    private long? lastFriendlyMatch;

    [Inject]
    public IMatchService matchService { get; set; } = null!;

    [Inject]
    public LeaderBoardEntryVO lbEntry { get; set; } = null!;

    [Inject]
    public ILeaderBoardModel LeaderBoardModel { get; set; } = null!;

    [Inject]
    public IMatchModel matchModel { get; set; } = null!;

    [Inject]
    public IClubModel clubModel { get; set; } = null!;

    [Inject]
    public IPlayerModel playerModel { get; set; } = null!;

    [Inject]
    public UnfinishedMatchesUpdatedSignal unfinsiehdMatchesUpdatedSignal { get; set; } = null!;

    [Inject]
    public StartMatchSignal startMatchSignal { get; set; } = null!;

    [Inject]
    public OpenMatchSignal OpenMatchSignal { get; set; } = null!;

    [Inject(Optional = true)]
    public IAnalyticsService? analyticsService { get; set; }

    [Inject]
    public ITutorialModel tutorialModel { get; set; } = null!;

    [Inject]
    public LoadClubSignal loadClubSignal { get; set; } = null!;

    [Inject(Optional = true)]
    public INotificationService? notificationService { get; set; }

    [Inject]
    public IUiMessageFactory MessageFactory { get; set; } = null!;

    /// <summary>The developer option lifts the limits on this device only, and only in a debug build.</summary>
    public static bool UnlimitedFriendlies => DebugSwitches.IsOn(UNLIMITED_FRIENDLIES_ON);

    public override void Execute()
    {
        var player = playerModel.MyPlayer;
        lastFriendlyMatch = player?.lastFriendlyMatch;
        // A missing tutorial instance counts as unfinished, so it also takes this unchecked path.
        if (tutorialModel.tutorialInstance is not { isFinished: true } || UnlimitedFriendlies)
        {
            CreateMatch(true);
            return;
        }

        if (player is { PlayedFriendlyMatchToday: true })
        {
            ShowErrorMessage("dialog_body_firendly_match_finished_for_today", "dialog_headline_firendly_match_finished_for_today");
            return;
        }

        // No next match means no limit. A start time already past gives a negative difference and
        // blocks as well.
        if (matchModel.GetNextMatch(clubModel.MyClub) is { } next && next.startTime - GameTimer.Now < MIN_TIME_TO_NEXT_MATCH)
        {
            ShowErrorMessage("dialog_body_next_match_to_close_for_friendly", "dialog_headline_next_match_to_close_for_friendly");
            return;
        }

        // Another manager typed the club's name: it is shown as text, never as markup.
        var question = Localization.Format("dialog_body_start_friendly", UiText.EscapeMarkup(lbEntry.clubName));
        var headline = Localization.Get("dialog_headline_start_friendly", true) ?? "dialog_headline_start_friendly";
        Retain();
        // The command stays retained while the dialog waits for an answer. A null return means no
        // dialog will call back, so the command is released here instead of waiting for good.
        if (MessageFactory.ShowDefaultDecisionMessage(question, headline, null, null, () => CreateMatch(false), Release, false) is null)
        {
            Release();
        }
    }

    /// <summary>
    /// Sends the request; forceMatch is true on the path that skipped the checks and false after
    /// the manager's confirmation.
    /// </summary>
    private void CreateMatch(bool forceMatch)
    {
        Retain();
        // Static, so it reaches beyond this command; OnError sets it back to true, OnCreated
        // leaves it false.
        LiveMatchUtil.CanCalculateForeignMatches = false;
        if (playerModel.MyPlayer is { } player)
        {
            // Whole days by integer division: a time of 172,800,005 ms gives day 2. It is set
            // before the answer arrives, so the day already counts as used while the request is
            // under way.
            player.lastFriendlyMatch = GameTimer.Now / ONE_DAY;
        }

        matchService.CreateFriendlyMatch(lbEntry.clubId, lbEntry.userId, forceMatch, OnCreated, OnError);
    }

    private void OnCreated(MatchVO newMatch)
    {
        notificationService?.SkipNextInterval(NotificationType.FRINDLY_MATCH_REMINDER);
        matchModel.Add(newMatch);
        // The list is read after Add, so listeners get one that can take the new match into
        // account.
        unfinsiehdMatchesUpdatedSignal.Dispatch(matchModel.GetUnfinishedMatches(clubModel.MyClub));
        // Kick-off is left to the timer: StartMatchSignal goes out with this match at its start
        // time, after the command itself has ended.
        GameTimer.AddTimer(newMatch.startTime, startMatchSignal.Dispatch, newMatch);
        // A guest without an update time stamp is taken as not loaded yet, so the full club is
        // requested; without an id there is nothing to ask for.
        if (newMatch.clubGuest is { updateTimeStamp: null, id: { } guestId })
        {
            loadClubSignal.Dispatch(guestId);
        }

        analyticsService?.SendDesignEvent("friendlymatch:started", 1f);
        analyticsService?.SendDesignEvent("match.friendly.started", new Dictionary<string, object>
        {
            ["againstNpc"] = ReferenceEquals(lbEntry, LeaderBoardModel.npcOpponent),
        });
        OpenMatchSignal.Dispatch(new LiveMatchSetup { match = newMatch });
        Release();
    }

    private void OnError(IReadOnlyDictionary<string, object?> errors)
    {
        LiveMatchUtil.CanCalculateForeignMatches = true;
        // Two error codes have their own texts and other errors get the general one; the Always
        // block then gives the day back and fails the command whichever text was shown.
        new ErrorHandler(errors, ERROR_PREFIX)
            .OnError(ErrorCodes.OPPONENT_AFK, () => ShowErrorMessage(
                "dialog_body_failed_to_schedule_friendly_opponent_afk", "dialog_headline_failed_to_schedule_friendly_opponent_afk"))
            .OnError(ErrorCodes.MULTIPLE_FRIENDLY_MATCHES, () => ShowErrorMessage(
                "dialog_body_cannot_start_multiple_friendly_matches", "dialog_headline_cannot_start_multiple_friendly_matches"))
            .OnUnhandledError(() => ShowErrorMessage("dialog_body_failed_to_schedule_friendly", "dialog_headline_failed_to_schedule_friendly"))
            .Always(() =>
            {
                if (playerModel.MyPlayer is { } player)
                {
                    player.lastFriendlyMatch = lastFriendlyMatch;
                }

                Fail();
            })
            .Handle();
    }

    /// <summary>
    /// Falls back to the key itself when no translation is found, so the dialog still has a text.
    /// </summary>
    private void ShowErrorMessage(string body, string header) =>
        MessageFactory.ShowDefaultErrorMessage(Localization.Get(body, true) ?? body, Localization.Get(header, true) ?? header, null, false);
}
