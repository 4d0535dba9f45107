using com.quorvane.larkspire.mvcs.budget.model.vo;
using com.quorvane.larkspire.mvcs.common.model.vo;

namespace com.quorvane.larkspire.mvcs.budget.service.api;

/// <summary>Season budgets, the budget properties and the forecast upload.</summary>
public interface IBudgetService
{
    void LoadBudgetBySeasonId(ObjectId? seasonId, Action<BudgetVO> successCallback, Action<IReadOnlyDictionary<string, object?>> errorCallback);

    /// <summary>The backend's own evaluation of the next season; the device computes its forecast itself.</summary>
    void LoadBudgetEvaluationForNextSeasonBySeasonId(ObjectId? currentSeasonId, Action<BudgetVO> successCallback,
        Action<IReadOnlyDictionary<string, object?>> errorCallback);

    void LoadBudgetProperties(Action<BudgetPropertiesVO> successCallback, Action<IReadOnlyDictionary<string, object?>> errorCallback);

    void SaveBudgetForecast(BudgetVO? budgetForecast, Action successCallback, Action<IReadOnlyDictionary<string, object?>> errorCallback);
}
