/*
 * Drives trainings through client requests against a complete in-process backend, from start
 * through finish to the unlocking of the slot. The constructor starts a host on the given store,
 * logs in two managers and remembers the first one's club and squad; derived classes merely choose
 * the store. Time moves only when a test advances the manual clock, so durations and locks are
 * checked to the millisecond. The small helpers at the end build the requests and unwrap the
 * replies, while TrainingsFixtureModule supplies matches, balances and departures that trainings
 * do not create themselves.
 */
using Larkspire.BackendClient;
using Larkspire.LocalBackend.Clock;
using Larkspire.LocalBackend.Execution;
using Larkspire.LocalBackend.Hosting;
using Larkspire.LocalBackend.Modules.Accounts;
using Larkspire.LocalBackend.Modules.Clubs;
using Larkspire.LocalBackend.Modules.FieldPlayerBalancing;
using Larkspire.LocalBackend.Modules.FieldPlayers;
using Larkspire.LocalBackend.Modules.Matches;
using Larkspire.LocalBackend.Modules.Trainings;
using Larkspire.LocalBackend.Modules.World;
using Larkspire.LocalBackend.Tests.Accounts;
using Larkspire.LocalBackend.Tests.Fixtures;

namespace Larkspire.LocalBackend.Tests.Trainings;

/// <summary>Training over the shipped "Trainings" document and the seeded world, with two managers on one backend.</summary>
/// <summary>Run on each store by <see cref="TrainingsModuleOnSqliteTests"/> and <see cref="TrainingsModuleOnPostgresTests"/>.</summary>
public abstract class TrainingsModuleTests : IDisposable
{
    private const long Hour = 3_600_000;
    /// <summary>
    /// Has to equal the coins that the shipped newAccount document grants, because the price checks
    /// subtract from it.
    /// </summary>
    private const int StartCoins = 50;

    private readonly TempFolder data = new();
    private readonly AssetsFixture assets = new();
    private readonly ManualBackendClock clock = new(TestBackend.StartMs);
    private readonly BackendHost host;
    private readonly TestClient client;
    private readonly TestClient other;
    private readonly string clubId;
    /// <summary>
    /// Read once in the constructor and used for player ids; its other values go stale, so tests
    /// fetch current ones through Player.
    /// </summary>
    private readonly List<BackendData> squad;
    /// <summary>
    /// Appended to request ids so that repeated calls of one helper do not share an id.
    /// </summary>
    private int requests;

    protected TrainingsModuleTests(StoreKind kind)
    {
        // The documents must be in the assets folder before the host starts, as the modules are
        // configured from there.
        foreach (var property in new[] { "season", "seasonTemplate", "game", "League", "newAccount", FieldPlayerBalancingModule.ShortCode, TrainingsModule.ShortCode })
        {
            assets.ShippedProperty(property);
        }

        var world = new WorldModule(new WorldOptions());
        var clubs = new ClubModule(world);
        // The match and training modules get the same ClubModule instance that the host runs,
        // which in turn holds the same world.
        host = BackendHost.Start(
            new BackendHostOptions
            {
                DataFolder = data.Path,
                StoreConnection = PostgresServer.DatabaseFor(kind),
                Log = new ListLog(),
                Clock = clock,
                ExecutorMode = ExecutorMode.Inline,
                AssetsFolder = assets.Root,
            },
            new AccountsModule(new AccountsOptions()),
            world,
            clubs,
            new FieldPlayerBalancingModule(),
            new FieldPlayersModule(),
            new MatchesModule(clubs),
            new TrainingsModule(clubs),
            new TrainingsFixtureModule());
        client = new TestClient(host);
        client.Send("login", AccountsBackend.DeviceLogin("device-1", AccountsBackend.InstallationSecret));
        other = new TestClient(host);
        other.Send("login", AccountsBackend.DeviceLogin("device-2", AccountsBackend.OtherSecret));
        // Both lookups need the login above, because the club is found through the logged-in
        // account.
        clubId = ClubId(client);
        squad = Squad(client, clubId);
    }

    public void Dispose()
    {
        // The host is closed before the folders it was started on are removed.
        host.Dispose();
        assets.Dispose();
        data.Dispose();
    }

