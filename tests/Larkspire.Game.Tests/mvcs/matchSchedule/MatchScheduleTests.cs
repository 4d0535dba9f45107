/*
 * Runs the two match list loading commands through real signal and injection binders, with fake
 * match, club and notification services around them. A test fills the fake services, dispatches
 * the signal bound to a command and compares the trail, a list of short texts written by listeners
 * in the order the signals arrive. The fakes answer synchronously, so only the timer test has to
 * advance the pinned clock. The clock is shared static state, which is why the class sits in the
 * game timer collection and disposes its clock after each test.
 */
using com.quorvane.larkspire.mvcs.club.model.api;
using com.quorvane.larkspire.mvcs.club.model.impl;
using com.quorvane.larkspire.mvcs.club.model.vo;
using com.quorvane.larkspire.mvcs.club.service.api;
using com.quorvane.larkspire.mvcs.common.config;
using com.quorvane.larkspire.mvcs.common.model.api;
using com.quorvane.larkspire.mvcs.common.model.impl;
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.game.model.vo;
using com.quorvane.larkspire.mvcs.league.controller;
using com.quorvane.larkspire.mvcs.league.model.vo;
using com.quorvane.larkspire.mvcs.livematch.model.api;
using com.quorvane.larkspire.mvcs.livematch.model.impl;
using com.quorvane.larkspire.mvcs.livematch.model.vo;
using com.quorvane.larkspire.mvcs.match.service.api;
using com.quorvane.larkspire.mvcs.matchSchedule.controller;
using com.quorvane.larkspire.mvcs.notification.model.vo;
using com.quorvane.larkspire.mvcs.notification.service.api;
using com.quorvane.larkspire.mvcs.tournament.model.vo;
using com.quorvane.larkspire.util;
using Larkspire.Engine;
using Larkspire.Game.Tests.mvcs.club;
using Larkspire.Game.Tests.mvcs.match;
using Larkspire.Game.Tests.util;
using Larkspire.Injection;
using MatchType = com.quorvane.larkspire.mvcs.livematch.model.MatchType;

namespace Larkspire.Game.Tests.mvcs.matchSchedule;

/// <summary>The match list loaders on a pinned game clock: the timers they arm, the clubs they load, what they announce.</summary>
[Collection(nameof(GameTimerTests))]
public sealed class MatchScheduleTests : IDisposable
{
    private const long StartMs = PinnedGameClock.StartMs;
    private const long Hour = 3_600_000;

    private readonly PinnedGameClock clock = new();
    private readonly InjectionBinder binder = new();
    private readonly SignalCommandBinder commands;
    private readonly ClubModel clubs = new();
    private readonly MatchModel matches = new();
    /// <summary>
    /// An offset of one hour keeps the notification arithmetic below in whole hours, apart from the
    /// pre-match time.
    /// </summary>
    private readonly ConfigurationModel configuration = new() { GameConfiguration = new GameConfigurationVO { liveMatchNotificationOffset = Hour } };
    private readonly ListMatchService matchService = new();
    private readonly ClubsByIdService clubService = new();
    private readonly RecordingNotificationService notifications = new();
    /// <summary>
    /// One list for all signals, so that a comparison covers the order between different signals as
    /// well as their number.
    /// </summary>
    private readonly List<string> trail = [];
    private readonly ClubVO myClub = new() { id = "6b0000000000000000000001", name = "Larks", updateTimeStamp = 1 };

