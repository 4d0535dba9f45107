using com.quorvane.larkspire.mvcs.budget.model.vo;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.budget.config;

/// <summary>A budget was loaded, changed or given a new forecast.</summary>
public class BudgetUpdatedSignal : Signal<BudgetVO>
{
}
