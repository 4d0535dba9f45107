namespace com.quorvane.larkspire.mvcs.budget.model.vo;

/// <summary>One booking on the club budget.</summary>
public class BudgetTransaction
{
    public string? playerId { get; set; }

    /// <summary>Unix milliseconds, UTC.</summary>
    public long timestamp { get; set; }

    /// <summary>The budget field booked, "remainingBudget" to "taxes".</summary>
    public string? category { get; set; }

    /// <summary>Why it was booked: the suffix of its "budget_transaction_" text.</summary>
    public string? reason { get; set; }

    /// <summary>Positive for income, negative for an expense.</summary>
    public long amount { get; set; }

    public long balanceOld { get; set; }

    public long balanceNew { get; set; }
}