    public MatchScheduleTests()
    {
        binder.Bind<IInjectionBinder>().ToValue(binder);
        binder.Bind<IClubModel>().ToValue(clubs);
        binder.Bind<IMatchModel>().ToValue(matches);
        binder.Bind<IConfigurationModel>().ToValue(configuration);
        binder.Bind<IMatchService>().ToValue(matchService);
        binder.Bind<IClubService>().ToValue(clubService);
        binder.Bind<INotificationService>().ToValue(notifications);
        // The signals are singletons so that the instances the commands dispatch are the ones the
        // listeners below are attached to; with a new instance per request the trail would stay
        // empty.
        binder.Bind<LoadRunSignal>().ToSingleton();
        binder.Bind<LeagueUpdatedSignal>().ToSingleton();
        binder.Bind<StartMatchSignal>().ToSingleton();
        binder.Bind<NotifyMatchStartSignal>().ToSingleton();
        binder.Bind<MatchResultAvailableSignal>().ToSingleton();
        binder.Bind<AllMatchesUpdatedSignal>().ToSingleton();
        binder.Bind<UnfinishedMatchesUpdatedSignal>().ToSingleton();
        binder.Bind<ClubUpdatedSignal>().ToSingleton();
        commands = new SignalCommandBinder { injectionBinder = binder };
        // Each command hangs on one signal: the friendly loader on the test's own LoadRunSignal,
        // the league loader on LeagueUpdatedSignal, whose league it receives.
        commands.Bind<LoadRunSignal>().To<LoadMyFriendlyMatchesCommand>();
        commands.Bind<LeagueUpdatedSignal>().To<LoadMatchesByLeagueCommand>();
        clubs.MyClub = myClub;
        // Both timer entries carry the elapsed seconds, so a timer that fires in the wrong frame
        // changes the expected text; the other entries are written while loading and need no time.
        binder.GetInstance<StartMatchSignal>().AddListener(match => trail.Add($"start {Elapsed()}s"));
        binder.GetInstance<NotifyMatchStartSignal>().AddListener(match => trail.Add($"kick-off {Elapsed()}s"));
        binder.GetInstance<MatchResultAvailableSignal>().AddListener(match => trail.Add("result"));
        binder.GetInstance<AllMatchesUpdatedSignal>().AddListener((type, id, list) => trail.Add($"all {type} {id} {list.Count}"));
        binder.GetInstance<UnfinishedMatchesUpdatedSignal>().AddListener(list => trail.Add($"unfinished {list.Count}"));
        binder.GetInstance<ClubUpdatedSignal>().AddListener(club => trail.Add($"club {club.id}"));
    }

    public void Dispose()
    {
        clock.Dispose();
    }

    // A timer fires in the first frame past its deadline; frames here come every whole second.
    [Theory]
    [InlineData("own", 59, false, false, 1, "unfinished 1,start 60s")]
    [InlineData("own", 61, false, false, 1, "unfinished 1,kick-off 2s,start 62s")]
    [InlineData("own", 61, false, false, 2, "unfinished 1,unfinished 1,kick-off 2s,start 62s")]
    [InlineData("own", 120, true, false, 1, "unfinished 1,start 121s")]
    [InlineData("own", -5, true, false, 1, "unfinished 1,start 1s")]
    [InlineData("own", 61, false, true, 1, "result,unfinished 0")]
    [InlineData("foreign", 61, false, false, 1, "club 6b0000000000000000000003,unfinished 0")]
    public void OwnUnfinishedMatchesGetTheirStartAndKickOffTimersOnce(string side, int secondsAhead, bool started, bool finished, int loads, string expected)
    {
        // For a match 61 s ahead, the kick-off notice is due 60 s before the start, at 1 s, and
        // fires in the frame at 2 s; the start is due at 61 s and fires at 62 s. At 59 s ahead the
        // notice is already past and is left out, as it is for a match that has started. A started
        // match with a start 5 s in the past still gets its start signal, in the first frame.
        var other = new ClubVO { id = "6b0000000000000000000003" };
        var match = Match(1, MatchType.friendly, side == "own" ? myClub : new ClubVO { id = "6b0000000000000000000004", updateTimeStamp = 1 }, other,
            StartMs + secondsAhead * 1000L);
        match.isStarted = started;
        match.isFinished = finished;
        matchService.Matches.Add(match);
        clubService.Answers.Add(new ClubVO { id = "6b0000000000000000000003", updateTimeStamp = 1 });
        // A club without a stamp counts as not loaded. Only the foreign case therefore asks the
        // club service, and its trail begins with the club's update.
        other.updateTimeStamp = side == "own" ? 1 : null;

        // Loading twice repeats the announcement of unfinished matches but must not arm a second
        // pair of timers for the same match.
        for (var i = 0; i < loads; i++)
        {
            binder.GetInstance<LoadRunSignal>().Dispatch();
        }

        // The latest expected signal comes at 121 s, so 130 frames of one second cover each case
        // and leave room for an unwanted repeat to show.
        clock.Frames(130);

        Assert.Equal(expected, string.Join(",", trail));
        // The model keeps the very object the service delivered, including matches that are
        // finished or belong to other clubs.
        Assert.Same(match, matches.GetById(match.id));
    }

