using com.quorvane.larkspire.mvcs.budget.model.vo;
using com.quorvane.larkspire.mvcs.budget.service.api;
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.player.model.api;
using com.quorvane.larkspire.mvcs.season.model.api;
using com.quorvane.larkspire.util;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.budget.service.impl;

/// <summary>The offline tutorial's budget: all zero, of the own account and the running season; nothing is uploaded.</summary>
public class TutorialBudgetService : IBudgetService
{
    [Inject]
    public ISeasonModel SeasonModel { get; set; } = null!;

    [Inject]
    public IPlayerModel PlayerModel { get; set; } = null!;

    public void LoadBudgetBySeasonId(ObjectId? seasonId, Action<BudgetVO> successCallback, Action<IReadOnlyDictionary<string, object?>> errorCallback)
    {
        ArgumentNullException.ThrowIfNull(successCallback);
        successCallback(new BudgetVO
        {
            id = ObjectId.Random(),
            player = PlayerModel.MyPlayer,
            season = SeasonModel.Current,
            updateTimeStamp = GameTimer.Now,
        });
    }

    public void LoadBudgetEvaluationForNextSeasonBySeasonId(ObjectId? currentSeasonId, Action<BudgetVO> successCallback,
        Action<IReadOnlyDictionary<string, object?>> errorCallback) =>
        LoadBudgetBySeasonId(currentSeasonId, successCallback, errorCallback);

    public void LoadBudgetProperties(Action<BudgetPropertiesVO> successCallback, Action<IReadOnlyDictionary<string, object?>> errorCallback) =>
        throw new NotSupportedException("The tutorial's budget properties come from the backend.");

    public void SaveBudgetForecast(BudgetVO? budgetForecast, Action successCallback, Action<IReadOnlyDictionary<string, object?>> errorCallback)
    {
    }
}
