using com.quorvane.larkspire.mvcs.budget.model.vo;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.budget.config;

/// <summary>The budget bookings were loaded.</summary>
public class BudgetTransactionsUpdatedSignal : Signal<BudgetHistoryVO>
{
}
