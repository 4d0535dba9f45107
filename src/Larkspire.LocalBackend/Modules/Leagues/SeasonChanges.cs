using Larkspire.BackendClient;
using Larkspire.LocalBackend.Jobs;
using Larkspire.LocalBackend.Modules.Accounts;
using Larkspire.LocalBackend.Modules.Clubs;
using Larkspire.LocalBackend.Modules.FieldPlayers;
using Larkspire.LocalBackend.Modules.World;
using Larkspire.LocalBackend.Store;

namespace Larkspire.LocalBackend.Modules.Leagues;

/// <summary>
/// The world's turn from one season to the next, a job due at the running season's end: the season finishes, the
/// next one (laid out by now) starts, the one after it is made with its layout task, and every online client is
/// told. Each manager's club then gets the finished season's bookings in a job of its own account, so a busy
/// account never holds up the turn and the turn never waits for thousands of accounts.
/// </summary>
public sealed class SeasonChanges
{
    public const string ChangeJob = "changeSeason";
    public const string BookingJob = "bookSeason";

    public const string TaxesReason = "season_taxes";
    public const string PrizeMoneyReason = "season_prize_money";
    public const string MaintenanceReason = "season_maintenance";
    public const string SalariesReason = "season_salaries";

    /// <summary>A player whose contract has fewer seasons left than this leaves with the season and draws no new salary.</summary>
    public const int ContractRunsOn = 2;

    private readonly ModuleRegistry registry;
    private readonly Func<StoreTransaction, TimeZoneInfo> zoneOf;

    public SeasonChanges(ModuleRegistry registry, Func<StoreTransaction, TimeZoneInfo> zoneOf)
    {
        ArgumentNullException.ThrowIfNull(registry);
        ArgumentNullException.ThrowIfNull(zoneOf);
        this.registry = registry;
        this.zoneOf = zoneOf;
    }

    /// <summary>Plans the turn at the end of the running season.</summary>
    public static void Schedule(StoreTransaction transaction, JobQueue jobs, SeasonRecord running)
    {
        ArgumentNullException.ThrowIfNull(jobs);
        ArgumentNullException.ThrowIfNull(running);
        jobs.Schedule(transaction, ChangeJob, running.EndTime, null, new RequestData().AddString("seasonId", running.Id.Oid).ToJson());
    }

    /// <summary>Plans the turn of the world's running season now, ahead of its end; its planned turn then finds it made.</summary>
    public static bool ScheduleNow(StoreTransaction transaction, JobQueue jobs, long nowMs)
    {
        ArgumentNullException.ThrowIfNull(transaction);
        ArgumentNullException.ThrowIfNull(jobs);
        if (transaction.Get(WorldModule.Worlds, WorldModule.WorldId) is not { } world)
            return false;
        jobs.Schedule(transaction, ChangeJob, nowMs, null, new RequestData().AddString("seasonId", world.SeasonId).ToJson());
        return true;
    }

    /// <summary>The turn. A turn already made (another host's, or a job planned twice) changes nothing.</summary>
    public void Change(JobContext context)
    {
        ArgumentNullException.ThrowIfNull(context);
        var transaction = context.Transaction;
        var seasonId = BackendJson.Parse(context.Job.Payload).GetString("seasonId") ?? "";
        transaction.LockAccount(WorldModule.WorldLock);
        if (transaction.Get(WorldModule.Worlds, WorldModule.WorldId) is not { } world || world.SeasonId != seasonId)
            return;
        var finished = Season(transaction, seasonId);
        var started = Season(transaction, world.NextSeasonId);
        var zone = zoneOf(transaction);

        finished.IsFinished = true;
        transaction.Put(LeagueCollections.Seasons, finished.Id.Oid, null, finished);
        SeasonWire.QueueUpdate(context.Outbox, finished);
        foreach (var handler in registry.SeasonFinishedHandlers)
            handler(context, finished);
        foreach (var club in transaction.FindBy(ClubModule.Clubs, ClubModule.Managed, "1").Select(document => document.Record))
        {
            context.Jobs.Schedule(transaction, BookingJob, context.NowMs, club.PlayerId,
                new RequestData().AddString("seasonId", finished.Id.Oid).AddString("clubId", club.Id).ToJson());
        }

        SeasonTasks.LayOutNow(transaction, context.Outbox, context.Configuration, started, zone);
        started.IsStarted = true;
        transaction.Put(LeagueCollections.Seasons, started.Id.Oid, null, started);
        SeasonWire.QueueUpdate(context.Outbox, started);
        world.SeasonId = started.Id.Oid;
        world.NextSeasonId = SeasonTasks.MakeNext(transaction, context.Jobs, context.Ids, context.Outbox, context.Configuration, context.NowMs, started, zone).Id.Oid;
        transaction.Put(WorldModule.Worlds, WorldModule.WorldId, null, world);
        foreach (var handler in registry.SeasonStartedHandlers)
            handler(context, started);
        Schedule(transaction, context.Jobs, started);
    }

