using com.quorvane.larkspire.mvcs.budget.model.vo;
using com.quorvane.larkspire.mvcs.common.model.api;
using com.quorvane.larkspire.mvcs.common.model.vo;

namespace com.quorvane.larkspire.mvcs.budget.model.api;

/// <summary>Every loaded season budget, the running season's, the budget properties and the next-season forecast.</summary>
public interface IBudgetModel : IModel<BudgetVO>
{
    /// <summary>The running season's budget; setting it also stores it.</summary>
    BudgetVO? Current { get; set; }

    /// <summary>The last budget added for that season, or none.</summary>
    BudgetVO? GetBySeasonId(ObjectId? seasonId);

    /// <summary>A new, unstored forecast of the budget the next season starts with.</summary>
    BudgetVO CalculateNextSeasonBudget(BudgetVO budget);

    BudgetPropertiesVO? BudgetProperties { get; set; }
}
