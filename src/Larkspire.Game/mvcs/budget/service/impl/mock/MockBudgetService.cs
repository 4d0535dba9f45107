using com.quorvane.larkspire.mvcs.budget.model.vo;
using com.quorvane.larkspire.mvcs.budget.service.api;
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.player.model.vo;
using com.quorvane.larkspire.mvcs.season.model.api;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.budget.service.impl.mock;

/// <summary>A fixed sample budget for a scene started on its own.</summary>
public class MockBudgetService : IBudgetService
{
    [Inject]
    public ISeasonModel seasonModel { get; set; } = null!;

    public void LoadBudgetBySeasonId(ObjectId? seasonId, Action<BudgetVO> successCallback, Action<IReadOnlyDictionary<string, object?>> errorCallback)
    {
        ArgumentNullException.ThrowIfNull(successCallback);
        successCallback(new BudgetVO
        {
            id = ObjectId.FromString("MockserviceBudget"),
            season = seasonModel.GetById(seasonId),
            player = new PlayerVO(),
            revenues = new BudgetRevenuesVO
            {
                remainingBudget = 11, prizeMoney = 42, tickets = 43, sponsoring = 4, transferRevenues = 255, investments = 6, marketing = 0,
            },
            costs = new BudgetCostsVO
            {
                fieldPlayerSalaries = 21, maintenance = 22, expansions = 23, transferCosts = 24, employees = 25, miscs = 26, taxes = 0,
            },
        });
    }

    public void LoadBudgetEvaluationForNextSeasonBySeasonId(ObjectId? currentSeasonId, Action<BudgetVO> successCallback,
        Action<IReadOnlyDictionary<string, object?>> errorCallback) =>
        LoadBudgetBySeasonId(currentSeasonId, successCallback, errorCallback);

    public void LoadBudgetProperties(Action<BudgetPropertiesVO> successCallback, Action<IReadOnlyDictionary<string, object?>> errorCallback) =>
        throw new NotSupportedException("A mock run loads no budget properties.");

    public void SaveBudgetForecast(BudgetVO? budgetForecast, Action successCallback, Action<IReadOnlyDictionary<string, object?>> errorCallback)
    {
        ArgumentNullException.ThrowIfNull(successCallback);
        successCallback();
    }
}
