namespace com.quorvane.larkspire.mvcs.budget.model.vo;

/// <summary>The seven cost amounts of a season budget, in the club budget currency.</summary>
public class BudgetCostsVO
{
    public long fieldPlayerSalaries;

    /// <summary>Running costs of the buildings.</summary>
    public long maintenance;

    public long expansions;

    public long transferCosts;

    /// <summary>Salaries of the staff.</summary>
    public long employees;

    public long miscs;

    /// <summary>The season's taxes; 0 or less while they are not booked.</summary>
    public long taxes;

    public long Sum => unchecked(fieldPlayerSalaries + maintenance + expansions + transferCosts + employees + miscs + taxes);

    public BudgetCostsVO Clone() => (BudgetCostsVO)MemberwiseClone();
}
