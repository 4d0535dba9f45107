namespace Larkspire.LocalBackend.Modules.Accounts;

/// <summary>One change of an account's club budget, with the balance before and after it.</summary>
public sealed class BudgetBooking
{
    public string PlayerId { get; set; } = "";

    public long Timestamp { get; set; }

    /// <summary>The budget field booked, "remainingBudget" to "taxes".</summary>
    public string Category { get; set; } = "";

    /// <summary>The suffix of the localisation key "budget_transaction_" + reason.</summary>
    public string Reason { get; set; } = "";

    /// <summary>Positive for income, negative for an expense.</summary>
    public long Amount { get; set; }

    public long BalanceOld { get; set; }

    public long BalanceNew { get; set; }
}
