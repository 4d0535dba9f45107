/*
 * Contract for fetching the booking history, which answers through one of two callbacks instead of
 * a return value.
 */
using com.quorvane.larkspire.mvcs.budget.model.vo;

namespace com.quorvane.larkspire.mvcs.budget.service.api;

/// <summary>The manager's budget booking history.</summary>
public interface IBudgetTransactionsService
{
    void LoadBudgetTransactions(Action<BudgetHistoryVO> successCallback, Action<IReadOnlyDictionary<string, object?>> errorCallback);
}
