using Larkspire.BackendClient;
using Larkspire.LocalBackend.Jobs;
using Larkspire.LocalBackend.Modules;
using Larkspire.LocalBackend.Modules.World;
using Larkspire.LocalBackend.Protocol;
using Larkspire.LocalBackend.Pushes;
using Larkspire.LocalBackend.Store;

namespace Larkspire.LocalBackend.Modules.Accounts;

/// <summary>
/// The one place balances change. Each change runs in the request's transaction, so a later refusal undoes it;
/// a debit above the balance is refused; every budget change books a row; the account's client gets one
/// "playerUpdated" per transaction carrying the final record, and the modules following budget bookings run
/// after each budget booking.
/// </summary>
public static class AccountLedger
{
    public const int Budget = 1;
    public const int Coins = 2;
    public const int ManagerPoints = 4;

    public const int NotEnoughBudget = 9001;
    public const int NotEnoughCoins = 9002;
    public const int NotEnoughManagerPoints = 9004;

    public const int MaxReasonLength = 64;

    // Listed in the order they were booked, which the ids of two hosts booking in one second do not keep.
    public static readonly DocumentCollection<BudgetBooking> Bookings = new("budgetBookings") { KeepsInsertOrder = true };

    /// <summary>The fourteen fields of a season budget: seven revenues, then seven costs.</summary>
    public static readonly IReadOnlySet<string> Categories = new HashSet<string>(StringComparer.Ordinal)
    {
        "remainingBudget", "prizeMoney", "tickets", "sponsoring", "transferRevenues", "investments", "marketing",
        "fieldPlayerSalaries", "maintenance", "expansions", "transferCosts", "employees", "miscs", "taxes",
    };

    /// <summary>Takes <paramref name="amount"/> of a currency; the budget needs a category and a reason.</summary>
    /// <exception cref="RequestRefusal">The balance is smaller than the amount (9001, 9002 or 9004).</exception>
    public static void Debit(RequestContext context, AccountRecord account, int currency, long amount, string? category = null, string? reason = null)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(amount);
        var refusal = currency switch
        {
            Budget => NotEnoughBudget,
            Coins => NotEnoughCoins,
            ManagerPoints => NotEnoughManagerPoints,
            _ => throw new ArgumentOutOfRangeException(nameof(currency), currency, "Only budget, coins and manager points are spent"),
        };
        var balance = Balance(account, currency);
        if (balance < amount)
            throw new RequestRefusal(BackendErrors.GameRule(refusal, "The balance is too small."));
        Book(context, account, currency, -amount, category, reason);
    }

    /// <summary>
    /// A cost of the club's season (taxes, salaries, running costs) booked by a backend job: it is owed whatever the
    /// balance, so the budget may go below zero.
    /// </summary>
    public static void Charge(JobContext context, AccountRecord account, long amount, string category, string reason)
    {
        ArgumentNullException.ThrowIfNull(context);
        ArgumentOutOfRangeException.ThrowIfNegative(amount);
        Book(context.Transaction, context.Ids, context.Outbox, context.BudgetBooked, context.NowMs, account, Budget, -amount, category, reason);
    }

    /// <summary>Income of the club's season booked by a backend job.</summary>
    public static void Credit(JobContext context, AccountRecord account, long amount, string category, string reason)
    {
        ArgumentNullException.ThrowIfNull(context);
        ArgumentOutOfRangeException.ThrowIfNegative(amount);
        Book(context.Transaction, context.Ids, context.Outbox, context.BudgetBooked, context.NowMs, account, Budget, amount, category, reason);
    }

    /// <summary>Adds <paramref name="amount"/> of a currency; the budget needs a category and a reason.</summary>
    public static void Credit(RequestContext context, AccountRecord account, int currency, long amount, string? category = null, string? reason = null)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(amount);
        Balance(account, currency);
        Book(context, account, currency, amount, category, reason);
    }

    /// <summary>A credit made by a timed job, at the job's due time.</summary>
    public static void Credit(JobContext context, AccountRecord account, int currency, long amount, string? category = null, string? reason = null)
    {
        ArgumentNullException.ThrowIfNull(context);
        ArgumentOutOfRangeException.ThrowIfNegative(amount);
        Balance(account, currency);
        Book(context.Transaction, context.Ids, context.Outbox, context.BudgetBooked, context.NowMs, account, currency, amount, category, reason);
    }

    /// <summary>A credit of world work, which a request or a job makes alike (a match result, for one).</summary>
    public static void Credit(WorldWork work, AccountRecord account, int currency, long amount, string? category = null, string? reason = null)
    {
        ArgumentNullException.ThrowIfNull(work);
        ArgumentOutOfRangeException.ThrowIfNegative(amount);
        Balance(account, currency);
        Book(work.Transaction, work.Ids, work.Outbox, work.BudgetBooked, work.NowMs, account, currency, amount, category, reason);
    }

    private static long Balance(AccountRecord account, int currency)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(currency, 1);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(currency, account.Currencies.Length);
        return account.Currencies[currency - 1];
    }

    private static void Book(RequestContext context, AccountRecord account, int currency, long amount, string? category, string? reason) =>
        Book(context.Transaction, context.Ids, context.Outbox, context.BudgetBooked, context.NowMs, account, currency, amount, category, reason);

    private static void Book(StoreTransaction transaction, ObjectIdGenerator ids, PushOutbox outbox, IReadOnlyList<BudgetBookedHandler> budgetBooked, long nowMs, AccountRecord account, int currency, long amount, string? category, string? reason)
    {
        var old = account.Currencies[currency - 1];
        var balance = checked(old + amount);
        if (currency == Budget)
        {
            if (category is null || !Categories.Contains(category))
                throw new ArgumentException($"\"{category}\" is not a budget field", nameof(category));
            if (string.IsNullOrEmpty(reason) || reason.Length > MaxReasonLength || !reason.All(c => char.IsAsciiLetterOrDigit(c) || c == '_'))
                throw new ArgumentException($"\"{reason}\" is not a booking reason", nameof(reason));
            transaction.Put(Bookings, ids.NewId(), account.Id, new BudgetBooking
            {
                PlayerId = account.Id,
                Timestamp = nowMs,
                Category = category,
                Reason = reason,
                Amount = amount,
                BalanceOld = old,
                BalanceNew = balance,
            });
        }

        account.Currencies[currency - 1] = balance;
        AccountBook.Save(transaction, account);
        AccountWire.QueueUpdate(outbox, account);
        if (currency == Budget)
        {
            foreach (var handler in budgetBooked)
                handler(transaction, outbox, account, nowMs);
        }
    }
}
