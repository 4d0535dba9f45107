/*
 * Drives a whole backend through season turns on the store a subclass picks. A test starts a world
 * of nine-day seasons, moves its clock with To and then runs the due jobs itself. It reads the
 * stored world, seasons and bookings, or the messages pushed to clients, to see what the turn did.
 * Running returns the running and the next season; call it before the turn to keep hold of the
 * season about to end. SeasonAmounts is a module with fixed prize money and costs that records the
 * calls it gets.
 */
using Larkspire.BackendClient;
using Larkspire.LocalBackend.Jobs;
using Larkspire.LocalBackend.Modules;
using Larkspire.LocalBackend.Modules.Accounts;
using Larkspire.LocalBackend.Modules.FieldPlayers;
using Larkspire.LocalBackend.Modules.Leagues;
using Larkspire.LocalBackend.Modules.World;
using Larkspire.LocalBackend.Tests.Fixtures;
using Larkspire.LocalBackend.Tests.World;

namespace Larkspire.LocalBackend.Tests.Seasons;

/// <summary>Run on each store by <see cref="SeasonChangesOnSqliteTests"/> and <see cref="SeasonChangesOnPostgresTests"/>.</summary>
public abstract class SeasonChangesTests(StoreKind kind)
{
    /// <summary>The shortest season whose slots hold the entry step's match days: nine days of three match hours.</summary>
    public const string ShortSeason = """{"lengthDays":9,"transferWindows":[{"fromHour":0,"toHour":6}],"adWindows":[{"fromHour":18,"toHour":20,"currency2Treshold":50}]}""";
    private const long DayMs = 86_400_000;
    /// <summary>
    /// Must match lengthDays in ShortSeason, because the expected season ends are worked out from
    /// it.
    /// </summary>
    private const long SeasonMs = 9 * DayMs;

    protected StoreKind Kind => kind;

    [SkippableFact]
    public void AtTheSeasonsEndItFinishesTheNextStartsLaidOutTheOneAfterWaitsForAClientAndEveryOnlineClientIsTold()
    {
        using var backend = new WorldBackend(kind, seasons: true, template: ShortSeason, ladder: Larkspire.LocalBackend.Tests.Leagues.TestLadders.Three());
        var client = backend.Device("device-1");
        var other = backend.Device("device-22");
        // Only this client subscribes, and under the world's own zone name, so it alone can be
        // handed a layout task.
        Assert.Null(backend.Event(client, "subscribeToTaskExecution", "\"version\":\"1\",\"timeZoneId\":\"Coordinated Universal Time\"").ErrorsJson);
        var (first, next) = Running(backend);
        Assert.Equal((TestBackend.StartMs, TestBackend.StartMs + SeasonMs), (first.StartTime, first.EndTime));
        Assert.Equal([new SeasonWindowRecord(first.StartTime, first.StartTime + 6 * 3_600_000)], first.TransferWindows);
        // One advert window over nine days gives nine slots; the first runs from hour 18 to hour
        // 20 of the first day.
        Assert.Equal(9, first.AdSlots.Count);
        var advert = first.AdSlots[0];
        Assert.Equal((first.StartTime + 18 * 3_600_000, first.StartTime + 20 * 3_600_000), (advert.StartTime, advert.EndTime));
        // The template sets only the second currency's threshold. The other three values are what
        // the season gets when the template leaves them out.
        Assert.Equal((50, 5_000_000, 1, false), (advert.Currency2Treshold, advert.Currency1Treshold, advert.Probability, advert.NpuOnly));
        // Subscribing has already pushed the task for the next season. Without clearing it, the
        // single task push expected after the turn would be two.
        client.Sink.Clear();
        other.Sink.Clear();

        // One millisecond before its end the season must still be running; the end itself is the
        // first instant that turns it.
        To(backend, first.EndTime - 1);
        backend.Host.JobRunner.RunDue(JobScope.Everyone, 100);
        Assert.Equal(first.Id.Oid, Running(backend).Running.Id.Oid);

        To(backend, first.EndTime);
        backend.Host.JobRunner.RunDue(JobScope.Everyone, 100);

        using var transaction = backend.Host.Store.Begin();
        var world = transaction.Get(WorldModule.Worlds, WorldModule.WorldId)!;
        var finished = transaction.Get(LeagueCollections.Seasons, first.Id.Oid)!;
        var started = transaction.Get(LeagueCollections.Seasons, next.Id.Oid)!;
        // The turn has moved the world's ids on by one, so this is a season made by the turn and
        // not the next season read before it.
        var after = transaction.Get(LeagueCollections.Seasons, world.NextSeasonId)!;
        Assert.True(finished.IsFinished && finished.IsStarted);
        Assert.True(started.IsStarted && !started.IsFinished);
        Assert.Equal((started.Id.Oid, first.EndTime), (world.SeasonId, started.StartTime));
        // No client ever sent a result, so these slots must be the backend's own layout, here in
        // UTC and at speed 1.
        Assert.Equal(SeasonLayout.LayOut(WorldBackend.ShippedMatchHours, started.UtcStartTime, started.UtcEndTime, 1, TimeZoneInfo.Utc).Slots, started.MatchSlots);
        // The season after starts where the running one ends, but has no slots yet; its pending
        // task is what will bring them.
        Assert.Equal((started.UtcEndTime, false, 0), (after.UtcStartTime, after.IsStarted, after.MatchSlots.Count));
        Assert.True(Assert.Single(transaction.FindBy(SeasonTasks.Tasks, "seasonId", after.Id.Oid)).Record.Pending);
        // Season updates go to both clients, whether subscribed or not, and cover the finished
        // season as well as the started one.
        foreach (var sink in new[] { client.Sink, other.Sink })
        {
            var updates = sink.Pushes.Where(push => push.Code == SeasonWire.SeasonUpdated).Select(push => push.Data.ToJson()).ToList();
            Assert.Contains(SeasonWire.Record(finished).ToJson(), updates);
            Assert.Contains(SeasonWire.Record(started).ToJson(), updates);
        }
        var job = Assert.Single(client.Sink.Pushes, push => push.Code == SeasonTasks.ExecuteTask);
        Assert.Equal(after.Id.Oid, job.Data.GetData("data")!.GetData("_id")!.GetString("$oid"));
        Assert.DoesNotContain(other.Sink.Pushes, push => push.Code == SeasonTasks.ExecuteTask);
    }