    /// <summary>
    /// One manager's club's bookings for the finished season, by the client's forecast rule: the taxes on the
    /// budget without the season's investments, then the prize money, the running costs and the salaries of
    /// the players whose contracts run on into the new season.
    /// </summary>
    public void Book(JobContext context)
    {
        ArgumentNullException.ThrowIfNull(context);
        var transaction = context.Transaction;
        var payload = BackendJson.Parse(context.Job.Payload);
        if (transaction.Get(LeagueCollections.Seasons, payload.GetString("seasonId") ?? "") is not { } season
            || transaction.Get(ClubModule.Clubs, payload.GetString("clubId") ?? "") is not { } club
            || club.PlayerId != context.Job.PlayerId
            || transaction.Get(AccountCollections.Accounts, club.PlayerId) is not { } account)
            return;

        var investments = transaction.FindByOwner(AccountLedger.Bookings, account.Id)
            .Select(document => document.Record)
            .Where(booking => booking.Category == "investments" && booking.Timestamp >= season.StartTime && booking.Timestamp < season.EndTime)
            .Sum(booking => booking.Amount);
        var taxes = Taxes(account.Currencies[AccountLedger.Budget - 1] - investments, season.Taxes);
        if (taxes > 0)
            AccountLedger.Charge(context, account, taxes, "taxes", TaxesReason);
        var prizeMoney = registry.SeasonPrizeMoneySources.Sum(source => source(context, club, season));
        if (prizeMoney > 0)
            AccountLedger.Credit(context, account, prizeMoney, "prizeMoney", PrizeMoneyReason);
        var maintenance = registry.SeasonMaintenanceSources.Sum(source => source(context, club, season));
        if (maintenance > 0)
            AccountLedger.Charge(context, account, maintenance, "maintenance", MaintenanceReason);
        var salaries = FieldPlayerCollections.OfClub(transaction, club.Id)
            .Where(player => player.ContractRemainingDuration >= ContractRunsOn)
            .Sum(player => (long)player.Salary);
        if (salaries > 0)
            AccountLedger.Charge(context, account, salaries, "fieldPlayerSalaries", SalariesReason);
    }

    /// <summary>
    /// The taxes on a taxable amount at a rate: nothing unless positive, else rounded to steps of 500,000
    /// (1,000,000 above 20,000,000), halves to even, as the client's currency rounding does.
    /// </summary>
    public static long Taxes(long taxable, double rate)
    {
        // The client holds the rate as a float; widening the same float keeps both sides' results equal at the rounding edges.
        var value = taxable * (double)(float)rate;
        if (!(value > 0))
            return 0;
        var step = value > 20_000_000 ? 1_000_000.0 : 500_000.0;
        return (long)(step * Math.Round(value / step, MidpointRounding.ToEven));
    }

    private static SeasonRecord Season(StoreTransaction transaction, string id) =>
        transaction.Get(LeagueCollections.Seasons, id) ?? throw new InvalidDataException($"The season \"{id}\" is not stored.");
}
