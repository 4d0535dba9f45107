/*
 * Moves a game context's clock by hand and checks in which frames the backend task poll runs. One
 * test reads the log after each frame of an offline run; the other opens a login context first and
 * then searches the backend's sent requests. GameTimer holds static state, so it is reset before
 * and after every test.
 */
using com.quorvane.larkspire.mvcs.common.controller;
using com.quorvane.larkspire.mvcs.game.config;
using com.quorvane.larkspire.mvcs.login.config;
using com.quorvane.larkspire.util;
using Larkspire.Engine;
using Larkspire.Game.Tests.app;
using Larkspire.Game.Tests.util;
using Larkspire.Platform.Common;
using Larkspire.Platform.Social;

namespace Larkspire.Game.Tests.mvcs.game;

/// <summary>The production game context starts the background task poll with its launch.</summary>
[Collection(RootRunCollection.Name)]
public sealed class GameContextLaunchTests : IDisposable
{
    private readonly RootRun run = new();

    public GameContextLaunchTests() => GameTimer.ResetForTests();

    public void Dispose()
    {
        run.Dispose();
        GameTimer.ResetForTests();
    }

    [Fact]
    public void AnOfflineGameSceneFirstPollsFiveSecondsAfterItsLaunchThenEverySecond()
    {
        using var log = new LogCapture();
        _ = new GameContext(RootRun.View("game"));

        var polls = new List<int>();
        Frame(GameContext.BACKEND_TASKS_DELAY);
        polls.Add(MockPolls(log));
        Frame(1);
        polls.Add(MockPolls(log));
        Frame(ExecuteBackendTasksCommand.MIN_DELAY);
        polls.Add(MockPolls(log));
        Frame(1);
        polls.Add(MockPolls(log));
        // The last poll ran at + 6,002, so the next deadline is + 7,002 and this single frame
        // passes it by one millisecond.
        Frame(ExecuteBackendTasksCommand.MIN_DELAY + 1);
        polls.Add(MockPolls(log));

        // A timer fires in the first frame past its deadline: the clock stands at launch + 5,000, + 5,001, + 6,001,
        // + 6,002 and + 7,003.
        Assert.Equal([0, 1, 1, 2, 3], polls);
    }

    [Fact]
    public void WithoutASessionThePollSendsNothingAndStops()
    {
        _ = new LoginContext(run.LoginView("login", socialNetwork: new SocialNetworkStandIn(
            StandInEnvironment.ForEngine(run.Engine.Engine, new ScriptedPromptDriver(), new StandInSwitches(run.Engine.Engine.PersistentDataPath)))));
        var game = new GameContext(RootRun.GameView("game"));

        for (var frame = 0; frame < 10; frame++)
        {
            Frame(ExecuteBackendTasksCommand.DEFAULT_DELAY);
        }

        // The signal is bound in this run, so the absent request cannot be put down to a missing
        // binding.
        Assert.NotNull(game.commandBinder.GetBinding<com.quorvane.larkspire.mvcs.common.config.ExecuteBackendTasksSignal>());
        Assert.DoesNotContain(run.Backend.Transport.SentRequests, request => request.EventKey == "runTasks");
    }

    /// <summary>
    /// Counts over the whole log, so the list of polls holds running totals: a repeated 1 means
    /// that frame ran no poll.
    /// </summary>
    private static int MockPolls(LogCapture log) => log.Messages.Count(message => message.Text == "Running mock tasks...");

    private void Frame(long advanceMs)
    {
        // The clock moves before the step, so the frame already sees the new time.
        run.Engine.Clock.Advance(TimeSpan.FromMilliseconds(advanceMs));
        run.Engine.Step(0f);
    }
}
