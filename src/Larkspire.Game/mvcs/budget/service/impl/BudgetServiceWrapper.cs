/*
 * Stands in front of two budget services and passes each call to one of them unchanged, callbacks
 * included. Routed makes the choice from the tutorial model's mock data mode. Loading the
 * properties bypasses that choice and goes to the server service.
 */
using com.quorvane.larkspire.mvcs.budget.model.vo;
using com.quorvane.larkspire.mvcs.budget.service.api;
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.common.service.impl;
using com.quorvane.larkspire.mvcs.tutorial.model.api;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.budget.service.impl;

/// <summary>The tutorial's empty budgets while it plays on built-in data; the properties always from the backend.</summary>
public class BudgetServiceWrapper<T, S> : AbstractTutorialServiceWrapper<T, S>, IBudgetService
    where T : class, IBudgetService, new()
    where S : class, IBudgetService, new()
{
    [Inject]
    public ITutorialModel TutorialModel { get; set; } = null!;

    /// <summary>
    /// Evaluated at each call, so a change of mode takes effect with the next request, while a
    /// request already under way keeps the service it started with.
    /// </summary>
    private IBudgetService Routed => TutorialModel.MockDataMode ? TutorialService : ServerService;

    public void LoadBudgetBySeasonId(ObjectId? seasonId, Action<BudgetVO> successCallback, Action<IReadOnlyDictionary<string, object?>> errorCallback) =>
        Routed.LoadBudgetBySeasonId(seasonId, successCallback, errorCallback);

    public void LoadBudgetEvaluationForNextSeasonBySeasonId(ObjectId? currentSeasonId, Action<BudgetVO> successCallback,
        Action<IReadOnlyDictionary<string, object?>> errorCallback) =>
        Routed.LoadBudgetEvaluationForNextSeasonBySeasonId(currentSeasonId, successCallback, errorCallback);

    public void LoadBudgetProperties(Action<BudgetPropertiesVO> successCallback, Action<IReadOnlyDictionary<string, object?>> errorCallback) =>
        ServerService.LoadBudgetProperties(successCallback, errorCallback);

    /// <summary>
    /// In mock data mode the forecast goes to the tutorial service, so this call does not hand it
    /// to the server service.
    /// </summary>
    public void SaveBudgetForecast(BudgetVO? budgetForecast, Action successCallback, Action<IReadOnlyDictionary<string, object?>> errorCallback) =>
        Routed.SaveBudgetForecast(budgetForecast, successCallback, errorCallback);
}
