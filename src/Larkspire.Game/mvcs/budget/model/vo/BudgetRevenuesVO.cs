namespace com.quorvane.larkspire.mvcs.budget.model.vo;

/// <summary>The seven revenue amounts of a season budget, in the club budget currency.</summary>
public class BudgetRevenuesVO
{
    /// <summary>Carried over from the previous season's budget after taxes.</summary>
    public long remainingBudget;

    /// <summary>League and cup prize money.</summary>
    public long prizeMoney;

    /// <summary>Ticket revenue, with the match rewards collected on the device.</summary>
    public long tickets;

    public long sponsoring;

    public long transferRevenues;

    /// <summary>Money put in by investors; not taxed.</summary>
    public long investments;

    /// <summary>Marketing income of the club's buildings.</summary>
    public long marketing;

    public long Sum => unchecked(remainingBudget + prizeMoney + tickets + sponsoring + transferRevenues + investments + marketing);

    public BudgetRevenuesVO Clone() => (BudgetRevenuesVO)MemberwiseClone();
}