    [SkippableFact]
    public void ATrainingRunsFromItsStartPastItsEndToAFinishThatRaisesTheProgressAndThenTheSlotUnlocks()
    {
        var player = PlayerId(0);
        var before = Player(player).GetDouble("strengthProgress")!.Value;

        // Stretching lasts half an hour, and the reply already states the expected effect and the
        // price of finishing early.
        var started = Instance(Ok(Start("Stretching", 0, player)));
        Assert.Equal(TestBackend.StartMs, started.GetLong("startTime"));
        Assert.Equal(TestBackend.StartMs + Hour / 2, started.GetLong("endTime"));
        Assert.Equal(3, started.GetInt("prematureFinishCost"));
        Assert.False(started.GetBoolean("isFinished"));
        var expected = started.GetDouble("trainigsEffect")!.Value;
        Assert.True(expected > 0);

        // No time has passed and no coins are offered, so the finish must be refused.
        Assert.NotNull(Finish(started, 0).ErrorsJson);
        clock.Advance(Hour / 2);
        // Drops earlier pushes, so that the one found below stems from the finish.
        client.Sink.Clear();
        var finished = Instance(Ok(Finish(started, 0)));

        Assert.True(finished.GetBoolean("isFinished"));
        var grade = finished.GetInt("trainingsSuccess")!.Value;
        Assert.InRange(grade, 0, 2);
        var gained = finished.GetDouble("trainigsEffect")!.Value;
        // The grade picks the factor for the announced effect: an effect of 0.1 becomes 0.05 for
        // grade 0, 0.1 for grade 1 and 0.15 for grade 2.
        Assert.Equal(expected * new[] { 0.5, 1.0, 1.5 }[grade], gained, 9);
        Assert.Equal(clock.NowMs + Hour, finished.GetLong("unlockTime"));
        Assert.Equal(before + gained, Player(player).GetDouble("strengthProgress")!.Value, 9);
        Assert.Contains(client.Sink.Pushes, push => push.Code == TrainingsModule.FieldPlayerUpdated);
        // Waiting for the end makes the finish free.
        Assert.Equal(StartCoins, Coins());

        Assert.Single(Instances(client));
        // The finished training still holds slot 0 for an hour, even against another player.
        Assert.NotNull(Start("Wellness", 0, PlayerId(1)).ErrorsJson);
        // Stops one millisecond short of the unlock time to pin the boundary: still listed at an
        // hour less 1 ms, gone at exactly an hour.
        clock.Advance(Hour - 1);
        Assert.Single(Instances(client));
        clock.Advance(1);
        Assert.Empty(Instances(client));
        Ok(Start("Wellness", 0, PlayerId(1)));
        using var transaction = host.Store.Begin();
        // Looks into the store itself: just the new training remains, so the expired one was
        // deleted and not merely left out of the list.
        Assert.Single(transaction.FindBy(TrainingsModule.Instances, "clubId", clubId));
    }

    [SkippableTheory]
    [InlineData(0, false)]
    [InlineData(999, true)]
    public void AFinishThatCrossesAWholePointRaisesTheStrengthAndPushesIt(int thousandthsAbove, bool crosses)
    {
        var player = PlayerId(0);
        var strength = Player(player).GetDouble("strength")!.Value;
        // Sets the distance to the next whole point before the training starts.
        Ok(client.Event("progress" + requests++, "setStrengthProgress", $"\"fieldPlayerId\":\"{player}\",\"thousandthsAbove\":{thousandthsAbove}"));
        var started = Instance(Ok(Start("Stretching", 0, player)));
        clock.Advance(Hour / 2);
        client.Sink.Clear();

        var gained = Instance(Ok(Finish(started, 0))).GetDouble("trainigsEffect")!.Value;

        // This range makes both cases unambiguous. From 0 the progress ends at most 0.998 above
        // the old strength, so no point is crossed; from 0.999 it ends between 1.001 and 1.997
        // above, so exactly one is.
        Assert.InRange(gained, 0.002, 0.998);
        var stored = Player(player);
        var progress = stored.GetDouble("strengthProgress")!.Value;
        Assert.Equal(strength + thousandthsAbove / 1000.0 + gained, progress, 9);
        Assert.Equal(crosses ? strength + 1 : strength, stored.GetDouble("strength"));
        var pushed = Assert.Single(client.Sink.Pushes, push => push.Code == TrainingsModule.FieldPlayerUpdated);
        // The push must carry the stored values, or the client would show a different strength
        // than the backend holds.
        Assert.Equal(stored.GetDouble("strength"), pushed.Data.GetDouble("strength"));
        Assert.Equal(progress, pushed.Data.GetDouble("strengthProgress")!.Value, 9);
    }

    [SkippableFact]
    public void OneTrainingRunsAtATimeAndAnInstantFinishIsChargedItsPriceForTheTimeLeft()
    {
        var running = Instance(Ok(Start("Sprints", 1, PlayerId(0))));

        // Error 1101 comes for another player and for the same one, although slot 2 is free: the
        // limit is per club, not per slot or player.
        Assert.Contains("1101", Start("Wellness", 2, PlayerId(1)).ErrorsJson);
        Assert.Contains("1101", Start("Wellness", 2, PlayerId(0)).ErrorsJson);
        clock.Advance(Hour);
        // The offer is an upper limit. With an hour gone the price is 6, so 5 is refused without a
        // charge, while 99 is accepted and costs 6.
        Assert.NotNull(Finish(running, 5).ErrorsJson);
        Assert.Equal(StartCoins, Coins());
        Assert.Null(Finish(running, 99).ErrorsJson);
        Assert.Equal(StartCoins - 6, Coins());
        // A training that is already finished cannot be finished, or charged, again.
        Assert.NotNull(Finish(running, 99).ErrorsJson);
    }

