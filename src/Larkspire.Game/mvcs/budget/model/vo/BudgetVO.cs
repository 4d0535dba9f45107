using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.player.model.vo;
using com.quorvane.larkspire.mvcs.season.model.vo;

namespace com.quorvane.larkspire.mvcs.budget.model.vo;

/// <summary>A manager's budget of one season; the season and player are the records their models hold.</summary>
public class BudgetVO : BaseVO
{
    public SeasonVO? season;

    public PlayerVO? player;

    public BudgetRevenuesVO revenues = new();

    public BudgetCostsVO costs = new();

    /// <summary>The device's forecast of the budget the next season starts with; never sent as part of this budget.</summary>
    public BudgetVO? nextBudget;

    /// <summary>The money left: revenues minus costs, wrapping in 64 bits.</summary>
    public long Sum => unchecked(revenues.Sum - costs.Sum);

    /// <summary>A copy without id and forecast that shares the season and player and owns its amounts.</summary>
    public BudgetVO Clone() => new()
    {
        season = season,
        player = player,
        revenues = revenues.Clone(),
        costs = costs.Clone(),
    };
}
