/*
 * Asks the service to subscribe and stays retained until it answers; it runs at launch and on
 * reconnect.
 */
using com.quorvane.larkspire.mvcs.taskExecution.service.api;
using com.quorvane.larkspire.mvcs.taskExecution.service.impl.gamesparks;
using com.quorvane.larkspire.util;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.taskExecution.controller;

/// <summary>Subscribes this device for jobs; a failure waits for the next reconnect.</summary>
public class SubscribeCommand : Command
{
    public const string ERROR_PREFIX = "Cannot subscribe to task execution";

    [Inject]
    public ITaskExecutionService taskExecutionService { get; set; } = null!;

    public override void Execute()
    {
        Retain();
        taskExecutionService.Subscribe(Release, OnError);
    }

    /// <summary>
    /// NOT_AUTHENTICATED is the error the service itself reports when there is no session. Fail is
    /// attached through Always because the retained command has to end whichever error came.
    /// </summary>
    private void OnError(IReadOnlyDictionary<string, object?> errors) =>
        new ErrorHandler(errors, ERROR_PREFIX)
            .Ignore("eventKey", "UNKNOWN")
            .Ignore("error", "timeout")
            .Ignore("error", GSTaskExecutionService.NOT_AUTHENTICATED)
            .Always(Fail)
            .Handle();
}