    [SkippableFact]
    public void AnInstantFinishWithoutTheCoinsIsRefusedWith9002AndChangesNothing()
    {
        var running = Instance(Ok(Start("Muckibude", 0, PlayerId(0))));
        client.Event("coins", "setCoins", "\"coins\":5");

        // Offering 6 while holding 5 separates the balance check from the check of the offer; the
        // training keeps running and the 5 coins stay.
        Assert.Contains("9002", Finish(running, 6).ErrorsJson);
        var held = Assert.Single(Instances(client));
        Assert.False(held.GetBoolean("isFinished"));
        Assert.Equal(5, Coins());
    }

    /// <summary>
    /// Slots run from 0 to 3, so 4 and -1 lie just outside. Slot 3 exists but must be bought first,
    /// and nothing was bought here.
    /// </summary>
    [SkippableTheory]
    [InlineData("\"name\":\"Stretching\",\"slotIndex\":4")]
    [InlineData("\"name\":\"Stretching\",\"slotIndex\":-1")]
    [InlineData("\"name\":\"Unknown\",\"slotIndex\":0")]
    [InlineData("\"name\":\"Stretching\",\"slotIndex\":3")]
    public void AStartOutsideTheSlotsOfAnUnknownTrainingOrInTheUnpaidFourthSlotIsRefused(string attributes) =>
        Assert.NotNull(client.Event("bad" + requests++, "startTraining", attributes + $",\"fieldPlayerId\":{Oid(PlayerId(0))}").ErrorsJson);

    [SkippableFact]
    public void OnlyTheOwnClubsPlayersTrainAndOnlyTheOwnTrainingsFinish()
    {
        // Takes a real player of the second manager's club, so the refusal is about ownership and
        // not about an unknown id.
        var theirs = Squad(other, ClubId(other))[0].GetData("_id")!.GetString("$oid")!;
        Assert.NotNull(Start("Stretching", 0, theirs).ErrorsJson);

        var mine = Instance(Ok(Start("Stretching", 0, PlayerId(0))));
        // By now the half-hour training is due and could be finished for free, which leaves
        // ownership as the reason for the refusal.
        clock.Advance(Hour);
        Assert.NotNull(other.Event("f", "finishTraining", $"\"trainingInstanceId\":{Oid(Id(mine))},\"usePremium\":0").ErrorsJson);
        Assert.Empty(Instances(other));
        Assert.Single(Instances(client));
    }

    [SkippableTheory]
    [InlineData(2, 10 * 60_000L, true)]
    [InlineData(2, 31 * 60_000L, false)]
    [InlineData(1, 10 * 60_000L, false)]
    public void TrainingIsClosedWithinTheLockIntervalBeforeTheNextMatchThatIsNoFriendly(int type, long kickOffIn, bool refused)
    {
        // Type 2 counts towards the lock and type 1 is the friendly that does not. A kick-off in
        // 10 minutes closes training, one in 31 minutes leaves it open.
        client.Event("m", "putMatch", $"\"clubId\":\"{clubId}\",\"type\":{type},\"in\":{kickOffIn}");

        var reply = Start("Stretching", 0, PlayerId(0));

        Assert.Equal(refused, reply.ErrorsJson is not null);
    }

    [SkippableFact]
    public void TheFourthSlotCostsTenCoinsOpensUntilTheNextMatchOrAnHourAndTakesOneTraining()
    {
        // Offers below the price of ten are refused, including nine, one short of it.
        Assert.NotNull(Buy(0).ErrorsJson);
        Assert.NotNull(Buy(9).ErrorsJson);
        // With no match ahead the slot stays open for an hour.
        Assert.Equal(clock.NowMs + Hour, PaidUntil(Ok(Buy(10))));
        Assert.Equal(StartCoins - 10, Coins());
        // A second purchase is refused while the first is still valid, so the manager does not pay
        // twice.
        Assert.NotNull(Buy(10).ErrorsJson);

        var first = Instance(Ok(Start("Wellness", 3, PlayerId(0))));
        clock.Advance(Hour / 2);
        Ok(Finish(first, 0));
        // Counted from the purchase this is an hour and a half plus 1 ms. The paid hour and the
        // lock of the finished training (half an hour plus an hour) are both over, so the refusal
        // below means that the slot must be bought again.
        clock.Advance(Hour + 1);
        Assert.NotNull(Start("Wellness", 3, PlayerId(1)).ErrorsJson);

        client.Event("m", "putMatch", $"\"clubId\":\"{clubId}\",\"type\":2,\"in\":{5 * Hour}");
        // With a match ahead the slot stays open until kick-off, here five hours instead of one.
        Assert.Equal(clock.NowMs + 5 * Hour, PaidUntil(Ok(Buy(10))));
        Assert.NotNull(other.Event("b", "buyFourthTrainingSlot", $"\"clubId\":{Oid(clubId)},\"useCoins\":10").ErrorsJson);
    }

