/*
 * Runs the match created, cancel and collect commands against in-memory models and checks what
 * they signal, store, log and track. The constructor wires one binder per test, ties three signals
 * to their commands and adds listeners that write each outgoing signal to a shared trail. A test
 * builds a match, dispatches a signal, moves the pinned clock forward where timers matter, then
 * compares the joined trail, so the order of signals is tested as well as their number. The fake
 * service answers inside the call, as success or refusal according to one flag.
 */
using com.quorvane.larkspire.mvcs.club.model.api;
using com.quorvane.larkspire.mvcs.club.model.impl;
using com.quorvane.larkspire.mvcs.club.model.vo;
using com.quorvane.larkspire.mvcs.common.config;
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.livematch.config;
using com.quorvane.larkspire.mvcs.livematch.controller;
using com.quorvane.larkspire.mvcs.livematch.model.api;
using com.quorvane.larkspire.mvcs.livematch.model.impl;
using com.quorvane.larkspire.mvcs.livematch.model.vo;
using com.quorvane.larkspire.mvcs.analytics.service.api;
using com.quorvane.larkspire.mvcs.match.service.api;
using com.quorvane.larkspire.mvcs.player.model.api;
using com.quorvane.larkspire.mvcs.player.model.impl;
using com.quorvane.larkspire.mvcs.player.model.vo;
using com.quorvane.larkspire.util;
using Larkspire.Game.Tests.backend.session;
using Larkspire.Game.Tests.mvcs.match;
using Larkspire.Engine;
using Larkspire.Game.Tests.util;
using Larkspire.Injection;
using MatchType = com.quorvane.larkspire.mvcs.livematch.model.MatchType;

namespace Larkspire.Game.Tests.mvcs.livematch;

/// <summary>The match life cycle commands on a pinned game clock, in a small context of their own.</summary>
[Collection(nameof(GameTimerTests))]
public sealed class MatchLifeCycleTests : IDisposable
{
    private const long StartMs = PinnedGameClock.StartMs;

    private readonly PinnedGameClock clock = new();
    private readonly InjectionBinder binder = new();
    /// <summary>
    /// Assigned in the constructor because it needs the filled binder.
    /// </summary>
    private readonly SignalCommandBinder commands;
    private readonly ClubModel clubs = new();
    private readonly MatchModel matches = new();
    private readonly List<string> trail = [];
    private readonly CancellingMatchService matchService = new();
    private readonly PlayerModel players = new();
    private readonly RecordingAnalytics analytics = new();
    /// <summary>
    /// The test club and its opponent carry a non-null updateTimeStamp, as the matches built below
    /// do.
    /// </summary>
    private readonly ClubVO myClub = new() { id = "6b0000000000000000000001", name = "Larks", updateTimeStamp = 1 };
    private readonly ClubVO rovers = new() { id = "6b0000000000000000000002", name = "Rovers", updateTimeStamp = 1 };

