using Larkspire.LocalBackend.Protocol;

namespace Larkspire.LocalBackend.Modules.Accounts;

/// <summary>The developer cheats on the caller's balances; each goes through the ledger like any other grant.</summary>
public static class AccountCheats
{
    public const long Coins = 1_000;
    public const long Budget = 10_000_000;
    public const long VipPoints = 5;
    public const string BudgetCategory = "miscs";
    public const string BudgetReason = "developer_cheat";

    public static void GiveCoins(RequestContext context) => AccountLedger.Credit(context, Caller(context), AccountLedger.Coins, Coins);

    public static void GiveBudget(RequestContext context) =>
        AccountLedger.Credit(context, Caller(context), AccountLedger.Budget, Budget, BudgetCategory, BudgetReason);

    public static void GiveVipPoints(RequestContext context) => Accounts.VipPoints.Grant(context, Caller(context), VipPoints);

    internal static AccountRecord Caller(RequestContext context) =>
        AccountBook.Find(context, context.PlayerId) ?? throw new InvalidDataException("The caller's account is not stored.");
}
