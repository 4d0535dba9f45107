/*
 * Covers the life of a club's buildings through the events a client sends: listing, building,
 * upgrading, finishing early and choosing a skin. The derived classes pass the store kind, and a
 * test that needs a backend creates its own, so accounts, clock and jobs start fresh each time. A
 * typical test reads an instance with Of, sends its id back in an event, then checks the reply
 * together with the balance, the bookings or the pushes. Refusals are checked for their side
 * effects too: money and buildings must stay as they were.
 */
using Larkspire.LocalBackend.Modules.Accounts;
using Larkspire.LocalBackend.Modules.Buildings;
using Larkspire.LocalBackend.Tests.Fixtures;

namespace Larkspire.LocalBackend.Tests.Buildings;

/// <summary>Run on each store by <see cref="BuildingsModuleOnSqliteTests"/> and <see cref="BuildingsModuleOnPostgresTests"/>.</summary>
public abstract class BuildingsModuleTests(StoreKind kind)
{
    /// <summary>
    /// Compared as one joined string, so the order of the keys counts as well as their presence.
    /// </summary>
    private const string InstanceKeys = "_id,playerId,buildingId,startTime,endTime,isRunning,skinId";

    // The shipped catalogue's first headquarters upgrade: 1.0 to 1.1.
    private const long HqUpgradeCost1 = 600_000;
    /// <summary>
    /// Milliseconds, so three minutes on the backend clock.
    /// </summary>
    private const long HqUpgradeDuration = 180_000;
    /// <summary>
    /// The price in coins with the whole duration still ahead; it shrinks with the time left.
    /// </summary>
    private const long HqUpgradeCost2 = 20;

    [SkippableFact]
    public void ANewClubHasItsHeadquartersAndStadiumAtTheirLowestLevelsWithEveryKeyTheClientReads()
    {
        using var backend = new BuildingsBackend(kind);
        var client = backend.Device("device-1");
        var account = backend.AccountId(client);

        var instances = backend.Instances(client);

        // Sorted before comparing, so the order in which the backend lists the buildings is left
        // open.
        Assert.Equal(["Building_HEADQUARTER_1_0", "Building_STADIUM_1_0"], instances.Select(i => i.GetString("buildingId")).Order());
        Assert.All(instances, instance =>
        {
            Assert.Equal(InstanceKeys, string.Join(",", instance.Keys));
            Assert.Equal((account, false, ""), (instance.GetString("playerId"), instance.GetBoolean("isRunning"), instance.GetString("skinId")));
        });
        var stadium = backend.Of(client, "Building_STADIUM");
        // Asking for one building by id must give the very same JSON as its entry in the list.
        Assert.Equal(stadium.ToJson(), backend.Instance(backend.Event(client, "getBuildingInstance", BuildingsBackend.IdAttribute("buildingInstanceId", stadium))).ToJson());
        // The two sums are read straight from the module, since no client event returns them here.
        // The transaction is declared after the backend and is therefore disposed before it.
        using var transaction = backend.Host.Store.Begin();
        Assert.Equal(50_000, BuildingsModule.TicketRevenue(transaction, backend.Host.Content.Configuration, account));
        Assert.Equal(40_000, BuildingsModule.Maintenance(transaction, backend.Host.Content.Configuration, account));
    }

