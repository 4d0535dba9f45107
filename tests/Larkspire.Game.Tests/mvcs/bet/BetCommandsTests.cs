/*
 * Checks the order and lookup rules of BetModel and the commands that place and load tips. A test
 * binds either ScriptedBetService or MockBetService as IBetService, then dispatches a signal that
 * the command binder turns into SetBetCommand or LoadBetsByMatchCommand. Results are read in three
 * places: heard collects what BetUpdatedSignal announced, the scripted service lists its requests,
 * and the model shows what was stored. The scripted service answers within the call, so the checks
 * can follow the dispatch directly.
 */
using com.quorvane.larkspire.mvcs.bet.config;
using com.quorvane.larkspire.mvcs.bet.controller;
using com.quorvane.larkspire.mvcs.bet.model.api;
using com.quorvane.larkspire.mvcs.bet.model.impl;
using com.quorvane.larkspire.mvcs.bet.model.vo;
using com.quorvane.larkspire.mvcs.bet.service.api;
using com.quorvane.larkspire.mvcs.bet.service.impl.mock;
using com.quorvane.larkspire.mvcs.club.model.api;
using com.quorvane.larkspire.mvcs.club.model.impl;
using com.quorvane.larkspire.mvcs.club.model.vo;
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.livematch.model.vo;
using com.quorvane.larkspire.util;
using Larkspire.Engine;
using Larkspire.Game.Tests.mvcs.league;
using Larkspire.Game.Tests.util;
using Larkspire.Injection;

namespace Larkspire.Game.Tests.mvcs.bet;

/// <summary>The bet model's order and the commands that place and load tips, on a scripted or the offline bet service.</summary>
public sealed class BetCommandsTests : IDisposable
{
    private readonly HeadlessEngine engine = new(new EngineOptions { LogToConsole = false });
    private readonly InjectionBinder binder = new();
    private readonly SignalCommandBinder commands;
    private readonly BetModel bets = new();
    private readonly ClubModel clubs = new();
    private readonly ScriptedBetService service = new();
    private readonly List<string> heard = [];
    private readonly MatchVO match = new() { id = "7e00000000000000000000e1", updateTimeStamp = 1 };
    private readonly ClubVO opponent = new() { id = "7b00000000000000000000b2", updateTimeStamp = 1 };

    public BetCommandsTests()
    {
        binder.Bind<IInjectionBinder>().ToValue(binder);
        binder.Bind<IBetModel>().ToValue(bets);
        binder.Bind<IClubModel>().ToValue(clubs);
        // A singleton, so that the listener added below and the commands get the same signal
        // instance; with separate ones heard would stay empty.
        binder.Bind<BetUpdatedSignal>().ToSingleton();
        binder.Bind<SetBetSignal>().ToSingleton();
        binder.Bind<LeagueCommandsTests.RunSignal>().ToSingleton();
        commands = new SignalCommandBinder { injectionBinder = binder };
        commands.Bind<SetBetSignal>().To<SetBetCommand>();
        // Writes id and result. A tip not yet confirmed has no id, so its entry starts with the
        // space.
        binder.GetInstance<BetUpdatedSignal>().AddListener(bet => heard.Add($"{bet.id} {bet.homeResult}:{bet.guestResult}"));
        clubs.MyClub = new ClubVO { id = "7b00000000000000000000b1", name = "Larks", updateTimeStamp = 1 };
    }

    public void Dispose() => engine.Dispose();

