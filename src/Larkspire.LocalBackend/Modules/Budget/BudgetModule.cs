/*
 * Computes an account's season budget from the ledger's bookings whenever it is asked for, so no
 * running total is stored. View folds the bookings into one amount per category and Wire turns the
 * amounts into the client's shape; the season request, the next-season estimate and the push after
 * a booking all go through this pair. Budget bookings reach QueueUpdate through the registry,
 * inside the booking's own transaction. SetBudgetForecast is the only writer of the Budgets
 * collection, and View does not read it, so a forecast cannot change what the client sees as
 * booked.
 */
using Larkspire.BackendClient;
using Larkspire.LocalBackend.Modules.Accounts;
using Larkspire.LocalBackend.Modules.Leagues;
using Larkspire.LocalBackend.Modules.World;
using Larkspire.LocalBackend.Protocol;
using Larkspire.LocalBackend.Pushes;
using Larkspire.LocalBackend.Store;

namespace Larkspire.LocalBackend.Modules.Budget;

/// <summary>
/// The season budget as a view of the ledger: the balance when the season began, then every budget booking of
/// the season in its category, so that the budget's sum is the account's budget. The client's forecast is kept
/// as information only and never moves money.
/// </summary>
public sealed class BudgetModule : IBackendModule
{
    public const string ShortCode = "Budget";
    public const int HistoryLength = 200;
    public const string BudgetUpdated = "budgetUpdated";

    /// <summary>
    /// Names must be unique across Revenues and Costs, because both are joined as keys of one
    /// dictionary and a duplicate would throw. They are also the ledger categories that View
    /// recognises and the keys sent to the client.
    /// </summary>
    public static readonly string[] Revenues = ["remainingBudget", "prizeMoney", "tickets", "sponsoring", "transferRevenues", "investments", "marketing"];

    /// <summary>
    /// Bookings in these categories have their sign turned in View, so a booking of -500 under
    /// "maintenance" is shown as a cost of 500.
    /// </summary>
    public static readonly string[] Costs = ["fieldPlayerSalaries", "maintenance", "expansions", "transferCosts", "employees", "miscs", "taxes"];

    /// <summary>
    /// Holds forecasts only, keyed by BudgetId and owned by the player, so there is one record per
    /// account and season.
    /// </summary>
    public static readonly DocumentCollection<BudgetRecord> Budgets = new("budgets");

    public string Name => "Budget";

    public void Register(ModuleRegistry registry)
    {
        registry.Collection(Budgets);
        registry.Event("getBudgetBySeasonId", GetBudgetBySeasonId);
        registry.Event("evaluateBudgetForNextSeason", EvaluateBudgetForNextSeason);
        registry.Event("setBudgetForecast", SetBudgetForecast);
        registry.Event("getBudgetTransactions", GetBudgetTransactions);
        registry.BudgetBooked(QueueUpdate);
    }

    /// <summary>
    /// After a booking in the running season the account's client gets the season's budget as it now stands; one
    /// push per transaction carries the final view.
    /// </summary>
    public static void QueueUpdate(StoreTransaction transaction, PushOutbox outbox, AccountRecord account, long nowMs)
    {
        ArgumentNullException.ThrowIfNull(transaction);
        ArgumentNullException.ThrowIfNull(outbox);
        ArgumentNullException.ThrowIfNull(account);
        // The season is half-open: a booking exactly at StartTime is pushed, one exactly at
        // EndTime is not. Without a world or its season there is no budget to show, and the
        // booking goes through without a push.
        if (transaction.Get(WorldModule.Worlds, WorldModule.WorldId) is not { } world
            || transaction.Get(LeagueCollections.Seasons, world.SeasonId) is not { } season
            || nowMs < season.StartTime || nowMs >= season.EndTime)
            return;
        var view = View(transaction, account, season);
        // The last argument is the same for each booking of this account in this season, which
        // lets repeated updates be recognised as one.
        outbox.QueueScript(account.Id, BudgetUpdated, view, BudgetId(account.Id, season.Id.Oid));
    }

    /// <summary>One id per account and season, the same on every host, with nothing to store for it.</summary>
    public static string BudgetId(string accountId, string seasonId) => AccountBook.KeyOf("budget:" + accountId + ":" + seasonId)[..24];

