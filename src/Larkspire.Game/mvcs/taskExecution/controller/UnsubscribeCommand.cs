/*
 * Asks the service to end the subscription and stays retained until it answers; the context
 * triggers it on removal.
 */
using com.quorvane.larkspire.mvcs.taskExecution.service.api;
using com.quorvane.larkspire.mvcs.taskExecution.service.impl.gamesparks;
using com.quorvane.larkspire.util;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.taskExecution.controller;

/// <summary>Ends this device's job subscription.</summary>
public class UnsubscribeCommand : Command
{
    public const string ERROR_PREFIX = "Cannot unsubscribe from task execution";

    [Inject]
    public ITaskExecutionService taskExecutionService { get; set; } = null!;

    public override void Execute()
    {
        Retain();
        taskExecutionService.Unsubscribe(Release, OnError);
    }

    /// <summary>
    /// Handled as in SubscribeCommand, except that a timeout is not on the ignore list. Having no
    /// session is expected here and is ignored.
    /// </summary>
    private void OnError(IReadOnlyDictionary<string, object?> errors) =>
        new ErrorHandler(errors, ERROR_PREFIX)
            .Ignore("eventKey", "UNKNOWN")
            .Ignore("error", GSTaskExecutionService.NOT_AUTHENTICATED)
            .Always(Fail)
            .Handle();
}