    [SkippableFact]
    public void AnUpgradeIsChargedRunsOnTheBackendClockAndItsEndIsPushedWhileASecondUpgradeMeanwhileIsRefused()
    {
        using var backend = new BuildingsBackend(kind);
        var client = backend.Device("device-1");
        var account = backend.AccountId(client);
        // Taken before the start, as the cost is charged when the upgrade begins and not when it
        // ends.
        var budget = backend.Currencies(account)[0];
        var hq = backend.Of(client, "Building_HEADQUARTER");

        var started = backend.Instance(backend.Event(client, "startBuildingInstance", BuildingsBackend.IdAttribute("instanceId", hq)));

        // While the upgrade runs the instance keeps its old level id; 1_1 appears only at the end.
        Assert.Equal((true, TestBackend.StartMs, TestBackend.StartMs + HqUpgradeDuration, "Building_HEADQUARTER_1_0"),
            (started.GetBoolean("isRunning"), started.GetLong("startTime"), started.GetLong("endTime"), started.GetString("buildingId")));
        Assert.Equal(budget - HqUpgradeCost1, backend.Currencies(account)[0]);
        // A new account has no bookings, so the single one found must come from this upgrade, and
        // a charge is booked as a negative amount.
        var booking = Assert.Single(backend.Bookings(account));
        Assert.Equal(("expansions", "building_upgrade", -HqUpgradeCost1), (booking.Category, booking.Reason, booking.Amount));
        var stadium = backend.Of(client, "Building_STADIUM");
        // With nothing running, the same stadium request is answered with instanceId INVALID,
        // because the headquarters is too low. Getting 1101 here shows that the running upgrade is
        // checked before the level's requirements.
        Assert.StartsWith("{\"ErrorCode\":1101", backend.Event(client, "startBuildingInstance", BuildingsBackend.IdAttribute("instanceId", stadium)).ErrorsJson);
        // Building on an empty slot is blocked by the running upgrade as well.
        Assert.StartsWith("{\"ErrorCode\":1101", backend.Event(client, "createBuildingInstance", "\"type\":\"ACADEMY\"").ErrorsJson);

        // One millisecond before the end, at 179,999 of 180,000, the job is not yet due; the next
        // millisecond makes it so.
        backend.Clock.Advance(HqUpgradeDuration - 1);
        backend.RunDue();
        Assert.DoesNotContain(client.Sink.Pushes, push => push.Code == BuildingsModule.FinishedMessage);
        backend.Clock.Advance(1);
        backend.RunDue();

        // The push carries the instance itself as its data, without the scriptData wrapper of a
        // reply.
        var finished = Assert.Single(client.Sink.Pushes, push => push.Code == BuildingsModule.FinishedMessage).Data;
        Assert.Equal((BuildingsBackend.Id(hq), "Building_HEADQUARTER_1_1", false),
            (BuildingsBackend.Id(finished), finished.GetString("buildingId"), finished.GetBoolean("isRunning")));
        // The pushed instance must match what a later read returns, so a client may replace its
        // copy with it.
        Assert.Equal(finished.ToJson(), backend.Of(client, "Building_HEADQUARTER").ToJson());
    }

    [SkippableFact]
    public void AnInstantFinishChargesTheBackendsOwnPriceInCoinsFinishesAtOnceAndCancelsTheJob()
    {
        using var backend = new BuildingsBackend(kind);
        var client = backend.Device("device-1");
        var account = backend.AccountId(client);
        var hq = backend.Of(client, "Building_HEADQUARTER");
        // Counted before the start, because the upgrade adds a job that the instant finish has to
        // take away again.
        var jobs = backend.WaitingJobs();
        backend.Instance(backend.Event(client, "startBuildingInstance", BuildingsBackend.IdAttribute("instanceId", hq)));
        // Read after the start, so only the finish can account for a difference in coins.
        var coins = backend.Currencies(account)[1];
        // A quarter has passed, 45,000 of 180,000 ms, so three quarters of the 20 coins remain: a
        // price of 15.
        backend.Clock.Advance(HqUpgradeDuration / 4);

        // 14 is one coin below the price of 15. The refusal leaves the upgrade running, which the
        // accepted call below depends on.
        var tooLittle = backend.Event(client, "stopBuildingInstance", BuildingsBackend.IdAttribute("instanceId", hq) + ",\"acceptedPrice\":14");
        var finished = backend.Instance(backend.Event(client, "stopBuildingInstance", BuildingsBackend.IdAttribute("instanceId", hq) + ",\"acceptedPrice\":1000"));

        Assert.Equal("""{"acceptedPrice":"INVALID"}""", tooLittle.ErrorsJson);
        Assert.Equal(("Building_HEADQUARTER_1_1", false), (finished.GetString("buildingId"), finished.GetBoolean("isRunning")));
        // acceptedPrice is only an upper limit: 1000 was offered, yet 20 * 3 / 4 = 15 coins are
        // taken.
        Assert.Equal(coins - HqUpgradeCost2 * 3 / 4, backend.Currencies(account)[1]);
        Assert.Equal(jobs, backend.WaitingJobs());
        // Moves past the planned end to show that the cancelled job stays silent. The instant
        // finish sends no push of its own either, as its reply already holds the instance.
        backend.Clock.Advance(HqUpgradeDuration);
        backend.RunDue();
        Assert.DoesNotContain(client.Sink.Pushes, push => push.Code == BuildingsModule.FinishedMessage);
        // Nothing is running any more, so a second finish is refused instead of charging again.
        Assert.Equal("""{"instanceId":"INVALID"}""",
            backend.Event(client, "stopBuildingInstance", BuildingsBackend.IdAttribute("instanceId", hq) + ",\"acceptedPrice\":1000").ErrorsJson);
    }

