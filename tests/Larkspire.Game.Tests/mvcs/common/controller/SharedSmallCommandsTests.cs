/*
 * Checks that the production contexts bind small shared commands to their signals and that running
 * them has the expected effect. Some tests build a LoginContext or GameContext on top of the
 * RootRun that belongs to the test instance, then read its command binder or dispatch a signal
 * through its injector. The interaction toggles go without a context: a StepRig runs the command
 * as the first of two steps, and the journal shows whether the sequence went on. Scene objects are
 * created before the command or context runs.
 */
using com.quorvane.larkspire.mvcs.analytics.service.api;
using com.quorvane.larkspire.app;
using com.quorvane.larkspire.backend;
using com.quorvane.larkspire.mvcs.common.config;
using com.quorvane.larkspire.mvcs.common.controller;
using com.quorvane.larkspire.mvcs.game.config;
using com.quorvane.larkspire.mvcs.login.config;
using com.quorvane.larkspire.mvcs.reward.service.api;
using com.quorvane.larkspire.mvcs.reward.service.impl;
using Larkspire.Engine;
using Larkspire.Game.Tests.app;
using Larkspire.Injection;
using Larkspire.Platform.Analytics;
using Larkspire.Platform.Common;
using Larkspire.Platform.Social;
using Larkspire.Ui;

namespace Larkspire.Game.Tests.mvcs.common.controller;

