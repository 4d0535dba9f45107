/*
 * Stands in for the budget service in tests: calls are written to a list as short texts, and only
 * a budget load can be answered, inside the call itself and with the budget set beforehand.
 */
using com.quorvane.larkspire.mvcs.budget.model.vo;
using com.quorvane.larkspire.mvcs.budget.service.api;
using com.quorvane.larkspire.mvcs.common.model.vo;

namespace Larkspire.Game.Tests.mvcs.budget;

/// <summary>Answers budget loads with a set budget, or holds them when none is set, and records every call.</summary>
internal sealed class ScriptedBudgetService : IBudgetService
{
    public BudgetVO? Budget { get; set; }

    public List<string> Calls { get; } = [];

    public void LoadBudgetBySeasonId(ObjectId? seasonId, Action<BudgetVO> successCallback, Action<IReadOnlyDictionary<string, object?>> errorCallback)
    {
        Calls.Add($"load {seasonId}");
        // Without a budget the load gets neither callback, and setting Budget later does not
        // answer it. The error callback is not used.
        if (Budget is { } budget)
        {
            successCallback(budget);
        }
    }

    public void LoadBudgetEvaluationForNextSeasonBySeasonId(ObjectId? currentSeasonId, Action<BudgetVO> successCallback,
        Action<IReadOnlyDictionary<string, object?>> errorCallback) => Calls.Add($"evaluate {currentSeasonId}");

    public void LoadBudgetProperties(Action<BudgetPropertiesVO> successCallback, Action<IReadOnlyDictionary<string, object?>> errorCallback) =>
        Calls.Add("properties");

    /// <summary>
    /// A null forecast is recorded as "save " with nothing after it.
    /// </summary>
    public void SaveBudgetForecast(BudgetVO? budgetForecast, Action successCallback, Action<IReadOnlyDictionary<string, object?>> errorCallback) =>
        Calls.Add("save " + budgetForecast?.revenues.remainingBudget);
}