    [SkippableFact]
    public void AnInstantFinishWithTooFewCoinsIsRefusedWith9002AndTheUpgradeRunsOn()
    {
        using var backend = new BuildingsBackend(kind);
        var client = backend.Device("device-1");
        var account = backend.AccountId(client);
        var hq = backend.Of(client, "Building_HEADQUARTER");
        backend.Instance(backend.Event(client, "startBuildingInstance", BuildingsBackend.IdAttribute("instanceId", hq)));
        // Set after the start and without moving the clock, so the price is still the full 20. The
        // offer of 20 meets it, which leaves the balance of 5 as the reason for the refusal.
        backend.SetCurrency(account, AccountLedger.Coins, 5);

        var reply = backend.Event(client, "stopBuildingInstance", BuildingsBackend.IdAttribute("instanceId", hq) + ",\"acceptedPrice\":20");

        Assert.StartsWith("{\"ErrorCode\":9002", reply.ErrorsJson);
        Assert.Equal(5, backend.Currencies(account)[1]);
        // Read anew from the backend, since hq is a snapshot from before the start.
        Assert.True(backend.Of(client, "Building_HEADQUARTER").GetBoolean("isRunning"));
    }

    // 100 coins over an hour: the time since the start, the duration, and the price; never below 0, none for no duration.
    [Theory]
    [InlineData(1L, 3_600_000L, 100L)]
    [InlineData(900_000L, 3_600_000L, 75L)]
    [InlineData(3_600_000L, 3_600_000L, 0L)]
    [InlineData(7_200_000L, 3_600_000L, 0L)]
    [InlineData(-1_000L, 3_600_000L, 100L)]
    [InlineData(10L, 0L, 0L)]
    public void TheInstantPriceFallsToNothingAtTheEndAndStaysThere(long elapsed, long duration, long price) =>
        Assert.Equal(price, BuildingsModule.InstantPrice(1_000_000 + elapsed, 1_000_000, duration, 100));

    [SkippableFact]
    public void ALevelWithoutAnInstantPriceCannotBeFinishedAtOnce()
    {
        // Both headquarters levels have an upgradeCost2 of 0, so the test does not depend on which
        // of them sets the price. ST_1 gives the stadium a lowest level for the new club to start
        // on.
        using var backend = new BuildingsBackend(kind, buildings: """
            {"HQ_1": {"type": "HEADQUARTER", "major": 1, "minor": 0, "displayLevel": 1, "duration": 60000, "upgradeCost1": 10, "upgradeCost2": 0, "runningCost1": 0, "upgrades": ["HQ_2"]},
             "HQ_2": {"type": "HEADQUARTER", "major": 1, "minor": 1, "displayLevel": 2, "duration": 60000, "upgradeCost1": 10, "upgradeCost2": 0, "runningCost1": 0},
             "ST_1": {"type": "STADIUM", "major": 1, "minor": 0, "displayLevel": 1, "duration": 60000, "upgradeCost1": 10, "upgradeCost2": 5, "runningCost1": 0}}
            """);
        var client = backend.Device("device-1");
        var hq = backend.Of(client, "HQ_");
        backend.Instance(backend.Event(client, "startBuildingInstance", BuildingsBackend.IdAttribute("instanceId", hq)));

        // The offer of 100 is far above 0, so the refusal cannot be about the price. A cost of 0
        // means that no instant finish exists, not that it is free, and the error therefore names
        // instanceId.
        var reply = backend.Event(client, "stopBuildingInstance", BuildingsBackend.IdAttribute("instanceId", hq) + ",\"acceptedPrice\":100");

        Assert.Equal("""{"instanceId":"INVALID"}""", reply.ErrorsJson);
        Assert.True(backend.Of(client, "HQ_").GetBoolean("isRunning"));
    }

    // The type sent, a budget left, what the reply's errors start with (null: built).
    [SkippableTheory]
    [InlineData("TRAININGGROUND", 10_000_000L, null)]
    [InlineData("TRAININGGROUND", 99_999L, "{\"ErrorCode\":9001")]
    [InlineData("STADIUM", 10_000_000L, "{\"ErrorCode\":1101")]
    [InlineData("NONE", 10_000_000L, "{\"type\":\"INVALID\"}")]
    [InlineData("3", 10_000_000L, "{\"type\":\"INVALID\"}")]
    public void ABuildingIsCreatedOnlyOnAnUnbuiltSlotAtItsLowestLevelAndIsCharged(string type, long budget, string? errors)
    {
        using var backend = new BuildingsBackend(kind);
        var client = backend.Device("device-1");
        var account = backend.AccountId(client);
        // Sets the exact budget of the row: building costs 100,000, so 99,999 falls short by one.
        backend.SetCurrency(account, AccountLedger.Budget, budget);

        var reply = backend.Event(client, "createBuildingInstance", $"\"type\":\"{type}\"");

        if (errors is not null)
        {
            // Only the start is compared, because the replies with an ErrorCode carry more after
            // it. A type must be a slot's name: "3" is refused just like NONE.
            Assert.StartsWith(errors, reply.ErrorsJson);
            // The headquarters and the stadium of a new club are still the only buildings, and
            // nothing was charged.
            Assert.Equal(2, backend.Instances(client).Count);
            Assert.Equal(budget, backend.Currencies(account)[0]);
            return;
        }

        var created = backend.Instance(reply);
        // A new building stands at once, with isRunning false, unlike an upgrade, which takes its
        // duration.
        Assert.Equal(("Building_TRAININGGROUND_1_0", false), (created.GetString("buildingId"), created.GetBoolean("isRunning")));
        Assert.Equal(budget - 100_000, backend.Currencies(account)[0]);
        // Single holds because SetCurrency writes no booking, so the one found is the charge for
        // building.
        Assert.Equal(("expansions", "building_built"), (backend.Bookings(account).Single().Category, backend.Bookings(account).Single().Reason));
        Assert.Equal(3, backend.Instances(client).Count);
    }