/// <summary>The small commands the login, root and game contexts bind, run by the production contexts where they bind them.</summary>
[Collection(RootRunCollection.Name)]
public sealed class SharedSmallCommandsTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so no two cases share a run.
    /// </summary>
    private readonly RootRun run = new();

    public void Dispose() => run.Dispose();

    [Fact]
    public void TheTwoTrackCommandsOfABackendRunReachTheAnalyticsRecordingSink()
    {
        var environment = StandInEnvironment.ForEngine(run.Engine.Engine, new ScriptedPromptDriver(), new StandInSwitches(run.Engine.Engine.PersistentDataPath));
        // Both analytics recorders below write to this one sink; sink.Of separates their calls
        // again by backend name.
        var sink = new AnalyticsSink(environment);
        var platform = new SceneObject("BackendClient");
        // The client and the SDK set sit on one scene object, and both are complete before the
        // LoginContext is built.
        platform.AddComponent<BackendClientPlatform>().Attach(run.Backend.Client);
        var sdks = platform.AddComponent<PlatformSdks>();
        sdks.SocialNetwork = new SocialNetworkStandIn(environment);
        sdks.GameAnalytics = new GameAnalyticsStandIn(sink);
        sdks.EngineAnalytics = new EngineAnalyticsStandIn(sink, environment.Switches);
        var login = new LoginContext(run.LoginView("login"));
        login.injectionBinder.GetInstance<IAnalyticsService>().SetUserId("player-1");

        login.injectionBinder.GetInstance<TrackGameAnalyticsDesignEventSignal>().Dispatch("match:won", 3f);
        login.injectionBinder.GetInstance<TrackDesignEventSignal>().Dispatch("shop:opened", new Dictionary<string, object> { ["tab"] = "coins" });

        // Equals compares boxed values, so the recorded value has to be a float; an int 3 would
        // not match 3f.
        Assert.Contains(sink.Of(GameAnalyticsStandIn.Backend),
            r => r.Call == "AddDesignEvent" && Equals(r.Arg("eventName"), "match:won") && Equals(r.Arg("value"), 3f));
        // Single also fails the check if the event data holds anything besides the tab entry.
        Assert.Contains(sink.Of(EngineAnalyticsStandIn.Backend), r => r.Call == "CustomEvent" && Equals(r.Arg("customEventName"), "shop:opened")
            && r.Arg("eventData") is IEnumerable<KeyValuePair<string, object?>> data && data.Single() is { Key: "tab", Value: "coins" });
    }

    /// <summary>
    /// Rows where before equals after show that the commands set a fixed state and do not flip the
    /// current one: disabling a disabled camera leaves it disabled.
    /// </summary>
    [Theory]
    [InlineData(typeof(DisableInteractionCommand), true, false)]
    [InlineData(typeof(DisableInteractionCommand), false, false)]
    [InlineData(typeof(EnableInteractionCommand), false, true)]
    [InlineData(typeof(EnableInteractionCommand), true, true)]
    public void TheInteractionToggleSwitchesTheFirstUiEventCamerasTouchInput(Type command, bool before, bool after)
    {
        var first = new SceneObject("First Camera").AddComponent<UiCamera>();
        // A second camera with the same starting value shows that the command stops at the first
        // one.
        var second = new SceneObject("Second Camera").AddComponent<UiCamera>();
        first.TouchInputEnabled = before;
        second.TouchInputEnabled = before;

        // The journal entry comes from the step after the command, so it also proves that the
        // command finished and did not hold the sequence.
        Assert.Equal(["next step"], RunInSequence(command));
        Assert.Equal(after, first.TouchInputEnabled);
        Assert.Equal(before, second.TouchInputEnabled);
    }

    [Theory]
    [InlineData(typeof(DisableInteractionCommand))]
    [InlineData(typeof(EnableInteractionCommand))]
    public void TheInteractionToggleWithoutAUiCameraDoesNothingAndCompletes(Type command)
    {
        Assert.Equal(["next step"], RunInSequence(command));
        Assert.Empty(run.Reports);
    }

    [Fact]
    public void TheGameContextRunsTheGyroscopeAndRatingCommandsOnTheirSignalsAndTheGyroscopeDoesNothing()
    {
        // Building the context is what creates the bindings read below.
        var game = new GameContext(RootRun.View("game"));

        game.injectionBinder.GetInstance<ToggleGyroscopeSignal>().Dispatch(true);

        // The whole list is compared, so a second command on the same signal would fail the test
        // too.
        Assert.Equal([typeof(ToggleGyroscopeCommand)], game.commandBinder.GetBinding<ToggleGyroscopeSignal>()!.Value);
        Assert.Equal([typeof(ValidateAppRatingCommand)], game.commandBinder.GetBinding<ValidateUserRatingSignal>()!.Value);
        Assert.Empty(run.Reports);
        // Reports alone would miss a warning, so the log lines are checked for levels other than
        // Log as well.
        Assert.DoesNotContain(run.Lines, line => line.Level != InjectionLogLevel.Log);
    }

    [Fact]
    public void TheLoginContextObservesTheConnectionOnItsSignalAndTheRootLogsOutOnItsSignal()
    {
        var login = new LoginContext(run.LoginView("login"));

        // Neither signal is dispatched here; the test looks at the bindings as seen from the login
        // context's binder.
        Assert.Equal([typeof(ObserveConnectionCommand)], login.commandBinder.GetBinding<ObserveConnectionSignal>()!.Value);
        Assert.Equal([typeof(LogoutCommand)], login.commandBinder.GetBinding<LogoutSignal>()!.Value);
        Assert.Empty(run.Reports);
    }

    [Fact]
    public void OnlyABackendRunsGameContextBindsTheRewardService()
    {
        var offline = new GameContext(RootRun.View("game"));
        // The binding is looked up while the first run is still alive, and the result is asserted
        // after the second run has been built.
        var offlineBinding = offline.injectionBinder.GetBinding<IRewardService>();
        // The first run has to end before the next one starts. The class's Dispose will call this
        // again, so RootRun must accept a second Dispose.
        run.Dispose();
        using var backendRun = new RootRun();
        var login = new LoginContext(backendRun.LoginView("login"));
        var game = new GameContext(RootRun.GameView("game"));

        Assert.Null(offlineBinding);
        Assert.IsType<GameSparksRewardService>(game.injectionBinder.GetInstance<IRewardService>());
        // Both injectors must hand out one shared instance, not one per context.
        Assert.Same(game.injectionBinder.GetInstance<IRewardService>(), login.injectionBinder.GetInstance<IRewardService>());
    }

    // The command, then a step that notes that the sequence went on.
    private static List<string> RunInSequence(Type commandType)
    {
        var rig = new StepRig();
        var binding = rig.Commands.Bind<StepSignal>();
        // To is generic and the command type is known only at run time, so the method is closed by
        // reflection. Its result is dropped; the next line goes on with the same binding object,
        // which already holds the command.
        typeof(CommandBinding).GetMethod(nameof(CommandBinding.To))!.MakeGenericMethod(commandType).Invoke(binding, null);
        // InSequence makes the journal step wait for the command, which gives its entry meaning as
        // proof of completion.
        binding.To<JournalStep>().InSequence();
        rig.Dispatch<StepSignal>();
        return rig.Journal;
    }
}
