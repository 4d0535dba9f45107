/*
 * Drives the home tiles' mediators and views without the game scene: objects are built by hand,
 * wired to in-memory models and fresh signals, and then poked through signals, taps or clock
 * steps. A mediator test calls OnRegister once the fields are set, dispatches signals and reads
 * what the view holds. The live switch has no mediator here; its match is set directly and time is
 * passed in or advanced on the manual clock. The timer, the localization table and the
 * foreign-match flag are static, so they are put back around the tests.
 */
using com.quorvane.larkspire.mvcs.club.model.impl;
using com.quorvane.larkspire.mvcs.club.model.vo;
using com.quorvane.larkspire.mvcs.common.config;
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.game.config;
using com.quorvane.larkspire.mvcs.home.view;
using com.quorvane.larkspire.mvcs.league.model.api;
using com.quorvane.larkspire.mvcs.league.model.impl;
using com.quorvane.larkspire.mvcs.league.model.vo;
using com.quorvane.larkspire.mvcs.livematch.config;
using com.quorvane.larkspire.mvcs.livematch.model.impl;
using com.quorvane.larkspire.mvcs.livematch.model.vo;
using com.quorvane.larkspire.mvcs.livematch.util;
using com.quorvane.larkspire.util;
using Larkspire.Engine;
using Larkspire.Game.Tests.util;
using Larkspire.Ui;

namespace Larkspire.Game.Tests.mvcs.home;

/// <summary>The club-status, next-match, live switch and live link tiles with their mediators, on a pinned clock.</summary>
[Collection(nameof(GameTimerTests))]
public sealed class HomeTileMediatorsTests : IDisposable
{
    private static readonly DateTime Start = new(2026, 3, 1, 12, 0, 0, DateTimeKind.Utc);
    /// <summary>
    /// Start as Unix milliseconds, so match times can be written as offsets from the pinned device
    /// clock.
    /// </summary>
    private const long StartMs = 1_772_366_400_000;

    private readonly HeadlessEngine engine;
    private readonly ClubVO own = Club(1);
    private readonly ClubModel clubs = new();

    /// <summary>
    /// Static state is reset before the engine is created, so nothing left by an earlier test
    /// reaches this one; the foreign-match flag starts as true because the live switch tests watch
    /// it drop to false.
    /// </summary>
    public HomeTileMediatorsTests()
    {
        GameTimer.ResetForTests();
        Localization.ResetForTests();
        engine = new HeadlessEngine(new EngineOptions { DeviceClock = new ManualDeviceClock(Start), LogToConsole = false });
        clubs.MyClub = own;
        LiveMatchUtil.CanCalculateForeignMatches = true;
    }

    /// <summary>
    /// The engine goes first, while the statics its objects use are still set; the flag is then
    /// restored for tests in other classes.
    /// </summary>
    public void Dispose()
    {
        engine.Dispose();
        GameTimer.ResetForTests();
        Localization.ResetForTests();
        LiveMatchUtil.CanCalculateForeignMatches = true;
    }

    [Fact]
    public void TheClubStatusLineFollowsTheCurrentLeagueAndTheOwnClubOnly()
    {
        Localization.LoadCSV(System.Text.Encoding.UTF8.GetBytes("KEY,English\nproperty_league_level_template,Level {0}\nproperty_league_rank_template,Rank {0}\n"), false);
        var league = new LeagueVO { step = 2, clubs = [own, Club(2)] };
        var table = new Table([new LeagueStatisticsVO { club = own, rank = 1, league = league }]);
        var leagues = new LeagueModel();
        var view = new SceneObject("status").AddComponent<ClubStatusView>();
        view.ClubName = new SceneObject("name").AddComponent<UiLabel>();
        view.leagueInfo = new SceneObject("info").AddComponent<UiLabel>();
        var mediator = view.SceneObject.AddComponent<ClubStatusMediator>();
        (mediator.view, mediator.clubModel, mediator.leagueModel, mediator.LeagueStatisticsModel) = (view, clubs, leagues, table);
        (mediator.clubUpdatedSignal, mediator.startLeagueSignal, mediator.leagueUpdatedSignal, mediator.leagueFinishedSignal) =
            (new ClubUpdatedSignal(), new StartLeagueSignal(), new LeagueUpdatedSignal(), new LeagueFinishedSignal());

        // No current league is set yet, so registering must leave the league line hidden.
        mediator.OnRegister();
        var withoutLeague = view.leagueInfo.SceneObject.ActiveSelf;
        // The league is still not the model's current one, so its update must not reveal the line
        // either; it appears once Current is set and the same signal is sent again.
        mediator.leagueUpdatedSignal.Dispatch(league);
        var notCurrent = view.leagueInfo.SceneObject.ActiveSelf;
        leagues.Current = league;
        mediator.leagueUpdatedSignal.Dispatch(league);
        var shown = view.leagueInfo.Text;
        // Carries a foreign id with a different name. If the mediator skipped the id check, the
        // name label would read OTHER.
        mediator.clubUpdatedSignal.Dispatch(new ClubVO { id = Club(2).id, name = "Other" });

        Assert.False(withoutLeague);
        Assert.False(notCurrent);
        Assert.Equal("Level 2nd | Rank 1st", shown);
        Assert.Equal((own.name!.ToUpperInvariant(), shown), (view.ClubName.Text, view.leagueInfo.Text));
    }

