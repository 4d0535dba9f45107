/*
 * Connects the backend's job messages and requests to the job commands. After injection Init
 * listens for pushed messages; each readable one becomes a TaskVO and is dispatched as
 * ExecuteTaskSignal. Subscribe and Unsubscribe share SendDirect, while SendResult uses the base
 * class's Send with its retry count. Finish must be called when the context goes, or the listener
 * stays registered.
 */
using com.quorvane.larkspire.backend;
using com.quorvane.larkspire.backend.messages;
using com.quorvane.larkspire.backend.requests;
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.taskExecution.config;
using com.quorvane.larkspire.mvcs.taskExecution.model.vo;
using com.quorvane.larkspire.mvcs.taskExecution.service.api;
using com.quorvane.larkspire.mvcs.timeZone.service.api;
using Larkspire.BackendClient;
using Larkspire.Engine;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.taskExecution.service.impl.gamesparks;

/// <summary>
/// Jobs from the backend. The subscription goes straight through the client with a short time limit: a slow
/// answer is no reason to retry or show a dialog, the next reconnect subscribes again.
/// </summary>
public class GSTaskExecutionService : GameSparksBaseService, ITaskExecutionService
{
    /// <summary>
    /// In milliseconds, as it is assigned to MaxResponseTimeMs; it limits unsubscribing as well.
    /// </summary>
    public const int SUBSCRIBE_TIMEOUT = 100;
    public const string NOT_AUTHENTICATED = "notAuthenticated";
    public const string RESULT_ERROR_KEY = "task execution failed";
    public const string RESULT_ERROR = "GSData result null";

    /// <summary>
    /// Kept from Init so that Finish removes the listener from the same message type; null when
    /// there is nothing to listen to.
    /// </summary>
    private MessageType<ScriptMessage_executeTask>? executeTaskMessages;

    /// <summary>
    /// Optional, so the service can be built without a client; Init then adds no listener and
    /// SendDirect reports NOT_AUTHENTICATED.
    /// </summary>
    [Inject(Optional = true)]
    public IBackendClient? Client { get; set; }

    [Inject]
    public ExecuteTaskSignal executeTaskSignal { get; set; } = null!;

    [Inject]
    public ITimeZoneService timeZoneService { get; set; } = null!;

    [PostConstruct]
    public void Init()
    {
        // Stays null when there is no client, no such message type or one of another class, and
        // then no jobs arrive.
        executeTaskMessages = Client?.Messages.Find(MessageTypes.ForScriptCode(ScriptMessage_executeTask.CODE))
            as MessageType<ScriptMessage_executeTask>;
        executeTaskMessages?.AddListener(OnExecuteTask);
    }

    /// <summary>Ends the push subscription when the context goes.</summary>
    public void Finish()
    {
        // Stops only the local listening; the backend is told separately through
        // UnsubscribeSignal. A second call does nothing, as the field is null by then.
        executeTaskMessages?.RemoveListener(OnExecuteTask);
        executeTaskMessages = null;
    }

    /// <summary>
    /// Sends the app version and the device's current zone id along. The zone is read anew for each
    /// request, so a reconnect reports a zone changed in the meantime.
    /// </summary>
    public void Subscribe(Action successCallback, Action<IReadOnlyDictionary<string, object?>> errorCallback) =>
        SendDirect(() => new LogEventRequest_subscribeToTaskExecution()
            .Set_version(Application.Version)
            .Set_timeZoneId(timeZoneService.getCurrentTimeZoneId()), successCallback, errorCallback);

    public void Unsubscribe(Action successCallback, Action<IReadOnlyDictionary<string, object?>> errorCallback) =>
        SendDirect(() => new LogEventRequest_unsubscibeFromTaskExecution(), successCallback, errorCallback);

    public void SendResult(TaskVO task, object? result, Action successCallback, Action<IReadOnlyDictionary<string, object?>> errorCallback)
    {
        ArgumentNullException.ThrowIfNull(task);
        ArgumentNullException.ThrowIfNull(successCallback);
        ArgumentNullException.ThrowIfNull(errorCallback);
        // Also catches null. The error callback runs before this method returns, so the caller
        // must have retained itself already.
        if (result is not BackendData data)
        {
            errorCallback(new Dictionary<string, object?> { [RESULT_ERROR_KEY] = RESULT_ERROR });
            return;
        }

        // The task id ties the result to its job; the rest of the task is not sent back.
        var request = new LogEventRequest_setTaskResult()
            .Set_taskId(deserializer.Serialize<ObjectId, BackendData>(task.id))
            .Set_calculatedData(data);
        Send(request, _ => successCallback(), response => errorCallback(ErrorsOf(response)), DEFAULT_RETRY_COUNT);
    }

    // Without a session nothing can be sent; the error lets the command end instead of waiting for ever.
    private void SendDirect(Func<LogEventRequest> createRequest, Action successCallback, Action<IReadOnlyDictionary<string, object?>> errorCallback)
    {
        ArgumentNullException.ThrowIfNull(successCallback);
        ArgumentNullException.ThrowIfNull(errorCallback);
        // A missing client and one that is not logged in are treated alike.
        if (Client is not { Authenticated: true } client)
        {
            errorCallback(new Dictionary<string, object?> { ["error"] = NOT_AUTHENTICATED });
            return;
        }

        // Built only after the session check, so nothing is collected for a request that cannot go
        // out.
        var request = createRequest();
        request.MaxResponseTimeMs = SUBSCRIBE_TIMEOUT;
        client.Send(request, response =>
        {
            // Exactly one of the two callbacks runs per answer, so the waiting command is ended
            // once.
            if (response.HasErrors)
            {
                errorCallback(ErrorsOf(response));
                return;
            }

            successCallback();
        });
    }

    private void OnExecuteTask(ScriptMessage_executeTask message)
    {
        // A message without data, or whose data gives no task, is dropped without a log entry or a
        // reply.
        if (message.Data is null || deserializer.Deserialize<BackendData, TaskVO>(message.Data) is not { } task)
        {
            return;
        }

        executeTaskSignal.Dispatch(task);
    }
}