    [SkippableFact]
    public void TheFourthSlotWithoutTheCoinsIsRefusedWith9002()
    {
        // One coin short of the price, so the full offer of ten fails on the balance and the slot
        // stays closed.
        client.Event("coins", "setCoins", "\"coins\":9");

        Assert.Contains("9002", Buy(10).ErrorsJson);
        Assert.NotNull(Start("Wellness", 3, PlayerId(0)).ErrorsJson);
    }

    [SkippableFact]
    public void APlayerWhoLeavesTheClubLosesHisRunningTrainingWithAPushToTheManager()
    {
        var running = Instance(Ok(Start("Stretching", 2, PlayerId(4))));
        client.Sink.Clear();

        // Sent by the other manager on purpose: the push must reach the manager of the player's
        // club, not the sender of the event.
        other.Event("leave", "playerLeaves", $"\"fieldPlayerId\":\"{PlayerId(4)}\"");

        var push = Assert.Single(client.Sink.Pushes, push => push.Code == TrainingsModule.TrainingAborted);
        Assert.Contains(Id(running), push.Text);
        Assert.Empty(Instances(client));
        // An aborted training frees its slot at once, without the hour's lock that follows a
        // finish.
        Ok(Start("Stretching", 2, PlayerId(5)));
    }

    private Outbound Start(string name, int slot, string player) =>
        client.Event("start" + requests++, "startTraining", $"\"name\":\"{name}\",\"slotIndex\":{slot},\"fieldPlayerId\":{Oid(player)}");

    private Outbound Finish(BackendData instance, int usePremium) =>
        client.Event("finish" + requests++, "finishTraining", $"\"trainingInstanceId\":{Oid(Id(instance))},\"usePremium\":{usePremium}");

    private Outbound Buy(int coins) =>
        client.Event("buy" + requests++, "buyFourthTrainingSlot", $"\"clubId\":{Oid(clubId)},\"useCoins\":{coins}");

    /// <summary>
    /// Fails the test on an error reply, so that callers can unwrap the data without checking it.
    /// </summary>
    private static Outbound Ok(Outbound reply)
    {
        Assert.Null(reply.ErrorsJson);
        return reply;
    }

    private static BackendData Instance(Outbound reply) => reply.Data.GetData("scriptData")!.GetData("trainingsInstance")!;

    private static long PaidUntil(Outbound reply) => reply.Data.GetData("scriptData")!.GetLong("paidUntil")!.Value;

    private static string Id(BackendData instance) => instance.GetData("_id")!.GetString("$oid")!;

    private static string Oid(string id) => $"{{\"$oid\":\"{id}\"}}";

    private List<BackendData> Instances(TestClient who) =>
        Ok(who.Event("list" + requests++, "getTrainingInstances")).Data.GetData("scriptData")!.GetDataList("trainingInstances")!;

    private string PlayerId(int index) => squad[index].GetData("_id")!.GetString("$oid")!;

    private BackendData Player(string id) =>
        Ok(client.Event("p" + requests++, "getFieldPlayersByIds", $"\"listWrapper\":{{\"fieldPlayerIds\":[{Oid(id)}]}}"))
            .Data.GetData("scriptData")!.GetDataList("fieldPlayers")!.Single();

    /// <summary>
    /// Coins are currency2 of the account. A reply without that field gives -1, which matches no
    /// balance expected here.
    /// </summary>
    private long Coins() =>
        client.Send("coins" + requests++, "{\"requestType\":\"AccountDetailsRequest\"}").Data.GetLong("currency2") ?? -1;

    private List<BackendData> Squad(TestClient who, string club) =>
        Ok(who.Event("squad" + requests++, "getFieldPlayersByClub", $"\"recalculateSquadValue\":0,\"clubId\":{Oid(club)}"))
            .Data.GetData("scriptData")!.GetDataList("fieldPlayers")!;

    /// <summary>
    /// Goes in two steps, since the client knows just its device: the account details give the user
    /// id, and that id finds the club.
    /// </summary>
    private string ClubId(TestClient who)
    {
        var account = who.Send("details" + requests++, "{\"requestType\":\"AccountDetailsRequest\"}").Data.GetString("userId")!;
        return who.Event("c" + requests++, "getClubByUser", $"\"userId\":\"{account}\"").Data.GetData("scriptData")!.GetData("club")!.GetData("_id")!.GetString("$oid")!;
    }
}
