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

    /// <summary>
    /// The caller starts again as a new manager: the devices and social profiles that lead to the account are let go
    /// and its session ends, so the next login makes a fresh account. The old account and its club stay as an
    /// absent manager's would, so the world keeps every club, fixture and transfer it refers to.
    /// </summary>
    public static void ResetAccount(RequestContext context)
    {
        ArgumentNullException.ThrowIfNull(context);
        var accountId = Caller(context).Id;
        foreach (var device in context.Transaction.FindBy(AccountCollections.Devices, "account", accountId))
            context.Transaction.Delete(AccountCollections.Devices, device.Id);
        foreach (var link in context.Transaction.FindByOwner(AccountCollections.SocialLinks, accountId))
            context.Transaction.Delete(AccountCollections.SocialLinks, link.Id);
        context.EndSessionAndTellCaller();
    }

    internal static AccountRecord Caller(RequestContext context) =>
        AccountBook.Find(context, context.PlayerId) ?? throw new InvalidDataException("The caller's account is not stored.");
}