    [Fact]
    public void TheModelGivesAMatchsTipsNewestFirstAndTheOwnOneByRecordIdentity()
    {
        var own = new BetVO { id = "7f00000000000000000000f1", match = match, club = clubs.MyClub };
        var theirs = new BetVO { id = "7f00000000000000000000f2", match = match, club = opponent };
        var elsewhere = new BetVO { id = "7f00000000000000000000f3", match = new MatchVO { id = "7e00000000000000000000e2" }, club = clubs.MyClub };

        bets.Add(own);
        bets.Add(elsewhere);
        bets.Add(theirs);

        // The last one added comes first, and the tip on the other match is left out.
        Assert.Equal([theirs, own], bets.GetByMatchId(match.id));
        Assert.Same(own, bets.GetByMatchAndClub(match, clubs.MyClub));
        // The new match has the same id but is another object, and it finds nothing. Callers must
        // pass the very record the bet refers to, whereas GetByMatchId goes by id.
        Assert.Null(bets.GetByMatchAndClub(new MatchVO { id = match.id }, clubs.MyClub));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void PlacingATipShowsItBeforeTheReplyAndKeepsItShownAfterAFailure(bool fails)
    {
        service.Fails = fails;
        binder.Bind<IBetService>().ToValue(service);
        var tip = new BetVO { match = match, homeResult = 2, guestResult = 1 };

        using var log = new LogCapture();
        binder.GetInstance<SetBetSignal>().Dispatch(tip);

        // One entry in both cases: the tip as the player entered it, still without an id. Neither
        // the stored reply nor a failure announces anything further.
        Assert.Equal([" 2:1"], heard);
        // The command fills in the own club on the dispatched object itself, as the test left it
        // unset.
        Assert.Same(clubs.MyClub, tip.club);
        Assert.Equal(["set 7e00000000000000000000e1 2:1"], service.Requests);
        // The model receives the record the service returned, not the tip that was dispatched.
        // After a failure it stays empty although the tip was shown.
        Assert.Equal(fails ? [] : new[] { service.Placed }, bets.GetAll());
        Assert.Equal(fails, log.At(GameLogLevel.Error).Any(line => line.StartsWith("Cannot set bet", StringComparison.Ordinal)));
    }

    [Fact]
    public void OfflineATipIsShownAndNothingIsStored()
    {
        binder.Bind<IBetService>().To<MockBetService>();

        binder.GetInstance<SetBetSignal>().Dispatch(new BetVO { match = match, homeResult = 0, guestResult = 3 });

        Assert.Equal([" 0:3"], heard);
        // The tip was announced, but the offline service leads to no stored record, so what is on
        // screen and what is in the model differ here.
        Assert.Empty(bets.GetAll());
        Assert.Empty(bets.GetByMatchId(match.id));
    }

    [Theory]
    [InlineData(false, "7f00000000000000000000f2 1:1,7f00000000000000000000f1 2:0,reached")]
    [InlineData(true, "reached")]
    public void LoadingWalksTheTipsFromTheLastSoTheFirstEndsNewestAndAFailureIsLoggedAndLetsTheSequenceGoOn(bool fails, string steps)
    {
        service.Fails = fails;
        binder.Bind<IBetService>().ToValue(service);
        // The load command takes its match from the binder, as the run signal carries none.
        binder.Bind<MatchVO>().ToValue(match);
        var trail = new LeagueCommandsTests.Trail();
        binder.Bind<LeagueCommandsTests.Trail>().ToValue(trail);
        // The tips go into the same trail as the final "reached", so one string shows that they
        // were announced before the sequence went on.
        binder.GetInstance<BetUpdatedSignal>().AddListener(bet => trail.Steps.Add($"{bet.id} {bet.homeResult}:{bet.guestResult}"));
        var first = new BetVO { id = "7f00000000000000000000f1", match = match, club = clubs.MyClub, homeResult = 2, guestResult = 0 };
        var second = new BetVO { id = "7f00000000000000000000f2", match = match, club = opponent, homeResult = 1, guestResult = 1 };
        // The null in the middle checks that an empty entry in the reply is skipped without ending
        // the walk.
        service.Loaded.AddRange([first, null!, second]);
        commands.Bind<LeagueCommandsTests.RunSignal>().To<LoadBetsByMatchCommand>().To<LeagueCommandsTests.ReachedCommand>().InSequence();

        using var log = new LogCapture();
        binder.GetInstance<LeagueCommandsTests.RunSignal>().Dispatch();

        Assert.Equal(steps, string.Join(",", trail.Steps));
        // Adding puts a tip in front, so walking second, then first, leaves the model with first
        // on top, the same order as the reply.
        Assert.Equal(fails ? [] : new[] { first, second }, bets.GetByMatchId(match.id));
        Assert.Equal(fails, log.At(GameLogLevel.Error).Any(line => line.StartsWith("Cannot load bets by match", StringComparison.Ordinal)));
    }

    /// <summary>
    /// Records each request before it answers, so a failing call is listed too. Fails is read at
    /// each call and decides which one of the two callbacks runs.
    /// </summary>
    private sealed class ScriptedBetService : IBetService
    {
        /// <summary>
        /// Has its own id and no match, which lets a test tell the service's record from the tip
        /// that was dispatched.
        /// </summary>
        public BetVO Placed { get; } = new() { id = "7f00000000000000000000f9", updateTimeStamp = 1 };

        public List<BetVO> Loaded { get; } = [];

        public bool Fails { get; set; }

        public List<string> Requests { get; } = [];

        public void SetBet(ObjectId? matchId, int homeResult, int guestResult, Action<BetVO?> successCallback,
            Action<IReadOnlyDictionary<string, object?>> errorCallback)
        {
            Requests.Add($"set {matchId} {homeResult}:{guestResult}");
            if (Fails)
                errorCallback(LeagueServiceFailure);
            else
                successCallback(Placed);
        }

        public void LoadBetsByMatchId(ObjectId? matchId, Action<List<BetVO>> successCallback, Action<IReadOnlyDictionary<string, object?>> errorCallback)
        {
            Requests.Add($"load {matchId}");
            // On failure the prepared list is not handed over, so a test may fill Loaded in both
            // cases.
            if (Fails)
                errorCallback(LeagueServiceFailure);
            else
                successCallback(Loaded);
        }

        private static IReadOnlyDictionary<string, object?> LeagueServiceFailure => ScriptedLeagueService.Failure;
    }
}