    public MatchLifeCycleTests()
    {
        binder.Bind<IInjectionBinder>().ToValue(binder);
        binder.Bind<IClubModel>().ToValue(clubs);
        binder.Bind<IMatchModel>().ToValue(matches);
        // Signals must be singletons here: the trail listeners, the test's Dispatch and the
        // commands have to meet on one instance. With a new instance per request, a dispatch would
        // reach no listener and the trail would stay empty.
        binder.Bind<MatchCreatedSignal>().ToSingleton();
        binder.Bind<StartMatchSignal>().ToSingleton();
        binder.Bind<CalculateForeignMatchSignal>().ToSingleton();
        binder.Bind<MatchResultAvailableSignal>().ToSingleton();
        binder.Bind<UnfinishedMatchesUpdatedSignal>().ToSingleton();
        binder.Bind<CancelRunSignal>().ToSingleton();
        binder.Bind<CollectRewardSignal>().ToSingleton();
        binder.Bind<MatchRewardUpdatedSignal>().ToSingleton();
        binder.Bind<MatchUpdatedSignal>().ToSingleton();
        binder.Bind<IMatchService>().ToValue(matchService);
        binder.Bind<IPlayerModel>().ToValue(players);
        binder.Bind<IAnalyticsService>().ToValue(analytics);
        commands = new SignalCommandBinder { injectionBinder = binder };
        commands.Bind<MatchCreatedSignal>().To<MatchCreatedCommand>();
        commands.Bind<CancelRunSignal>().To<CancelMatchCommand>();
        commands.Bind<CollectRewardSignal>().To<CollectRewardCommand>();
        // Starting from 1 lets the cancel test tell a cleared lastFriendlyMatch (null) from a
        // restored one (1).
        players.MyPlayer = new PlayerVO { id = "6c0000000000000000000001", lastFriendlyMatch = 1 };
        clubs.MyClub = myClub;
        binder.GetInstance<StartMatchSignal>().AddListener(match => trail.Add($"start {Elapsed()}s"));
        // Writes two times: when the signal came and which moment it was asked to calculate for,
        // both in seconds from the pinned start. A deadline of StartMs + 40,000 handled at second
        // 41 reads "foreign 41s for 40s".
        binder.GetInstance<CalculateForeignMatchSignal>().AddListener(at => trail.Add($"foreign {Elapsed()}s for {(at - StartMs) / 1000}s"));
        binder.GetInstance<MatchResultAvailableSignal>().AddListener(match => trail.Add("result"));
        binder.GetInstance<UnfinishedMatchesUpdatedSignal>().AddListener(list => trail.Add($"unfinished {list.Count}"));
    }

    /// <summary>
    /// xUnit builds a new instance for each test case and disposes it afterwards, so the pinned
    /// clock is released before the next case pins its own.
    /// </summary>
    public void Dispose()
    {
        clock.Dispose();
    }

    // A timer fires in the first whole-second frame past its deadline.
    [Theory]
    [InlineData(false, "unfinished 1,start 31s,foreign 41s for 40s")]
    [InlineData(true, "result")]
    public void ACreatedMatchIsStoredAndAnOpenOneStartsAndNudgesTheForeignLoop(bool finished, string expected)
    {
        // The start lies 30 seconds ahead, so the start signal comes at 31s. The foreign
        // calculation is due ten seconds after the start, at 40s, and comes at 41s.
        var match = Match(1, MatchType.friendly, myClub, rovers, StartMs + 30_000);
        match.isFinished = finished;

        binder.GetInstance<MatchCreatedSignal>().Dispatch(match);
        // Sixty seconds go past both deadlines, so for the finished match the lone "result" also
        // proves that no timer was set.
        Frames(60);

        Assert.Equal(expected, string.Join(",", trail));
        // Storing does not depend on the state: finished or open, the same object must be found by
        // its id.
        Assert.Same(match, matches.GetById(match.id));
    }

    /// <summary>
    /// When the backend agrees, the list drops to 0 and no start follows. When it refuses, the
    /// trail shows the removal first (0), then the match put back (1), then its start at 31s.
    /// </summary>
    [Theory]
    [InlineData(false, "unfinished 0", 0, null)]
    [InlineData(true, "unfinished 0,unfinished 1,start 31s", 1, 1L)]
    public void ACancelledFriendlyLeavesAtOnceAndComesBackWithItsStartTimerWhenTheBackendRefuses(bool refused, string expected, int held,
        long? lastFriendlyMatch)
    {
        var match = Match(1, MatchType.friendly, myClub, rovers, StartMs + 30_000);
        matches.Add(match);
        // Match creation is not dispatched here, so the test stores the match and sets its start
        // timer by hand. The cancel command has to take this timer away: a leftover would add
        // "start 31s" to the accepted case and a second one to the refused case.
        GameTimer.AddTimer(match.startTime, binder.GetInstance<StartMatchSignal>().Dispatch, match);
        matchService.Refuses = refused;

        using var log = new LogCapture();
        binder.GetInstance<CancelRunSignal>().Dispatch(match);
        Frames(60);

        Assert.Equal(expected, string.Join(",", trail));
        Assert.Equal(held, matches.GetUnfinishedMatches(myClub).Count);
        Assert.Equal(lastFriendlyMatch, players.MyPlayer!.lastFriendlyMatch);
        // The error line and the aborted event exclude each other: a refusal is logged and not
        // tracked, a success is tracked and not logged.
        Assert.Equal(refused, log.At(GameLogLevel.Error).Any(line => line.StartsWith("Cannot cancel match", StringComparison.Ordinal)));
        Assert.Equal(refused ? [] : ["friendlymatch:aborted"], analytics.DesignValues.Select(value => value.Name));
    }