    [SkippableFact]
    public void AManagersClubPaysTaxesOnItsBudgetWithoutInvestmentsGetsItsPrizeMoneyAndPaysRunningCostsAndTheSalariesThatRunOn()
    {
        var amounts = new SeasonAmounts(3_000_000, 200_000);
        using var backend = new WorldBackend(kind, seasons: true, template: ShortSeason, ladder: Larkspire.LocalBackend.Tests.Leagues.TestLadders.Three(), extra: [amounts]);
        var client = backend.Device("device-1");
        var me = backend.AccountId(client);
        var (first, _) = Running(backend);
        long salaries;
        using (var transaction = backend.Host.Store.Begin())
        {
            var account = transaction.Get(AccountCollections.Accounts, me)!;
            account.Currencies[0] = 10_000_000;
            transaction.Put(AccountCollections.Accounts, me, me, account);
            // This investment falls five milliseconds after the season's start and the next one
            // five before it, so only the first belongs to the season that is ending.
            transaction.Put(AccountLedger.Bookings, "investment-1", me, new BudgetBooking { PlayerId = me, Timestamp = first.StartTime + 5, Category = "investments", Reason = "shop", Amount = 1_000_000 });
            transaction.Put(AccountLedger.Bookings, "investment-0", me, new BudgetBooking { PlayerId = me, Timestamp = first.StartTime - 5, Category = "investments", Reason = "shop", Amount = 4_000_000 });
            var clubId = transaction.FindBy(Larkspire.LocalBackend.Modules.Clubs.ClubModule.Clubs, "playerId", me).Single().Id;
            // A contract with a remaining duration below 2 does not run on into the next season,
            // so its salary is not charged.
            salaries = FieldPlayerCollections.OfClub(transaction, clubId).Where(player => player.ContractRemainingDuration >= 2).Sum(player => (long)player.Salary);
            // The squad must hold a player whose contract ends, or the sum above would equal the
            // full salaries and prove nothing about leaving some out.
            Assert.NotEqual(FieldPlayerCollections.OfClub(transaction, clubId).Sum(player => (long)player.Salary), salaries);
            // Without the commit, the budget and the investments set up here would be lost before
            // the turn reads them.
            transaction.Commit();
        }

        To(backend, first.EndTime);
        backend.Host.JobRunner.RunDue(JobScope.Everyone, 100);

        using var check = backend.Host.Store.Begin();
        // The turn's bookings carry the season's end as their time, which separates them from the
        // two investments entered above.
        var bookings = check.FindByOwner(AccountLedger.Bookings, me).Select(document => document.Record).Where(booking => booking.Timestamp == first.EndTime).ToList();
        // The order counts as well as the amounts: taxes come off first, then the prize is added,
        // then running costs and salaries are charged. The module returns its costs as a positive
        // number and they are booked as a negative one.
        Assert.Equal(
            [("taxes", SeasonChanges.TaxesReason, -1_000_000L), ("prizeMoney", SeasonChanges.PrizeMoneyReason, 3_000_000L),
             ("maintenance", SeasonChanges.MaintenanceReason, -200_000L), ("fieldPlayerSalaries", SeasonChanges.SalariesReason, -salaries)],
            bookings.Select(booking => (booking.Category, booking.Reason, booking.Amount)));
        // The balance moves by the sum of the bookings: 10,000,000 less 1,000,000, plus 3,000,000,
        // less 200,000 leaves 11,800,000 before salaries.
        Assert.Equal(10_000_000 - 1_000_000 + 3_000_000 - 200_000 - salaries, check.Get(AccountCollections.Accounts, me)!.Currencies[0]);
        Assert.Equal([first.Id.Oid], amounts.Finished);
        Assert.Single(amounts.Started);
        // The prize hook was called once, for this account's club and no other.
        Assert.Equal(me, Assert.Single(amounts.Clubs));
        var update = client.Sink.Pushes.Last(push => push.Code == AccountWire.PlayerUpdated);
        // The pushed balance may sit in scriptData or directly on the message; the first place is
        // tried before the second.
        Assert.Equal(10_000_000 - 1_000_000 + 3_000_000 - 200_000 - salaries, update.Data.GetData("scriptData")!.GetLong("currency1") ?? update.Data.GetLong("currency1"));
    }

