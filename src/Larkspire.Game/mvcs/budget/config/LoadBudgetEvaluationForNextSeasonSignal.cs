using com.quorvane.larkspire.mvcs.budget.model.vo;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.budget.config;

/// <summary>Computes the forecast of the next season for this budget.</summary>
public class LoadBudgetEvaluationForNextSeasonSignal : Signal<BudgetVO>
{
}