    [Fact]
    public void TheNextMatchIsTheEarliestFirstListedAndOnlyItsOwnUpdatesRecomputeIt()
    {
        var (mediator, view, matches) = NextMatchTile();
        var first = Match(5_000, own, Club(2));
        var tie = Match(5_000, Club(3), own);
        var later = Match(9_000, own, Club(4));
        // The latest match is listed first, so list order alone would give the wrong answer. The
        // two matches at 5,000 tie, and the one listed earlier has to win.
        matches.Add([later, first, tie]);

        mediator.OnRegister();
        var next = view.match;
        var earlier = Match(1_000, own, Club(5));
        // Adding to the model sends no signal. The tile therefore keeps showing the match at 5,000
        // through signals about two other matches, and finds the one at 1,000 when the shown match
        // itself is updated.
        matches.Add(earlier);
        mediator.matchUpdatedSignal.Dispatch(later);
        mediator.matchFinishedSignal.Dispatch(tie);
        var unchanged = view.match;
        mediator.matchUpdatedSignal.Dispatch(first);

        Assert.Same(first, next);
        Assert.Same(first, unchanged);
        Assert.Same(earlier, view.match);
    }

    [Fact]
    public void AClubOfTheNextMatchRedrawsItAndTheTutorialCleanupEmptiesTheTileUntilNewLists()
    {
        var (mediator, view, matches) = NextMatchTile();
        var opponent = Club(2);
        var match = Match(5_000, own, opponent);
        matches.Add(match);
        mediator.OnRegister();
        // Emptying the view while the mediator still knows its match makes a redraw visible: the
        // field can be filled again only by the mediator.
        view.match = null;

        mediator.clubUpdatedSignal.Dispatch(Club(9));
        var other = view.match;
        // The opponent takes part in the match, so its update draws the match again, whereas club
        // 9 before it left the view empty.
        mediator.clubUpdatedSignal.Dispatch(opponent);
        var redrawn = view.match;
        mediator.CleanupTutorialSignal.Dispatch();
        // The match is still in the model, yet an update for it must not bring it back after the
        // cleanup. A new list of unfinished matches does.
        mediator.matchUpdatedSignal.Dispatch(match);
        var cleaned = view.match;
        mediator.unfinsiehdMatchesUpdatedSignal.Dispatch([match]);

        Assert.Null(other);
        Assert.Same(match, redrawn);
        Assert.Null(cleaned);
        Assert.Same(match, view.match);
    }