    /// <summary>
    /// The first row marks the reward and keeps the mark. The second marks it, then undoes it on
    /// refusal, so both signals come twice and the collected count goes from 1 back to 0. In the
    /// third the reward is already collected, so nothing is signalled or tracked.
    /// </summary>
    [Theory]
    [InlineData(false, false, "rewards True,match 1", true, "userBehaviour:collectMatchRewards:league")]
    [InlineData(true, false, "rewards True,match 1,rewards False,match 0", false, "")]
    [InlineData(false, true, "", true, "")]
    public void CollectingRewardsChangesNoBalanceAndARefusalTakesTheCollectedMarkBack(bool refused, bool collected, string expected, bool markedAfter,
        string tracked)
    {
        var match = Match(1, MatchType.league, myClub, rovers, StartMs - 3_600_000);
        match.isFinished = true;
        match.myRewards = new MatchRewardVO { ticketRewards = 5_000, betRewards = 20, isCollected = collected, match = match };
        matchService.Refuses = refused;
        var player = players.MyPlayer!;
        binder.GetInstance<MatchRewardUpdatedSignal>().AddListener(rewards => trail.Add($"rewards {rewards.isCollected}"));
        // A missing collectedRewards list counts as 0, so the listener can write its entry for a
        // match without one.
        binder.GetInstance<MatchUpdatedSignal>().AddListener(updated => trail.Add($"match {updated.collectedRewards?.Count ?? 0}"));

        using var log = new LogCapture();
        binder.GetInstance<CollectRewardSignal>().Dispatch(match);
        // No frames are needed, because the service calls back within Dispatch and the whole
        // exchange is on the trail by now.
        var afterRequest = trail.Count;

        Assert.Equal(expected, string.Join(",", trail.Take(afterRequest)));
        Assert.Equal(markedAfter, match.myRewards.isCollected);
        Assert.Equal(tracked, string.Join(",", analytics.DesignValues.Select(value => value.Name)));
        // The reward holds 5,000 and 20, yet both balances must stay 0: collecting only marks the
        // reward and does not credit the player locally.
        Assert.Equal([0L, 0L], new[] { player.currency1, player.currency2 });
        Assert.Equal(refused, log.At(GameLogLevel.Error).Any(line => line.StartsWith("Cannot collect match rewards", StringComparison.Ordinal)));
    }

    private void Frames(int seconds) => clock.Frames(seconds);

    private static long Elapsed() => PinnedGameClock.Elapsed;

    /// <summary>
    /// Carries the match to cancel; the constructor ties it to CancelMatchCommand, so dispatching
    /// it runs the cancellation.
    /// </summary>
    public sealed class CancelRunSignal : Signal<MatchVO>
    {
    }

    /// <summary>
    /// Calls exactly one of the two callbacks before returning, which keeps the trail order fixed.
    /// Refuses must be set before the signal is dispatched.
    /// </summary>
    private sealed class CancellingMatchService : UnusedMatchService
    {
        public bool Refuses { get; set; }

        public override void CollectRewards(MatchVO match, ClubVO club, MatchRewardVO reward, Action<MatchRewardVO> successCallback,
            Action<IReadOnlyDictionary<string, object?>> errorCallback)
        {
            if (Refuses)
            {
                errorCallback(new Dictionary<string, object?> { ["matchId"] = "REWARDS_COLLECTED" });
                return;
            }

            // Hands back the same reward object it was given, so the mark set on it is what the
            // test reads afterwards.
            successCallback(reward);
        }

        public override void CancelMatch(MatchVO match, Action successCallback, Action<IReadOnlyDictionary<string, object?>> errorCallback)
        {
            if (Refuses)
            {
                errorCallback(new Dictionary<string, object?> { ["matchId"] = "MATCH_STARTED" });
                return;
            }

            successCallback();
        }
    }

    /// <summary>
    /// Pads the number to 22 hex digits behind "6d", giving the 24 digits of an ObjectId: 1 becomes
    /// 6d0000000000000000000001.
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
}
