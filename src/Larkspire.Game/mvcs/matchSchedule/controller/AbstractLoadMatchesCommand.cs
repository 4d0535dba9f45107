/*
 * Takes a loaded match list through the steps common to the subclasses. A subclass retains itself,
 * asks its service for matches and passes OnSuccess as the callback. OnSuccess handles the matches
 * one by one, gathers the ids of clubs still missing and gives the rest of its work to
 * LoadNotLoadedClubs as a callback, so signals, notifications and Release wait for the clubs. A
 * failed club load ends in OnError and Fail instead. Match times, the pre-match time and the
 * offset must share the unit of GameTimer.Now.
 */
using com.quorvane.larkspire.mvcs.club.model.api;
using com.quorvane.larkspire.mvcs.club.model.vo;
using com.quorvane.larkspire.mvcs.club.service.api;
using com.quorvane.larkspire.mvcs.common.config;
using com.quorvane.larkspire.mvcs.common.model.api;
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.livematch.model.api;
using com.quorvane.larkspire.mvcs.livematch.model.vo;
using com.quorvane.larkspire.mvcs.livematch.util;
using com.quorvane.larkspire.mvcs.notification.model.vo;
using com.quorvane.larkspire.mvcs.notification.service.api;
using com.quorvane.larkspire.util;
using Larkspire.Engine;
using Larkspire.Injection;
using MatchType = com.quorvane.larkspire.mvcs.livematch.model.MatchType;

namespace com.quorvane.larkspire.mvcs.matchSchedule.controller;

/// <summary>
/// The base of the commands that load a list of matches, and where the match loop starts: it stores the matches,
/// arms the start and kick-off timers of the own unfinished ones, loads the clubs known only by id, tells the
/// screens and schedules the next-match notifications of the own league and tournament matches.
/// </summary>
public abstract class AbstractLoadMatchesCommand : Command
{
    public const string ERROR_PREFIX = "Cannot load matches by type ";
    public const string TITLE_KEY = "notification_next_match_start_headline_{0}";
    /// <summary>
    /// The {1} becomes TEMPLATE_SUFFIX when the opponent's name is known and stays empty otherwise,
    /// e.g. notification_next_match_start_body_league_template.
    /// </summary>
    public const string BODY_KEY = "notification_next_match_start_body_{0}{1}";
    public const string TEMPLATE_SUFFIX = "_template";
    public const string OPPONENT_PARAMETER = "opponent_club";

    [Inject]
    public IMatchModel matchModel { get; set; } = null!;

    [Inject]
    public IClubModel clubModel { get; set; } = null!;

    [Inject]
    public IClubService clubService { get; set; } = null!;

    [Inject]
    public StartMatchSignal startMatchSignal { get; set; } = null!;

    [Inject]
    public MatchResultAvailableSignal matchResultAvailableSignal { get; set; } = null!;

    [Inject]
    public NotifyMatchStartSignal notifyMatchStartSignal { get; set; } = null!;

    [Inject]
    public AllMatchesUpdatedSignal allMatchesUpdatedSignal { get; set; } = null!;

    [Inject]
    public UnfinishedMatchesUpdatedSignal unfinishedMatchesUpdatedSignal { get; set; } = null!;

    [Inject]
    public ClubUpdatedSignal clubUpdatedSignal { get; set; } = null!;

    [Inject]
    public IConfigurationModel configurationModel { get; set; } = null!;

    [Inject]
    public INotificationService notificationService { get; set; } = null!;

    protected abstract MatchType matchType { get; }

    /// <summary>
    /// Null means the matches belong to no single league or tournament, and AllMatchesUpdatedSignal
    /// is then not sent.
    /// </summary>
    protected abstract ObjectId? leagueOrTournamentId { get; }

    protected virtual void OnSuccess(List<MatchVO> matches)
    {
        // A null list counts as empty and null entries are dropped, so a load without matches
        // still runs through to Release.
        matches = (matches ?? []).Where(match => match is not null).ToList();
        var requiredClubIds = new List<ObjectId>();
        var now = GameTimer.Now;
        foreach (var match in matches)
        {
            matchModel.Add(match);
            if (IsMyMatch(match))
            {
                if (match.isFinished)
                {
                    matchResultAvailableSignal.Dispatch(match);
                }
                else
                {
                    // With a start at 1000 and a pre-match time of 100: at 800 both timers are
                    // set, for 1000 and 900; from 900 on only the start timer is, as the notice
                    // would be due already.
                    GameTimer.AddTimer(match.startTime, startMatchSignal.Dispatch, match);
                    if (!match.isStarted && match.startTime - now > LiveMatchUtil.OverallPreMatchTime)
                    {
                        GameTimer.AddTimer(match.startTime - LiveMatchUtil.OverallPreMatchTime, notifyMatchStartSignal.Dispatch, match);
                    }
                }
            }

            CheckIfClubsShouldBeLoaded(match, requiredClubIds);
        }

        // Matches are stored and timers armed by now, so a failed club load leaves those in place
        // but skips the signals and notifications below.
        LoadNotLoadedClubs(requiredClubIds, () =>
        {
            // True only if all bits of the type lie within notFriendly. The value none has no bits
            // and would pass that test, hence its own check.
            if ((matchType & MatchType.notFriendly) == matchType && matchType != MatchType.none && leagueOrTournamentId is { } id)
            {
                allMatchesUpdatedSignal.Dispatch(matchType, id, matches);
            }

            // Read back from the model rather than from this list, so it also covers own matches
            // stored by other loads.
            unfinishedMatchesUpdatedSignal.Dispatch(matchModel.GetUnfinishedMatches(clubModel.MyClub));
            ScheduleLocalNotifications(matches);
            Release();
        });
    }