    /// <summary>
    /// Offsets are milliseconds from kick-off and both ends are exclusive: -60,000 is not live but
    /// -59,999 is, and 359,999 is live but 360,000 is not. A finished match is not live even 100 ms
    /// after kick-off.
    /// </summary>
    [Theory]
    [InlineData(-60_000, false, false)]
    [InlineData(-59_999, false, true)]
    [InlineData(0, false, true)]
    [InlineData(359_999, false, true)]
    [InlineData(360_000, false, false)]
    [InlineData(100, true, false)]
    public void TheLiveLinkShowsFromOnePreMatchPeriodBeforeKickOffToSixMinutesAfter(long fromStart, bool finished, bool live)
    {
        var view = Switch();
        view.match = new MatchVO { startTime = StartMs + 1_000_000, isFinished = finished };

        view.Switch(StartMs + 1_000_000 + fromStart);

        Assert.Equal(60_000, LiveMatchUtil.OverallPreMatchTime);
        // The foreign-match flag is the opposite of live: it is off while the link shows and on
        // otherwise.
        Assert.Equal((live, !live, !live), (view.liveMatch!.ActiveSelf, view.nextMatch!.ActiveSelf, LiveMatchUtil.CanCalculateForeignMatches));
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void ASwitchHiddenWhileLiveHandsTheFlagBackAfterTheLiveWindowUnlessSomeoneWroteIt(bool writtenSince, bool expected)
    {
        // Kick-off is 30,000 ms away, which already lies inside the 60,000 ms pre-match period, so
        // the first frame turns the flag off.
        var view = Switch();
        view.match = new MatchVO { startTime = StartMs + 30_000 };
        Frame(0);
        var during = LiveMatchUtil.CanCalculateForeignMatches;

        view.SceneObject.SetActive(false);
        if (writtenSince)
        {
            // The flag is already false, so this write changes no value. It must still count as
            // somebody else's decision, which is why the flag then stays false after the window.
            LiveMatchUtil.CanCalculateForeignMatches = false;
        }

        // The clock now stands 300,000 ms after kick-off, still short of the 360,000 ms limit, so
        // the hidden switch must not have returned the flag. The next frame reaches 360,001 ms and
        // passes it.
        Frame(30_000 + 300_000);
        var beforeEnd = LiveMatchUtil.CanCalculateForeignMatches;
        Frame(60_001);

        Assert.False(during);
        Assert.False(beforeEnd);
        Assert.Equal(expected, LiveMatchUtil.CanCalculateForeignMatches);
    }

    [Theory]
    [InlineData(true, null, null)]
    [InlineData(false, null, "home")]
    [InlineData(false, "squad", "squad")]
    public void ATapOnTheLiveLinkOpensTheMatchUnlessTheOwnClubIsExcluded(bool excluded, string? screen, string? opened)
    {
        var view = new SceneObject("live").AddComponent<LiveMatchLinkView>();
        var mediator = view.SceneObject.AddComponent<LiveMatchLinkMediator>();
        var matches = new MatchModel();
        var match = Match(5_000, own, Club(2));
        // A separate object with the own club's id, so the exclusion has to be recognised by id
        // and not by reference.
        match.excludeFromCalculation = excluded ? new ClubVO { id = own.id } : null;
        matches.Add(match);
        Wire(mediator, view, matches);
        var setups = new List<LiveMatchSetup>();
        mediator.OpenMatchSignal = new OpenMatchSignal();
        mediator.OpenMatchSignal.AddListener(setups.Add);
        view.screenToGoBackTo = screen is null ? null : new SceneObject(screen);
        mediator.OnRegister();

        view.OnClick();

        // A null expectation means that no match is opened. Otherwise there is one request,
        // carrying the name of the screen to go back to, or "home" when none is set.
        Assert.Equal(opened is null ? [] : [(match, opened)], setups.Select(s => (s.match, s.previousSubScreen)));
    }

    /// <summary>
    /// Moves the device clock and runs a frame with a zero delta, so what changes in the frame
    /// comes from the clock alone.
    /// </summary>
    private void Frame(long advanceMs)
    {
        engine.Clock.Advance(TimeSpan.FromMilliseconds(advanceMs));
        engine.Step(0f);
    }

    /// <summary>
    /// Has no match yet; a test must set one before it switches or steps a frame.
    /// </summary>
    private static NextMatchLiveMatchSwitchView Switch()
    {
        var view = new SceneObject("switch").AddComponent<NextMatchLiveMatchSwitchView>();
        view.nextMatch = new SceneObject("next");
        view.liveMatch = new SceneObject("live");
        return view;
    }

    private (NextMatchMediator, NextMatchView, MatchModel) NextMatchTile()
    {
        var view = new SceneObject("next").AddComponent<NextMatchView>();
        var mediator = view.SceneObject.AddComponent<NextMatchMediator>();
        var matches = new MatchModel();
        Wire(mediator, view, matches);
        return (mediator, view, matches);
    }

    /// <summary>
    /// Also serves the live link's mediator, which is passed in as a NextMatchMediator. The caller
    /// still has to call OnRegister, after adding the matches it wants found at the start.
    /// </summary>
    private void Wire(NextMatchMediator mediator, IMatchView view, MatchModel matches)
    {
        (mediator.view, mediator.clubModel, mediator.matchModel) = (view, clubs, matches);
        mediator.unfinsiehdMatchesUpdatedSignal = new UnfinishedMatchesUpdatedSignal();
        mediator.matchFinishedSignal = new MatchFinishedSignal();
        mediator.clubUpdatedSignal = new ClubUpdatedSignal();
        mediator.matchUpdatedSignal = new MatchUpdatedSignal();
        mediator.CleanupTutorialSignal = new CleanupTutorialSignal();
    }

    /// <summary>
    /// Shared by all instances and raised atomically, so two matches never get the same id within a
    /// run.
    /// </summary>
    private static int matchNumber;

    private static MatchVO Match(long start, ClubVO home, ClubVO guest) => new()
    {
        id = ObjectId.FromString($"6d{Interlocked.Increment(ref matchNumber):x22}"),
        startTime = StartMs + start,
        clubHome = home,
        clubGuest = guest,
        type = com.quorvane.larkspire.mvcs.livematch.model.MatchType.league,
        updateTimeStamp = 1,
    };

    /// <summary>
    /// The id depends on the number alone: two calls with 2 give different objects with equal ids,
    /// which the tests use to tell identity by id from identity by reference.
    /// </summary>
    private static ClubVO Club(int n) => new() { id = ObjectId.FromString($"6c{n:x22}"), name = $"Club {n}" };

    /// <summary>
    /// Returns the same rows whatever league is asked for, so the league checks under test must
    /// come from the mediator.
    /// </summary>
    private sealed class Table(List<LeagueStatisticsVO> rows) : ILeagueStatisticsModel
    {
        public List<LeagueStatisticsVO>? Current => rows;

        public List<LeagueStatisticsVO>? GetByLeague(LeagueVO? league) => rows;
    }
}
