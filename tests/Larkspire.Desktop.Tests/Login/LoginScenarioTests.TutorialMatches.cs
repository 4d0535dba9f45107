/*
 * Checks that the tutorial's offline league stays on the device: a guest reaches the first
 * tutorial step while a recorder collects the text of the requests the embedded backend handles.
 * The ids of the league and its matches are then searched for in those texts, first after start-up
 * and again after the game has stopped. In between, the game's match service is called directly
 * for that league, and the request count must not move.
 */
using com.quorvane.larkspire.mvcs.game;
using com.quorvane.larkspire.mvcs.league.model.api;
using com.quorvane.larkspire.mvcs.livematch.model.api;
using com.quorvane.larkspire.mvcs.livematch.model.vo;
using com.quorvane.larkspire.mvcs.match.service.api;
using Larkspire.BackendClient;
using Larkspire.Engine;
using Larkspire.LocalBackend.Execution;
using Larkspire.LocalBackend.Hosting;

namespace Larkspire.Desktop.Tests.Login;

public sealed partial class LoginScenarioTests
{
    [Fact]
    public void TheTutorialsOfflineLeagueAndItsMatchesNeverReachTheBackend()
    {
        // The game is created but not started, so the recorder is in place before start-up sends
        // its first request; installed later, it would miss those.
        using var game = Start(executorMode: ExecutorMode.Inline, startGame: false, tutorial: true);
        var requests = new HandledRequests();
        game.Backend.Host.Timings = requests;
        game.StartGame();
        GuestOnTheFirstStep(game);
        var binder = EngineObject.FindObjectOfType<GameBootstrap>()!.Context!.injectionBinder;
        var league = binder.GetInstance<ILeagueModel>().Current!;
        var matchModel = binder.GetInstance<IMatchModel>();
        Assert.True(league.isMockLeague);

        // The start-up built the whole league on the device, and nothing sent named it or one of its matches.
        RunUntil(game, () => matchModel.GetMatchesByLeagueId(league.id).Count == 182, "the offline league's matches");
        var made = matchModel.GetMatchesByLeagueId(league.id);
        Assert.All(made, match => Assert.True(match.isMockMatch));
        // The league's id goes in front of the 182 match ids, giving 183 strings to look for
        // inside each request text.
        var ids = made.Select(match => match.id!.ToString()!).Prepend(league.id!.ToString()!).ToList();
        Assert.NotEmpty(requests.Texts);
        Assert.DoesNotContain(requests.Texts, text => ids.Any(id => text.Contains(id, StringComparison.Ordinal)));

        // The game's own match service answers the league's and its matches' calls at once, on the device.
        var service = binder.GetInstance<IMatchService>();
        var before = requests.Texts.Count;
        List<MatchVO>? rebuilt = null;
        MatchRewardVO? collected = null;
        var cancelled = false;
        var match = made[^1];
        // The match gets its own reward object, while the call below passes a different new one;
        // the reference check then shows which of the two comes back.
        match.myRewards = new MatchRewardVO();
        service.LoadMatchesByLeague(league, loaded => rebuilt = loaded, _ => Assert.Fail("the offline league failed to load"));
        service.CollectRewards(match, match.clubHome!, new MatchRewardVO(), reward => collected = reward, _ => Assert.Fail("collecting failed"));
        service.CancelMatch(match, () => cancelled = true, _ => Assert.Fail("cancelling failed"));

        // No frame runs between the three calls and these checks, so callbacks that came later
        // would leave the results null or false and fail here.
        Assert.Equal(made.Select(m => m.id), rebuilt!.Select(m => m.id));
        Assert.Same(match.myRewards, collected);
        Assert.True(cancelled);
        Assert.False(matchModel.ContainsId(match.id));
        Assert.Equal(before, requests.Texts.Count);
        Stop(game);
        // Searched again after the stop, so that requests sent by the service calls or while
        // shutting down are covered too.
        Assert.DoesNotContain(requests.Texts, text => ids.Any(id => text.Contains(id, StringComparison.Ordinal)));
    }

    /// <summary>The text of every request the embedded backend handled.</summary>
    private sealed class HandledRequests : IRequestTimings
    {
        private readonly List<string> texts = [];

        public List<string> Texts
        {
            get
            {
                lock (texts)
                {
                    // Hands out a copy made under the lock, so a caller can enumerate it while
                    // Record goes on adding.
                    return [.. texts];
                }
            }
        }

        public void Record(RequestEnvelope envelope, TimeSpan queueWait, TimeSpan work)
        {
            lock (texts)
            {
                texts.Add(envelope.Text);
            }
        }
    }
}