    /// <summary>By record identity: the match reader shares the own club's record with the club model.</summary>
    protected bool IsMyMatch(MatchVO match)
    {
        var myClub = clubModel.MyClub;
        // Without the null test a match lacking a club would count as own, since two nulls are the
        // same reference. A separate copy of the own club does not count.
        return myClub is not null && (ReferenceEquals(match.clubHome, myClub) || ReferenceEquals(match.clubGuest, myClub));
    }

    protected static void CheckIfClubsShouldBeLoaded(MatchVO match, List<ObjectId> requiredClubIds)
    {
        foreach (var club in new[] { match.clubHome, match.clubGuest })
        {
            // A missing updateTimeStamp marks a club known only by id. The list is shared by all
            // matches of the load, so A-B and A-C ask for A, B and C once each.
            if (club is { updateTimeStamp: null, id: { } id } && !requiredClubIds.Contains(id))
            {
                requiredClubIds.Add(id);
            }
        }
    }

    protected void LoadNotLoadedClubs(List<ObjectId> clubIds, Action callBack)
    {
        if (clubIds.Count == 0)
        {
            callBack();
            return;
        }

        clubService.LoadClubsByIds(clubIds.Select(id => id.ToString()).ToList(), clubs =>
        {
            foreach (var club in clubs ?? [])
            {
                if (club is null)
                {
                    continue;
                }

                clubModel.Add(club);
                clubUpdatedSignal.Dispatch(club);
            }

            // Runs even if the answer is null or lacks some of the clubs; a reported error goes to
            // OnError instead.
            callBack();
        }, OnError);
    }

    protected void ScheduleLocalNotifications(List<MatchVO> matches)
    {
        var myClub = clubModel.MyClub;
        var offset = configurationModel.GameConfiguration?.liveMatchNotificationOffset ?? 0L;
        var now = GameTimer.Now;
        foreach (var match in matches)
        {
            // Guarded per match: an exception is logged and the remaining matches still get their
            // notifications.
            try
            {
                ScheduleLocalNotification(match, myClub, offset, now);
            }
            catch (Exception e)
            {
                GameLog.Exception(e);
            }
        }
    }

    protected virtual void OnError(IReadOnlyDictionary<string, object?> errors)
    {
        ErrorHandler.Log(errors, LogLevel.Error, ERROR_PREFIX + matchType);
        Fail();
    }

    /// <summary>The word of a match's type in the notification keys: "league", else its tournament's kind ("euro_cup").</summary>
    public static string TypeWord(MatchVO match) =>
        match.type == MatchType.league
            ? nameof(MatchType.league)
            : StringUtil.CamelCaseToUnderScore((match.tournament?.type ?? default).ToString());

    private void ScheduleLocalNotification(MatchVO match, ClubVO? myClub, long offset, long now)
    {
        // With a start at 10000, a pre-match time of 300 and an offset of 600, this is 9100 and
        // the display time below is 8500. At 8000 the match is announced for 8500; at 9000 it
        // passes this test but not the next.
        var threshold = match.startTime - LiveMatchUtil.OverallPreMatchTime - offset;
        if (match.isFinished || !IsMyMatch(match) || threshold <= now || match.type == MatchType.none
            || (match.type & MatchType.notFriendly) != match.type)
        {
            return;
        }

        // The display time counts the offset twice while the test above counts it once; that lead time is kept,
        // but a time already past would only show a stale announcement.
        var displayUnixTime = match.startTime - LiveMatchUtil.OverallPreMatchTime - 2 * offset;
        if (displayUnixTime <= now)
        {
            return;
        }

        var opponentName = MatchUtil.GetOpponentClub(myClub, match)?.name ?? string.Empty;
        var typeWord = TypeWord(match);
        var title = string.Format(System.Globalization.CultureInfo.InvariantCulture, TITLE_KEY, typeWord);
        var body = string.Format(System.Globalization.CultureInfo.InvariantCulture, BODY_KEY, typeWord,
            opponentName.Length > 0 ? TEMPLATE_SUFFIX : string.Empty);
        // Friendly and typeless matches have returned above, so whatever is not league is treated
        // as a tournament match.
        var type = match.type == MatchType.league ? NotificationType.LEAGUE_MATCH_START : NotificationType.TOURNAMENT_MATCH_START;
        notificationService.ScheduleLocalNotification(DateTimeUtil.ParseUnixTimestamp(displayUnixTime), title, body, type, match.matchDay,
            new Dictionary<string, string> { [OPPONENT_PARAMETER] = opponentName });
    }
}
