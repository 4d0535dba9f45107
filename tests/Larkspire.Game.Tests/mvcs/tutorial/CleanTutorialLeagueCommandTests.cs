/*
 * Runs CleanTutorialLeagueCommand on hand-filled models that hold one mock and one real match,
 * each with a snapshot and a pending timer, and one mock and one real league. The clock then moves
 * on and the engine steps once, so the list of fired ids shows which timer survived. GameTimer
 * keeps static state, so it is reset before the engine is built and again after it is disposed.
 */
using com.quorvane.larkspire.mvcs.league.model.impl;
using com.quorvane.larkspire.mvcs.league.model.vo;
using com.quorvane.larkspire.mvcs.livematch.model.impl;
using com.quorvane.larkspire.mvcs.livematch.model.vo;
using com.quorvane.larkspire.mvcs.tutorial.controller;
using com.quorvane.larkspire.util;
using Larkspire.Engine;
using Larkspire.Game.Tests.util;

namespace Larkspire.Game.Tests.mvcs.tutorial;

/// <summary>The offline tutorial league leaves with its matches' timers and snapshots; real data stays.</summary>
[Collection(nameof(GameTimerTests))]
public sealed class CleanTutorialLeagueCommandTests : IDisposable
{
    private static readonly DateTime Start = new(2026, 3, 1, 12, 0, 0, DateTimeKind.Utc);

    private readonly HeadlessEngine engine;

    public CleanTutorialLeagueCommandTests()
    {
        GameTimer.ResetForTests();
        engine = new HeadlessEngine(new EngineOptions { DeviceClock = new ManualDeviceClock(Start), LogToConsole = false });
    }

    public void Dispose()
    {
        engine.Dispose();
        GameTimer.ResetForTests();
    }

    [Fact]
    public void OnlyOfflineMatchesAndLeaguesGoAndTheCurrentLeagueIsCleared()
    {
        var matches = new MatchModel();
        var leagues = new LeagueModel();
        var fired = new List<string>();
        var mock = Match(matches, "6a00000000000000000000c1", true);
        var real = Match(matches, "6a00000000000000000000c2", false);
        var mockSnapshot = matches.GetSnapshotByMatch(mock);
        var realSnapshot = matches.GetSnapshotByMatch(real);
        // Both timers fall due at the same moment and note the id of the match they are given, so
        // one step is enough to tell a cancelled timer from a live one.
        GameTimer.AddTimer(GameTimer.Now + 10, match => fired.Add(match.id!.ToString()), mock);
        GameTimer.AddTimer(GameTimer.Now + 10, match => fired.Add(match.id!.ToString()), real);
        var mockLeague = League(leagues, "6a00000000000000000000b1", true);
        var realLeague = League(leagues, "6a00000000000000000000b2", false);
        // The current league is the mock one, so the command has to clear this reference as well
        // as drop the league from the model.
        leagues.Current = mockLeague;

        new CleanTutorialLeagueCommand { MatchModel = matches, LeagueModel = leagues }.Execute();
        engine.Clock.Advance(TimeSpan.FromSeconds(1));
        engine.Step(0f);

        Assert.Equal([real], matches.GetAll());
        Assert.Equal([realLeague], leagues.GetAll());
        Assert.Null(leagues.Current);
        Assert.Equal(["6a00000000000000000000c2"], fired);
        // A kept snapshot is handed out again as the same object, as the real match shows, so a
        // different result here means the mock match's old one was dropped.
        Assert.NotSame(mockSnapshot, matches.GetSnapshotByMatch(mock));
        Assert.Same(realSnapshot, matches.GetSnapshotByMatch(real));
    }

    private static MatchVO Match(MatchModel model, string id, bool mock)
    {
        var match = model.GetById(id)!;
        match.isMockMatch = mock;
        match.updateTimeStamp = 1;
        return match;
    }

    private static LeagueVO League(LeagueModel model, string id, bool mock)
    {
        var league = model.GetById(id)!;
        league.isMockLeague = mock;
        league.updateTimeStamp = 1;
        return league;
    }
}
