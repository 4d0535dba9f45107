/*
 * Requests the booking history from the backend and hands the deserialized reply to the success
 * callback.
 */
using com.quorvane.larkspire.backend;
using com.quorvane.larkspire.backend.requests;
using com.quorvane.larkspire.mvcs.budget.model.vo;
using com.quorvane.larkspire.mvcs.budget.service.api;
using Larkspire.BackendClient;

namespace com.quorvane.larkspire.mvcs.budget.service.impl.GameSparks;

/// <summary>The backend side of the booking history.</summary>
public class GameSparksBudgetTransactionsService : GameSparksBaseService, IBudgetTransactionsService
{
    /// <summary>
    /// The reply's whole JSON data is read as the history, unlike the budget service, which picks
    /// the "budget" object out of the script data.
    /// </summary>
    public void LoadBudgetTransactions(Action<BudgetHistoryVO> successCallback, Action<IReadOnlyDictionary<string, object?>> errorCallback) =>
        SendAndRead(new LogEventRequest_getBudgetTransactions(), response => deserializer.Deserialize<BackendData, BudgetHistoryVO>(response.JsonData)!,
            successCallback, errorCallback, DEFAULT_RETRY_COUNT);
}
