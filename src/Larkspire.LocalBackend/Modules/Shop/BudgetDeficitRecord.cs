namespace Larkspire.LocalBackend.Modules.Shop;

/// <summary>Whether an account's budget is below zero, so a deficit is an offer event once, when it begins.</summary>
public sealed class BudgetDeficitRecord
{
    public bool InDeficit { get; set; }

    public long SinceMs { get; set; }
}
