/*
 * Builds the job context on a RootRun and checks its bindings. Both tests create the same
 * TaskExecutionContext; what differs is the context made before it, a LoginContext for the backend
 * run and a GameContext for the offline run. That first context therefore has to be created before
 * the job context.
 */
using com.quorvane.larkspire.app;
using com.quorvane.larkspire.mvcs.login.config;
using com.quorvane.larkspire.mvcs.taskExecution.config;
using com.quorvane.larkspire.mvcs.taskExecution.controller;
using com.quorvane.larkspire.mvcs.taskExecution.executer;
using com.quorvane.larkspire.mvcs.taskExecution.model.vo;
using com.quorvane.larkspire.mvcs.taskExecution.service.api;
using com.quorvane.larkspire.mvcs.taskExecution.service.impl.gamesparks;
using com.quorvane.larkspire.mvcs.taskExecution.service.impl.mock;
using Larkspire.Game.Tests.app;
using Larkspire.Platform.Common;
using Larkspire.Injection;
using Larkspire.Platform.Social;

namespace Larkspire.Game.Tests.mvcs.taskExecution;

/// <summary>The job context on the production root: what it binds in a backend run and in an offline run.</summary>
[Collection(RootRunCollection.Name)]
public sealed class TaskExecutionContextTests : IDisposable
{
    private readonly RootRun run = new();

    public void Dispose() => run.Dispose();

    [Fact]
    public void ABackendRunBindsTheBackendServiceAndTheSeasonSlotExecuterAndSubscribesAgainAtReconnect()
    {
        var login = new LoginContext(run.LoginView("login", socialNetwork: new SocialNetworkStandIn(
            StandInEnvironment.ForEngine(run.Engine.Engine, new ScriptedPromptDriver(), new StandInSwitches(run.Engine.Engine.PersistentDataPath)))));
        var tasks = new TaskExecutionContext(RootRun.View("tasks"));

        Assert.IsType<GSTaskExecutionService>(tasks.injectionBinder.GetInstance<ITaskExecutionService>());
        Assert.IsType<GSSeasonSlotCalculator>(tasks.injectionBinder.GetInstance<ITaskExecuter>(TaskType.CalculateSeasonSlots));
        // Exactly one command may hang on the reconnect signal; a second entry would fail the
        // comparison.
        Assert.Equal([typeof(SubscribeCommand)], tasks.commandBinder.GetBinding<ReconnectSignal>()!.Value);
        // Both contexts must share one signal instance, or a reconnect dispatched on the login
        // side would never reach the subscribe command here.
        Assert.Same(login.injectionBinder.GetInstance<ReconnectSignal>(), tasks.injectionBinder.GetInstance<ReconnectSignal>());
        Assert.Empty(run.Reports);
    }

    [Fact]
    public void AnOfflineRunBindsTheSilentServiceAndNoExecuter()
    {
        _ = new com.quorvane.larkspire.mvcs.game.config.GameContext(RootRun.View("game"));
        var tasks = new TaskExecutionContext(RootRun.View("tasks"));

        Assert.IsType<MockTaskExecutionService>(tasks.injectionBinder.GetInstance<ITaskExecutionService>());
        // The binding is looked up instead of an instance, because its absence is the expected
        // result.
        Assert.Null(tasks.injectionBinder.GetBinding<ITaskExecuter>(TaskType.CalculateSeasonSlots));
        // Removing the context comes before the last check, so that a report raised while tearing
        // down also fails the test.
        tasks.Remove();
        Assert.Empty(run.Reports);
    }
}