    [Fact]
    public void AClubSeveralMatchesNameIsRequestedOnceAndNoneWhenAllAreLoaded()
    {
        // One object without a stamp serves as guest in the first match and as home club in the
        // second, so its id turns up twice among the clubs to load.
        var placeholder = new ClubVO { id = "6b0000000000000000000003" };
        matchService.Matches.Add(Match(1, MatchType.friendly, myClub, placeholder, StartMs + Hour));
        matchService.Matches.Add(Match(2, MatchType.friendly, placeholder, myClub, StartMs + 2 * Hour));
        clubService.Answers.Add(new ClubVO { id = "6b0000000000000000000003", updateTimeStamp = 1 });

        binder.GetInstance<LoadRunSignal>().Dispatch();
        // Once the club has a stamp it counts as loaded, and the second run must go straight to
        // the announcement.
        placeholder.updateTimeStamp = 1;
        binder.GetInstance<LoadRunSignal>().Dispatch();

        // Asked holds one joined text per request, so this single entry rules out both a second
        // request and a repeated id within the first.
        Assert.Equal(["6b0000000000000000000003"], clubService.Asked);
        Assert.Equal("club 6b0000000000000000000003,unfinished 2,unfinished 2", string.Join(",", trail));
    }

    [Fact]
    public void FailedClubsLogTheMatchTypeAndAnnounceNothing()
    {
        matchService.Matches.Add(Match(1, MatchType.friendly, myClub, new ClubVO { id = "6b0000000000000000000003" }, StartMs + Hour));
        clubService.Fails = true;

        using var log = new LogCapture();
        binder.GetInstance<LoadRunSignal>().Dispatch();

        // Neither a club update nor the unfinished list is announced after the failure, because
        // the announcement waits for the clubs.
        Assert.Empty(trail);
        Assert.Contains(log.At(GameLogLevel.Error), line => line.StartsWith("Cannot load matches by type friendly", StringComparison.Ordinal));
        // The match is in the model all the same, which shows that matches are stored before their
        // clubs are requested.
        Assert.Single(matches.GetUnfinishedMatches(myClub));
    }

    [Theory]
    [InlineData("6a0000000000000000000a01", "all league 6a0000000000000000000a01 1,unfinished 1")]
    [InlineData(null, "unfinished 1")]
    public void OnlyALeagueListWithAnIdIsAnnouncedAsAllItsMatches(string? leagueId, string expected)
    {
        // The same id goes into the match and the league. With null the list cannot be assigned to
        // a league, so just the unfinished matches are announced.
        var id = ObjectId.FromString(leagueId);
        var match = Match(1, MatchType.league, myClub, new ClubVO { id = "6b0000000000000000000003", updateTimeStamp = 1 }, StartMs + 10 * Hour);
        match.leagueId = id;
        matchService.Matches.Add(match);

        binder.GetInstance<LeagueUpdatedSignal>().Dispatch(new LeagueVO { id = id, matchCount = 1 });

        Assert.Equal(expected, string.Join(",", trail));
    }