    [SkippableFact]
    public void TheRunningCostsOfTheClubsBuildingsAreBookedAsMaintenance()
    {
        using var backend = new WorldBackend(kind, seasons: true, template: ShortSeason, ladder: Larkspire.LocalBackend.Tests.Leagues.TestLadders.Three(), extra: [new Larkspire.LocalBackend.Modules.Buildings.BuildingsModule()],
            shipped: ["buildings", "BuildingSkins"]);
        var client = backend.Device("device-1");
        var me = backend.AccountId(client);
        var (first, _) = Running(backend);
        long expected;
        using (var transaction = backend.Host.Store.Begin())
            expected = Larkspire.LocalBackend.Modules.Buildings.BuildingsModule.Maintenance(transaction, backend.Host.Content.Configuration, me);
        // The cost is read before the turn and must be above zero, since a club without running
        // costs gets no maintenance booking to compare with.
        Assert.True(expected > 0);

        To(backend, first.EndTime);
        backend.Host.JobRunner.RunDue(JobScope.Everyone, 100);

        using var check = backend.Host.Store.Begin();
        var maintenance = Assert.Single(check.FindByOwner(AccountLedger.Bookings, me).Select(document => document.Record), booking => booking.Category == "maintenance");
        Assert.Equal((SeasonChanges.MaintenanceReason, -expected), (maintenance.Reason, maintenance.Amount));
    }