    /// <summary>The account's budget of the season as the ledger's view.</summary>
    public static RequestData View(StoreTransaction transaction, AccountRecord account, SeasonRecord season)
    {
        ArgumentNullException.ThrowIfNull(transaction);
        ArgumentNullException.ThrowIfNull(account);
        ArgumentNullException.ThrowIfNull(season);
        // Every category starts at 0, so the client finds all keys even when nothing was booked
        // under them.
        var amounts = Revenues.Concat(Costs).ToDictionary(name => name, _ => 0L, StringComparer.Ordinal);
        // Null means that no booking of the season has been met yet, which differs from a season
        // that began with a balance of 0.
        long? startBalance = null;
        var laterBookings = false;
        // Relies on the store returning bookings oldest first, since the first one inside the
        // season supplies the starting balance.
        foreach (var booking in transaction.FindByOwner(AccountLedger.Bookings, account.Id).Select(document => document.Record))
        {
            if (booking.Timestamp < season.StartTime)
                continue;
            // Bookings after the season add nothing, but they show that the account's present
            // balance is no longer this season's.
            if (booking.Timestamp >= season.EndTime)
            {
                laterBookings = true;
                continue;
            }

            // Set by the first booking of the season whatever its category, so it stands before
            // the category test.
            startBalance ??= booking.BalanceOld;
            // Bookings in unlisted categories are left out of the amounts.
            if (amounts.ContainsKey(booking.Category))
                amounts[booking.Category] = unchecked(amounts[booking.Category] + (Costs.Contains(booking.Category) ? -booking.Amount : booking.Amount));
        }

        // Added rather than assigned, because bookings may carry this category themselves. With a
        // start of 1000, tickets of 200 and a salary booking of -300, revenues total 1200 and
        // costs 300, which leaves 900. A season without bookings takes the account's present
        // balance, or 0 if later bookings have already moved it. Currency numbers start at 1 and
        // the array at 0, hence the subtraction.
        amounts["remainingBudget"] = unchecked(amounts["remainingBudget"] + (startBalance ?? (laterBookings ? 0 : account.Currencies[AccountLedger.Budget - 1])));
        return Wire(BudgetId(account.Id, season.Id.Oid), account.Id, season.Id.Oid, amounts);
    }

    /// <summary>
    /// The amounts must hold every name of both lists, or the lookup throws. A null id leaves "_id"
    /// out, as for the next season's estimate.
    /// </summary>
    private static RequestData Wire(string? id, string playerId, string seasonId, IReadOnlyDictionary<string, long> amounts)
    {
        var data = new RequestData();
        if (id is not null)
            data.AddObject("_id", Oid(id));
        var revenues = new RequestData();
        foreach (var name in Revenues)
            revenues.AddNumber(name, amounts[name]);
        var costs = new RequestData();
        foreach (var name in Costs)
            costs.AddNumber(name, amounts[name]);
        return data.AddObject("seasonId", Oid(seasonId)).AddString("playerId", playerId).AddObject("costs", costs).AddObject("revenues", revenues);
    }

    private static RequestData Oid(string id) => new RequestData().AddString("$oid", id);

    private static SeasonRecord Season(RequestContext context, string seasonId) =>
        context.Transaction.Get(LeagueCollections.Seasons, seasonId) ?? throw new RequestRefusal(BackendErrors.UnknownEntity("seasonId"));

    /// <summary>
    /// Budgets are computed for the session's own account only; a session without an account is
    /// refused.
    /// </summary>
    private static AccountRecord Caller(RequestContext context) =>
        AccountBook.Find(context, context.PlayerId) ?? throw new RequestRefusal(BackendErrors.NotAuthorized());

    private void GetBudgetBySeasonId(RequestContext context)
    {
        var season = Season(context, context.Attributes.Id("seasonId"));
        context.ScriptData.AddObject("budget", View(context.Transaction, Caller(context), season));
    }