    // Kind: "league" or a cup; the notification shows at start - pre-match time - 2 x offset (offset 1 h).
    [Theory]
    [InlineData("league", "Rovers", 3, 7, "notification_next_match_start_headline_league|notification_next_match_start_body_league_template|Rovers|LEAGUE_MATCH_START|7|00:59:00")]
    [InlineData("champions", "", 3, 4, "notification_next_match_start_headline_champions_cup|notification_next_match_start_body_champions_cup||TOURNAMENT_MATCH_START|4|00:59:00")]
    [InlineData("euro", "Rovers", 3, 2, "notification_next_match_start_headline_euro_cup|notification_next_match_start_body_euro_cup_template|Rovers|TOURNAMENT_MATCH_START|2|00:59:00")]
    [InlineData("league", "Rovers", 1, 7, "")]
    [InlineData("league", "Rovers", 2, 7, "")]
    [InlineData("friendly", "Rovers", 3, 7, "")]
    public void UpcomingCompetitionMatchesOfTheOwnClubScheduleTheNextMatchNotification(string kind, string opponentName, int hoursAhead, int matchDay,
        string expected)
    {
        // The kinds other than league and friendly are cups; of these "euro" becomes the Euro Cup
        // below and anything else the Champions Cup.
        var type = kind switch { "league" => MatchType.league, "friendly" => MatchType.friendly, _ => MatchType.tournament };
        var opponent = new ClubVO { id = "6b0000000000000000000003", name = opponentName, updateTimeStamp = 1 };
        // Three hours ahead leaves 180 - 1 - 120 = 59 minutes until display, with a pre-match time
        // of one minute. Two hours ahead gives minus one minute and one hour ahead minus 61, so
        // neither is scheduled.
        var match = Match(1, type, myClub, opponent, StartMs + hoursAhead * Hour);
        match.matchDay = matchDay;
        match.tournament = kind == "league" || kind == "friendly" ? null
            : new TournamentVO { type = kind == "euro" ? TournamentType.EuroCup : TournamentType.ChampionsCup };
        // The fake service returns matches of whatever type it was given, so league and cup
        // matches can go through the friendly loader here.
        matchService.Matches.Add(match);

        binder.GetInstance<LoadRunSignal>().Dispatch();

        // The time is written relative to the clock's start, which keeps the expected text
        // independent of the pinned date. The body key ends in "_template" where the opponent has
        // a name to insert, and the match day serves as the notification's id.
        var shown = notifications.OneShots.Select(n =>
            $"{n.Title}|{n.Body}|{n.Parameters!["opponent_club"]}|{n.Type}|{n.Id}|{(n.DisplayTime - PinnedGameClock.Start).ToString(@"hh\:mm\:ss", System.Globalization.CultureInfo.InvariantCulture)}");
        Assert.Equal(expected, string.Join(";", shown));
    }

    private static long Elapsed() => PinnedGameClock.Elapsed;

    /// <summary>
    /// Both number and prefix go into the id: "6d" and 22 hex digits make the 24 an ObjectId text
    /// has. The stamp marks the match as loaded; the clubs bring their own.
    /// </summary>
    private static MatchVO Match(int number, MatchType type, ClubVO home, ClubVO guest, long startTime) => new()
    {
        id = ObjectId.FromString($"6d{number:x22}"),
        type = type,
        clubHome = home,
        clubGuest = guest,
        startTime = startTime,
        updateTimeStamp = 1,
    };

    /// <summary>
    /// Gives the friendly loader a trigger without arguments that no other command in this binder
    /// shares.
    /// </summary>
    public sealed class LoadRunSignal : Signal
    {
    }

    /// <summary>
    /// Answers both loaders at once, inside the call, with the same list; the error callbacks are
    /// not used.
    /// </summary>
    private sealed class ListMatchService : UnusedMatchService
    {
        public List<MatchVO> Matches { get; } = [];

        public override void LoadMyFriendlyMatches(Action<List<MatchVO>> successCallback, Action<IReadOnlyDictionary<string, object?>>? errorCallback) =>
            successCallback(Matches);

        public override void LoadMatchesByLeague(LeagueVO league, Action<List<MatchVO>> successCallback,
            Action<IReadOnlyDictionary<string, object?>> errorCallback) => successCallback(Matches);
    }

    private sealed class ClubsByIdService : IClubService
    {
        public List<ClubVO> Answers { get; } = [];

        public List<string> Asked { get; } = [];

        public bool Fails { get; set; }

        public void LoadClub(com.quorvane.larkspire.mvcs.player.model.vo.PlayerVO? player, Action<ClubVO> successCallback,
            Action<IReadOnlyDictionary<string, object?>> errorCallback) => throw new NotSupportedException();

        public void LoadClubsByIds(List<string>? clubIds, Action<List<ClubVO>> successCallback, Action<IReadOnlyDictionary<string, object?>> errorCallback)
        {
            // The request is noted before the outcome is decided, so failed ones are recorded too.
            Asked.Add(string.Join(",", clubIds ?? []));
            if (Fails)
            {
                errorCallback(new Dictionary<string, object?> { ["error"] = "down" });
                return;
            }

            // Ids without a prepared answer are simply left out of the result and raise no error.
            successCallback(Answers.Where(club => clubIds!.Contains(club.id!.ToString())).ToList());
        }

        public void SetupClub(string clubName, string logoName, string cityName, Color primaryLogoColor, Color secondaryLogoColor, string jerseyName,
            Action<string, string> successCallback, Action<IReadOnlyDictionary<string, object?>> errorCallback) => throw new NotSupportedException();

        public Dictionary<string, ClubVO> GetCachedClubs() => throw new NotSupportedException();
    }
}
