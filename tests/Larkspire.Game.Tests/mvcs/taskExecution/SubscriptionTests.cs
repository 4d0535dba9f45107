/*
 * Checks how failures of subscribing to and unsubscribing from jobs are reported. The constructor
 * binds both signals to their real commands; a test then binds a FailingService with the error of
 * its choice, dispatches a signal and looks for the log line. The last test skips the commands and
 * calls the real service directly, without a client.
 */
using com.quorvane.larkspire.mvcs.taskExecution.config;
using com.quorvane.larkspire.mvcs.taskExecution.controller;
using com.quorvane.larkspire.mvcs.taskExecution.model.vo;
using com.quorvane.larkspire.mvcs.taskExecution.service.api;
using com.quorvane.larkspire.mvcs.taskExecution.service.impl.gamesparks;
using com.quorvane.larkspire.util;
using Larkspire.Engine;
using Larkspire.Game.Tests.util;
using Larkspire.Injection;

namespace Larkspire.Game.Tests.mvcs.taskExecution;

/// <summary>The job subscription commands: which errors are expected and how an unauthenticated subscription ends.</summary>
public sealed class SubscriptionTests : IDisposable
{
    private readonly HeadlessEngine engine = new(new EngineOptions { LogToConsole = false });
    private readonly InjectionBinder binder = new();
    private readonly SignalCommandBinder commands;

    public SubscriptionTests()
    {
        binder.Bind<IInjectionBinder>().ToValue(binder);
        // Singletons, so that a test dispatches the same signal instance that the command binder
        // listens to.
        binder.Bind<SubScribeSignal>().ToSingleton();
        binder.Bind<UnsubscribeSignal>().ToSingleton();
        commands = new SignalCommandBinder { injectionBinder = binder };
        commands.Bind<SubScribeSignal>().To<SubscribeCommand>();
        commands.Bind<UnsubscribeSignal>().To<UnsubscribeCommand>();
    }

    public void Dispose() => engine.Dispose();

    /// <summary>
    /// The same error can weigh differently: a timeout is a warning when subscribing but an error
    /// when unsubscribing, while UNKNOWN under eventKey is a warning for both.
    /// </summary>
    [Theory]
    [InlineData(true, "eventKey", "UNKNOWN", true)]
    [InlineData(true, "error", "timeout", true)]
    [InlineData(true, "error", "notAuthenticated", true)]
    [InlineData(true, "error", "INTERNAL", false)]
    [InlineData(false, "eventKey", "UNKNOWN", true)]
    [InlineData(false, "error", "timeout", false)]
    public void AnExpectedErrorIsAWarningAndEveryOtherAnError(bool subscribe, string key, string value, bool warning)
    {
        // The service differs from row to row, so it is bound here and not in the constructor. It
        // must be bound before the dispatch, when the command needs it.
        binder.Bind<ITaskExecutionService>().ToValue(new FailingService(new Dictionary<string, object?> { [key] = value }));
        using var log = new LogCapture();

        if (subscribe)
        {
            binder.GetInstance<SubScribeSignal>().Dispatch();
        }
        else
        {
            binder.GetInstance<UnsubscribeSignal>().Dispatch();
        }

        var prefix = subscribe ? "Cannot subscribe to task execution" : "Cannot unsubscribe from task execution";
        // Only lines of the expected level are searched, so the right text at the wrong level
        // fails. FailingService answers within the call, so the line is there once Dispatch
        // returns.
        Assert.Contains(log.At(warning ? GameLogLevel.Warning : GameLogLevel.Error), line => line.Contains(prefix, StringComparison.Ordinal));
    }

    [Fact]
    public void WithoutASessionBothOperationsAnswerNotAuthenticatedAtOnce()
    {
        // Nothing is injected, so the service has no session to ask and must answer by itself.
        var service = new GSTaskExecutionService();
        var errors = new List<IReadOnlyDictionary<string, object?>>();

        service.Subscribe(() => throw new InvalidOperationException("no success expected"), errors.Add);
        service.Unsubscribe(() => throw new InvalidOperationException("no success expected"), errors.Add);

        // Both answers must have come before the calls returned, as nothing is pumped in between.
        Assert.Equal(2, errors.Count);
        Assert.All(errors, error => Assert.Equal("notAuthenticated", error["error"]));
    }

    private sealed class FailingService(IReadOnlyDictionary<string, object?> errors) : ITaskExecutionService
    {
        public void Subscribe(Action successCallback, Action<IReadOnlyDictionary<string, object?>> errorCallback) => errorCallback(errors);

        public void Unsubscribe(Action successCallback, Action<IReadOnlyDictionary<string, object?>> errorCallback) => errorCallback(errors);

        public void SendResult(TaskVO task, object? result, Action successCallback, Action<IReadOnlyDictionary<string, object?>> errorCallback) =>
            throw new InvalidOperationException("no upload expected");
    }
}