    [SkippableFact]
    public void ABudgetTooSmallForItsCostsGoesBelowZero()
    {
        using var backend = new WorldBackend(kind, seasons: true, template: ShortSeason, ladder: Larkspire.LocalBackend.Tests.Leagues.TestLadders.Three());
        var client = backend.Device("device-1");
        var me = backend.AccountId(client);
        var (first, _) = Running(backend);

        To(backend, first.EndTime);
        backend.Host.JobRunner.RunDue(JobScope.Everyone, 100);

        using var transaction = backend.Host.Store.Begin();
        var bookings = transaction.FindByOwner(AccountLedger.Bookings, me).Select(document => document.Record).ToList();
        // With a balance of 0 there is nothing to tax, and no module pays a prize or charges
        // costs. Amounts of zero leave no booking, so the salaries stand alone.
        var salaries = Assert.Single(bookings);
        Assert.Equal(("fieldPlayerSalaries", 0L), (salaries.Category, salaries.BalanceOld));
        // Starting from 0, the new balance is the negative booking itself, so nothing stops it at
        // zero.
        Assert.Equal(-salaries.Amount, -transaction.Get(AccountCollections.Accounts, me)!.Currencies[0]);
        Assert.True(salaries.Amount < 0);
    }

    [SkippableFact]
    public void ATurnPlannedTwiceOrMissedForDaysTurnsEachSeasonOnceInOrder()
    {
        using var backend = new WorldBackend(kind, seasons: true, template: ShortSeason, ladder: Larkspire.LocalBackend.Tests.Leagues.TestLadders.Three());
        var client = backend.Device("device-1");
        var me = backend.AccountId(client);
        var (first, _) = Running(backend);
        using (var transaction = backend.Host.Store.Begin())
        {
            // The world has already planned this turn by itself, so the season now has two plans
            // and must still turn once.
            SeasonChanges.Schedule(transaction, backend.Host.Jobs, first);
            transaction.Commit();
        }

        // The clock jumps past four season ends without a job being run: the first season's end
        // and those one, two and three seasons later.
        To(backend, first.EndTime + 3 * SeasonMs);
        backend.Host.JobRunner.RunDue(JobScope.Everyone, 1000);

        using var check = backend.Host.Store.Begin();
        var world = check.Get(WorldModule.Worlds, WorldModule.WorldId)!;
        var running = check.Get(LeagueCollections.Seasons, world.SeasonId)!;
        // Three seasons past the first end is four past the first start, so the season now running
        // begins exactly at the clock's time.
        Assert.Equal(first.StartTime + 4 * SeasonMs, running.StartTime);
        Assert.True(running.IsStarted && !running.IsFinished);
        // Each turn leaves one salary booking dated at the end of its own season, not at the later
        // time the job ran. The list would show a turn that was skipped, doubled or out of order.
        var salaryBookings = check.FindByOwner(AccountLedger.Bookings, me).Select(document => document.Record.Timestamp).ToList();
        Assert.Equal([first.EndTime, first.EndTime + SeasonMs, first.EndTime + 2 * SeasonMs, first.EndTime + 3 * SeasonMs], salaryBookings);
    }

    /// <summary>
    /// Follows the world's two season ids to their records in a transaction of its own. A turn
    /// changes the ids, so records returned earlier describe the state before it.
    /// </summary>
    protected static (SeasonRecord Running, SeasonRecord Next) Running(WorldBackend backend)
    {
        using var transaction = backend.Host.Store.Begin();
        var world = transaction.Get(WorldModule.Worlds, WorldModule.WorldId)!;
        return (transaction.Get(LeagueCollections.Seasons, world.SeasonId)!, transaction.Get(LeagueCollections.Seasons, world.NextSeasonId)!);
    }

    /// <summary>
    /// Takes the wanted time itself and advances the clock by the difference from now.
    /// </summary>
    protected static void To(WorldBackend backend, long nowMs) => backend.Clock.Advance(nowMs - backend.Clock.NowMs);

    /// <summary>A module that pays prize money, charges running costs and records both season moments.</summary>
    private sealed class SeasonAmounts(long prize, long costs) : IBackendModule
    {
        public List<string> Finished { get; } = [];

        public List<string> Started { get; } = [];

        public List<string> Clubs { get; } = [];

        public string Name => "SeasonAmounts";

        public void Register(ModuleRegistry registry)
        {
            registry.SeasonFinished((_, season) => Finished.Add(season.Id.Oid));
            registry.SeasonStarted((_, season) => Started.Add(season.Id.Oid));
            // Keeps the player id of each club asked about, so that a second payment for the same
            // season would show as an extra entry.
            registry.SeasonPrizeMoney((_, club, _) =>
            {
                Clubs.Add(club.PlayerId);
                return prize;
            });
            registry.SeasonMaintenance((_, _, _) => costs);
        }
    }
}
