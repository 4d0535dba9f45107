/*
 * Sends the budget requests to the backend and turns its replies and pushed messages into budget
 * objects. The two budget loads share ReadBudget, while the forecast upload runs the same
 * deserializer in the other direction. Init subscribes to pushed updates once injection is done,
 * and Finish has to be called to end that subscription.
 */
using com.quorvane.larkspire.backend;
using com.quorvane.larkspire.backend.messages;
using com.quorvane.larkspire.backend.requests;
using com.quorvane.larkspire.mvcs.budget.config;
using com.quorvane.larkspire.mvcs.budget.model.vo;
using com.quorvane.larkspire.mvcs.budget.service.api;
using com.quorvane.larkspire.mvcs.common.model.vo;
using Larkspire.BackendClient;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.budget.service.impl.GameSparks;

/// <summary>The backend side of the season budget, and the pushed budget changes.</summary>
public class GameSparksBudgetService : GameSparksBaseService, IBudgetService
{
    public const string PROPERTY = "Budget";

    /// <summary>
    /// Kept so that Finish removes the listener from the same message type Init added it to; null
    /// while not subscribed.
    /// </summary>
    private MessageType<ScriptMessage_budgetUpdated>? updatedMessages;

    [Inject]
    public BudgetUpdatedSignal budgetUpdatedSignal { get; set; } = null!;

    [Inject(Optional = true)]
    public IBackendClient? Client { get; set; }

    [PostConstruct]
    public void Init()
    {
        // Without a client, or if the message type is not found, this stays null and the service
        // runs without pushed updates.
        updatedMessages = Client?.Messages.Find(MessageTypes.ForScriptCode(ScriptMessage_budgetUpdated.CODE)) as MessageType<ScriptMessage_budgetUpdated>;
        updatedMessages?.AddListener(OnBudgetUpdated);
    }

    /// <summary>Ends the push subscription of a service that is no longer used.</summary>
    public void Finish()
    {
        // A second call does nothing, as the field is null by then.
        updatedMessages?.RemoveListener(OnBudgetUpdated);
        updatedMessages = null;
    }

    public void LoadBudgetBySeasonId(ObjectId? seasonId, Action<BudgetVO> successCallback, Action<IReadOnlyDictionary<string, object?>> errorCallback) =>
        SendAndRead(new LogEventRequest_getBudgetBySeasonId().Set_seasonId(Oid(seasonId)), ReadBudget, successCallback, errorCallback, DEFAULT_RETRY_COUNT);

    public void LoadBudgetEvaluationForNextSeasonBySeasonId(ObjectId? currentSeasonId, Action<BudgetVO> successCallback,
        Action<IReadOnlyDictionary<string, object?>> errorCallback) =>
        SendAndRead(new LogEventRequest_evaluateBudgetForNextSeason().Set_seasonId(Oid(currentSeasonId)), ReadBudget, successCallback, errorCallback,
            DEFAULT_RETRY_COUNT);

    public void LoadBudgetProperties(Action<BudgetPropertiesVO> successCallback, Action<IReadOnlyDictionary<string, object?>> errorCallback)
    {
        // Checked here because the callback is first used inside the reply handler, where a null
        // would surface much later.
        ArgumentNullException.ThrowIfNull(successCallback);
        // A missing property is replaced by empty settings, whose estimationBias is 0, so the
        // callback receives an object.
        LoadProperty<BudgetPropertiesVO>(PROPERTY, properties => successCallback(properties ?? new BudgetPropertiesVO()), errorCallback);
    }

    public void SaveBudgetForecast(BudgetVO? budgetForecast, Action successCallback, Action<IReadOnlyDictionary<string, object?>> errorCallback)
    {
        ArgumentNullException.ThrowIfNull(successCallback);
        // Serialized before sending, so later changes to the forecast do not reach the request. A
        // null forecast becomes null data.
        var budget = deserializer.Serialize<BudgetVO, BackendData>(budgetForecast);
        Send(new LogEventRequest_setBudgetForecast().Set_budget(budget), _ => successCallback(),
            response => errorCallback?.Invoke(ErrorsOf(response)), DEFAULT_RETRY_COUNT);
    }

    /// <summary>
    /// A reply without a budget throws instead of passing null to the success callback.
    /// </summary>
    private BudgetVO ReadBudget(LogEventResponse response) =>
        deserializer.Deserialize<BackendData, BudgetVO>(response.ScriptData?.GetData("budget") ?? throw new InvalidDataException("The reply has no \"budget\"."))!;

    private void OnBudgetUpdated(ScriptMessage_budgetUpdated message)
    {
        // A message that yields no budget is dropped without a signal.
        if (ReadPushed<BudgetVO>(message, "budget") is { } budget)
        {
            budgetUpdatedSignal.Dispatch(budget);
        }
    }

    /// <summary>
    /// Wraps the id as an object with one "$oid" string; a null id stays null.
    /// </summary>
    private static RequestData? Oid(ObjectId? id) => id is null ? null : new RequestData().AddString("$oid", id.ToString());
}