    [SkippableFact]
    public void TheUpgradeRulesHoldOnTheBackend()
    {
        using var backend = new BuildingsBackend(kind);
        var client = backend.Device("device-1");
        var account = backend.AccountId(client);
        var stadium = backend.Of(client, "Building_STADIUM");
        // Kept to show that the requirements are checked before any money is taken.
        var budget = backend.Currencies(account)[0];

        // The stadium's next level has display level 2, above the headquarters' 1.
        var reply = backend.Event(client, "startBuildingInstance", BuildingsBackend.IdAttribute("instanceId", stadium));

        // No upgrade is running here, so the level rule answers with INVALID on the id instead of
        // error 1101.
        Assert.Equal("""{"instanceId":"INVALID"}""", reply.ErrorsJson);
        Assert.Equal(budget, backend.Currencies(account)[0]);
        Assert.False(backend.Of(client, "Building_STADIUM").GetBoolean("isRunning"));
    }

    [SkippableTheory]
    [InlineData("getBuildingInstance", "buildingInstanceId", "")]
    [InlineData("startBuildingInstance", "instanceId", "")]
    [InlineData("stopBuildingInstance", "instanceId", ",\"acceptedPrice\":100")]
    [InlineData("setBuildingSkin", "buildingInstanceId", ",\"skinId\":\"\"")]
    public void AnotherManagersBuildingIsUnknown(string eventKey, string attribute, string rest)
    {
        using var backend = new BuildingsBackend(kind);
        var owner = backend.Device("device-1");
        // An id of odd length, so Device logs it in with the other secret and it becomes an
        // account of its own.
        var stranger = backend.Device("device-22");
        var hq = backend.Of(owner, "Building_HEADQUARTER");

        // The rest completes the event's attributes, so ownership is left as the reason to refuse.
        var reply = backend.Event(stranger, eventKey, BuildingsBackend.IdAttribute(attribute, hq) + rest);

        // The headquarters is not being upgraded, and its owner would get INVALID when stopping
        // it. UNKNOWN shows that ownership is checked first and that the stranger learns nothing
        // about the building's state.
        Assert.Equal($"{{\"{attribute}\":\"UNKNOWN\"}}", reply.ErrorsJson);
        // The owner's building must be unchanged down to the last key after the refused event.
        Assert.Equal(hq.ToJson(), backend.Of(owner, "Building_HEADQUARTER").ToJson());
    }

    // The skin asked for on the stadium at display level 1 (on the headquarters when marked), and whether it is set.
    [SkippableTheory]
    [InlineData("STADIUM_SKIN_BOWL", false, true)]
    [InlineData("", false, true)]
    [InlineData("STADIUM_SKIN_CLASSIC", false, false)]
    [InlineData("STADIUM_SKIN_ARENA", false, false)]
    [InlineData("STADIUM_SKIN_BOWL", true, false)]
    [InlineData("NO_SUCH_SKIN", false, false)]
    public void ASkinIsSetOnlyOnItsKindOfBuildingAtItsLevelWithItsItems(string skinId, bool onHeadquarters, bool set)
    {
        using var backend = new BuildingsBackend(kind);
        var client = backend.Device("device-1");
        var building = backend.Of(client, onHeadquarters ? "Building_HEADQUARTER" : "Building_STADIUM");

        // The attribute here is buildingInstanceId, as in getBuildingInstance, while starting and
        // stopping an upgrade use instanceId.
        var reply = backend.Event(client, "setBuildingSkin", BuildingsBackend.IdAttribute("buildingInstanceId", building) + $",\"skinId\":\"{skinId}\"");

        // A wrong kind of building, an unmet condition and an unknown skin share one error on
        // skinId, so the refused rows differ only in their input.
        if (set)
            Assert.Equal(skinId, backend.Instance(reply).GetString("skinId"));
        else
            Assert.Equal("""{"skinId":"INVALID"}""", reply.ErrorsJson);
    }
}
