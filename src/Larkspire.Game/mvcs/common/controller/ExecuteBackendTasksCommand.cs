using com.quorvane.larkspire.mvcs.common.config;
using com.quorvane.larkspire.mvcs.common.service.api;
using com.quorvane.larkspire.util;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.common.controller;

/// <summary>
/// One run of the background task poll: asks the backend to run the player's pending tasks and arms the next run at
/// the interval it answers, never sooner than a second. Without a session the backend service answers nothing, so
/// no next run is armed and the poll ends.
/// </summary>
public class ExecuteBackendTasksCommand : Command
{
    public const long MIN_DELAY = 1000;
    public const long DEFAULT_DELAY = 10000;
    public const string ERROR_PREFIX = "Cannot execute tasks";

    [Inject]
    public IBackendService backendService { get; set; } = null!;

    [Inject]
    public ExecuteBackendTasksSignal executeBackendTasksSignal { get; set; } = null!;

    public override void Execute() => backendService.RunTasks(AddTimer, OnError);

    public void AddTimer(long delay)
    {
        var signal = executeBackendTasksSignal;
        GameTimer.AddTimer(GameTimer.Now + Math.Max(delay, MIN_DELAY), () => signal.Dispatch());
    }

    public void AddTimer() => AddTimer(DEFAULT_DELAY);

    private void OnError(IReadOnlyDictionary<string, object?> errors) =>
        new ErrorHandler(errors, ERROR_PREFIX).Ignore("error", "timeout").Always(AddTimer).Handle();
}