    /// <summary>What the next season starts with: this season's money after its taxes, unless they are booked already.</summary>
    private void EvaluateBudgetForNextSeason(RequestContext context)
    {
        var season = Season(context, context.Attributes.Id("seasonId"));
        var view = View(context.Transaction, Caller(context), season);
        // Wire adds both sections in every case, so neither can be null here.
        var revenues = view.GetData("revenues")!;
        var costs = view.GetData("costs")!;
        // The starting balance is among the revenues, so this difference is the season's closing
        // balance and not just its profit.
        var sum = unchecked(Revenues.Sum(name => revenues.GetLong(name) ?? 0) - Costs.Sum(name => costs.GetLong(name) ?? 0));
        var booked = costs.GetLong("taxes") ?? 0;
        // Booked taxes are already part of the sum and must not be taken twice. Otherwise they are
        // worked out on the sum without investments: with a sum of 900 and investments of 100, the
        // taxable amount is 800, while the taxes come off the full 900.
        var carry = booked > 0 ? sum : sum - SeasonChanges.Taxes(sum - (revenues.GetLong("investments") ?? 0), season.Taxes);
        var amounts = Revenues.Concat(Costs).ToDictionary(name => name, _ => 0L, StringComparer.Ordinal);
        // The whole carry becomes the opening balance; all other categories of the new season stay
        // at 0.
        amounts["remainingBudget"] = carry;
        context.ScriptData.AddObject("budget", Wire(null, context.PlayerId, season.Id.Oid, amounts));
    }

    private void SetBudgetForecast(RequestContext context)
    {
        var budget = context.Attributes.Object("budget");
        if (!string.Equals(budget.GetString("playerId"), context.PlayerId, StringComparison.Ordinal))
            throw new RequestRefusal(BackendErrors.ForeignEntity("playerId"));
        var seasonId = budget.GetData("seasonId")?.GetString("$oid") ?? throw new RequestRefusal(BackendErrors.MissingAttribute("seasonId"));
        // This id sits inside a nested object and is checked by hand: 24 lowercase hex digits. A
        // malformed id is thus refused as invalid before the lookup can call it unknown.
        if (seasonId.Length != 24 || !seasonId.All(char.IsAsciiHexDigitLower))
            throw new RequestRefusal(BackendErrors.InvalidAttribute("seasonId"));
        var season = Season(context, seasonId);
        var id = BudgetId(context.PlayerId, season.Id.Oid);
        // A later forecast for the same season overwrites the earlier one instead of adding a
        // record.
        var record = context.Transaction.Get(Budgets, id) ?? new BudgetRecord { PlayerId = context.PlayerId, SeasonId = season.Id.Oid };
        record.ForecastRevenues = Amounts(budget.GetData("revenues"), "revenues", Revenues);
        record.ForecastCosts = Amounts(budget.GetData("costs"), "costs", Costs);
        record.ForecastTime = context.NowMs;
        context.Transaction.Put(Budgets, id, context.PlayerId, record);
    }

    /// <summary>
    /// Walks the known names and not the client's keys, so unknown keys are dropped and a missing
    /// section gives zeros throughout.
    /// </summary>
    private static Dictionary<string, long> Amounts(BackendData? data, string section, string[] names) =>
        names.ToDictionary(name => name, name => Amount(data, section, name), StringComparer.Ordinal);

    // An amount rounds to the nearest whole number; one past the range of whole numbers is refused as invalid.
    private static long Amount(BackendData? data, string section, string name)
    {
        if (data?.GetDouble(name) is not { } number)
            return 0;
        // Halves go to the even neighbour: 2.5 becomes 2 and 3.5 becomes 4.
        var rounded = Math.Round(number, MidpointRounding.ToEven);
        // The upper bound is written as the negated minimum, exactly 2^63, because long.MaxValue
        // has no exact double and would round up to that value. NaN fails both comparisons and is
        // refused too.
        return rounded >= long.MinValue && rounded < -(double)long.MinValue
            ? (long)rounded
            : throw new RequestRefusal(BackendErrors.InvalidAttribute(section));
    }

    /// <summary>
    /// Sends the last HistoryLength bookings across all seasons in the store's order. With 250
    /// bookings the first 50 are skipped; with fewer than 200 the lower bound of 0 keeps them all.
    /// </summary>
    private void GetBudgetTransactions(RequestContext context)
    {
        var bookings = context.Transaction.FindByOwner(AccountLedger.Bookings, context.PlayerId);
        var latest = bookings.Skip(Math.Max(0, bookings.Count - HistoryLength)).Select(document => (BackendData?)new RequestData()
            .AddString("playerId", document.Record.PlayerId)
            .AddNumber("timestamp", document.Record.Timestamp)
            .AddString("category", document.Record.Category)
            .AddString("reason", document.Record.Reason)
            .AddNumber("amount", document.Record.Amount)
            .AddNumber("balanceOld", document.Record.BalanceOld)
            .AddNumber("balanceNew", document.Record.BalanceNew));
        context.ScriptData.AddObjectList("budgetTransactions", latest.ToList());
    }
}
