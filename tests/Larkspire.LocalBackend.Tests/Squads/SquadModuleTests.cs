/*
 * Tests releaseFieldPlayer from request to reply, checking the squad, the list of former players,
 * the manager's budget and the messages pushed to the clients. The constructor starts a backend,
 * logs in two managers and looks up the first one's club. Tests bring a player or budget into a
 * known state with the events of SquadFixtureModule, clear the recorded pushes, send the release
 * and read everything back through further requests. Derived classes only choose the store.
 */
using System.Globalization;
using Larkspire.BackendClient;
using Larkspire.LocalBackend.Clock;
using Larkspire.LocalBackend.Execution;
using Larkspire.LocalBackend.Hosting;
using Larkspire.LocalBackend.Modules.Accounts;
using Larkspire.LocalBackend.Modules.Budget;
using Larkspire.LocalBackend.Modules.Clubs;
using Larkspire.LocalBackend.Modules.FieldPlayerBalancing;
using Larkspire.LocalBackend.Modules.FieldPlayers;
using Larkspire.LocalBackend.Modules.Leagues;
using Larkspire.LocalBackend.Modules.Matches;
using Larkspire.LocalBackend.Modules.Squads;
using Larkspire.LocalBackend.Modules.Trainings;
using Larkspire.LocalBackend.Modules.Transfers;
using Larkspire.LocalBackend.Modules.World;
using Larkspire.LocalBackend.Tests.Accounts;
using Larkspire.LocalBackend.Tests.Fixtures;

namespace Larkspire.LocalBackend.Tests.Squads;

/// <summary>Releasing own players over the seeded world, with two managers on one backend.</summary>
/// <summary>Run on each store by <see cref="SquadModuleOnSqliteTests"/> and <see cref="SquadModuleOnPostgresTests"/>.</summary>
public abstract class SquadModuleTests : IDisposable
{
    private readonly TempFolder data = new();
    private readonly AssetsFixture assets = new();
    private readonly ManualBackendClock clock = new(TestBackend.StartMs);
    private readonly BackendHost host;
    private readonly TestClient client;
    private readonly TestClient other;
    private readonly string clubId;
    /// <summary>
    /// Gives setup and read requests fresh ids. A release sent twice under one id takes effect
    /// once, so reusing an id by accident could hide a call.
    /// </summary>
    private int requests;

    protected SquadModuleTests(StoreKind kind)
    {
        foreach (var property in new[] { "season", "seasonTemplate", "game", "League", "newAccount", FieldPlayerBalancingModule.ShortCode, TransfersModule.ShortCode, TrainingsModule.ShortCode })
        {
            assets.ShippedProperty(property);
        }

        // One world instance serves the club and seasons modules, and one club module serves
        // matches and trainings, so they all work on the same objects.
        var world = new WorldModule(new WorldOptions());
        var clubs = new ClubModule(world);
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
            new FieldPlayersModule(),
            new MatchesModule(clubs),
            new TrainingsModule(clubs),
            new SeasonsModule(world),
            new BudgetModule(),
            new SquadModule(),
            new SquadFixtureModule());
        client = new TestClient(host);
        client.Send("login", AccountsBackend.DeviceLogin("device-1", AccountsBackend.InstallationSecret));
        other = new TestClient(host);
        other.Send("login", AccountsBackend.DeviceLogin("device-2", AccountsBackend.OtherSecret));
        // Needs the login above, because the club is found through the account of the session.
        clubId = ClubId(client);
    }

    /// <summary>
    /// Stops the host before removing the folders it was started with.
    /// </summary>
    public void Dispose()
    {
        host.Dispose();
        assets.Dispose();
        data.Dispose();
    }

    // Strength in tenths, salary, remaining contract seasons, budget; the cost charged, or null for a refusal 9001.
    [SkippableTheory]
    [InlineData(599, 10_001, 3, 0L, 0L)]
    [InlineData(600, 10_001, 3, 15_001L, 15_001L)]
    [InlineData(600, 10_001, 3, 15_000L, null)]
    [InlineData(599, 10_001, 3, -1L, null)]
    public void AReleaseCostsHalfTheRestOfAStrongPlayersContractAndIsRefusedWhenTheBudgetIsShort(int strengthTenths, int salary, int remaining, long budget, long? cost)
    {
        // The cost is salary times remaining seasons, halved and rounded down: 10,001 * 3 / 2 =
        // 15,001.5, so 15,001. It applies from strength 60.0; at 59.9 the release is free. A
        // budget equal to the cost is enough and one less is refused. A budget of -1 is refused
        // even when the release costs nothing.
        var squad = Squad(client, clubId);
        var player = Id(squad[0]);
        Ok(client.Event("shape" + requests++, "shapePlayer",
            $"\"fieldPlayerId\":\"{player}\",\"strengthTenths\":{strengthTenths},\"salary\":{salary},\"remaining\":{remaining}"));
        Ok(client.Event("budget" + requests++, "setBudget", $"\"budget\":{budget.ToString(CultureInfo.InvariantCulture)}"));
        // Drops the pushes caused by the login and the setup, so that the counts below concern the
        // release alone.
        client.Sink.Clear();

        var reply = Release(client, player, "release");

        // A refusal must leave no trace: same squad size, same budget and no push at all.
        if (cost is null)
        {
            Assert.Contains("\"ErrorCode\":9001", reply.ErrorsJson, StringComparison.Ordinal);
            Assert.Equal(squad.Count, Squad(client, clubId).Count);
            Assert.Equal(budget, Budget(client));
            Assert.Empty(client.Sink.Pushes);
            return;
        }

        Assert.Null(reply.ErrorsJson);
        Assert.Equal(budget - cost.Value, Budget(client));
        Assert.DoesNotContain(player, Squad(client, clubId).Select(Id));
        // The player moves from one list to the other: the former club is recorded and the current
        // club is gone.
        var former = Assert.Single(Former(client, clubId));
        Assert.Equal(player, Id(former));
        Assert.Equal(clubId, former.GetData("formerClubId")!.GetString("$oid"));
        Assert.Null(former.GetData("clubId"));
        var removed = Assert.Single(client.Sink.Pushes, push => push.Code == SquadModule.RemovedFromClub);
        Assert.Contains(player, removed.Text, StringComparison.Ordinal);
        // The account is pushed only when money was taken, so a free release sends no
        // playerUpdated.
        Assert.Equal(cost > 0, client.Sink.Pushes.Any(push => push.Code == "playerUpdated"));
        // A charged release is a budget booking: the client gets the season's budget with the cost in its category.
        var budgetPushes = client.Sink.Pushes.Where(push => push.Code == BudgetModule.BudgetUpdated).ToList();
        Assert.Equal(cost > 0 ? 1 : 0, budgetPushes.Count);
        if (cost > 0)
        {
            var pushed = budgetPushes[0].Data;
            Assert.Equal(cost, pushed.GetData("costs")!.GetLong(SquadModule.Category));
            // Ties the pushed season to the account: all revenues minus all costs must equal the
            // budget left after the charge. A category absent from the push counts as 0.
            Assert.Equal(budget - cost.Value, BudgetModule.Revenues.Sum(name => pushed.GetData("revenues")!.GetLong(name) ?? 0)
                - BudgetModule.Costs.Sum(name => pushed.GetData("costs")!.GetLong(name) ?? 0));
        }

        // The other manager must not learn of this club's booking.
        Assert.DoesNotContain(other.Sink.Pushes, push => push.Code == BudgetModule.BudgetUpdated);
    }

    [SkippableFact]
    public void OnlyTheOwnerReleasesAPlayerAndOneRequestIdReleasesChargesAndEndsHisTrainingOnce()
    {
        var player = Id(Squad(client, clubId)[0]);
        // Strength 70.0 makes the release chargeable, at 1000 * 2 / 2 = 1000.
        Ok(client.Event("shape" + requests++, "shapePlayer", $"\"fieldPlayerId\":\"{player}\",\"strengthTenths\":700,\"salary\":1000,\"remaining\":2"));
        // A running training gives the release something to abort.
        Ok(client.Event("start" + requests++, "startTraining", $"\"name\":\"Stretching\",\"slotIndex\":0,\"fieldPlayerId\":{{\"$oid\":\"{player}\"}}"));
        // Read after the training has started, so that the difference below can only come from the
        // release.
        var budget = Budget(client);
        client.Sink.Clear();

        Assert.NotNull(Release(other, player, "foreign").ErrorsJson);
        // The same request id is sent twice. Both replies are free of errors, but the asserts
        // below allow one charge, one aborted training and one removal.
        Assert.Null(Release(client, player, "once").ErrorsJson);
        Assert.Null(Release(client, player, "once").ErrorsJson);

        Assert.Equal(budget - 1000, Budget(client));
        Assert.Single(client.Sink.Pushes, push => push.Code == TrainingsModule.TrainingAborted);
        Assert.Single(client.Sink.Pushes, push => push.Code == SquadModule.RemovedFromClub);
        // A new id makes this a request of its own, and it fails because the player has already
        // left the club.
        Assert.NotNull(Release(client, player, "again").ErrorsJson);
    }

    [SkippableFact]
    public void TheSquadStaysAboveItsMinimum()
    {
        var squad = Squad(client, clubId);
        // 18 is the smallest squad allowed, so this many players can go before the limit is
        // reached.
        var releasable = squad.Count - 18;
        // Without a spare player the loop would not run and the test would prove much less.
        Assert.True(releasable > 0);

        for (var i = 0; i < releasable; i++)
        {
            // Each release has its own id, so none passes as a repeat of an earlier one. Ok stops
            // the test at the first refusal, including one for a short budget.
            Ok(Release(client, Id(squad[i]), "r" + i));
        }

        // The list was read before the releases, so this index names the first player not yet
        // released. With 22 players, indexes 0 to 3 would go and index 4 would be refused.
        Assert.Contains($"\"ErrorCode\":{SquadModule.SquadTooSmall}", Release(client, Id(squad[releasable]), "last").ErrorsJson, StringComparison.Ordinal);
        Assert.Equal(18, Squad(client, clubId).Count);
        Assert.Equal(releasable, Former(client, clubId).Count);
    }

    /// <summary>
    /// The caller chooses the request id, because repeating or changing it is part of what the
    /// tests check.
    /// </summary>
    private Outbound Release(TestClient who, string player, string requestId) =>
        who.Event(requestId, "releaseFieldPlayer", $"\"fieldPlayerId\":{{\"$oid\":\"{player}\"}}");

    /// <summary>
    /// Reads the budget as the client sees it, in currency1 of the account details, and not from
    /// the store.
    /// </summary>
    private long Budget(TestClient who) =>
        who.Send("details" + requests++, "{\"requestType\":\"AccountDetailsRequest\"}").Data.GetLong("currency1")!.Value;

    private string ClubId(TestClient who)
    {
        var accountId = who.Send("details" + requests++, "{\"requestType\":\"AccountDetailsRequest\"}").Data.GetString("userId")!;
        return who.Event("c" + requests++, "getClubByUser", $"\"userId\":\"{accountId}\"").Data.GetData("scriptData")!.GetData("club")!
            .GetData("_id")!.GetString("$oid")!;
    }

    /// <summary>
    /// Returns the squad as it was at the time of the reply; later releases do not change the list.
    /// </summary>
    private List<BackendData> Squad(TestClient who, string club) =>
        who.Event("squad" + requests++, "getFieldPlayersByClub", $"\"recalculateSquadValue\":0,\"clubId\":{{\"$oid\":\"{club}\"}}")
            .Data.GetData("scriptData")!.GetDataList("fieldPlayers")!;

    private List<BackendData> Former(TestClient who, string club) =>
        who.Event("former" + requests++, "getFormerFieldPlayersForClub", $"\"clubId\":{{\"$oid\":\"{club}\"}}")
            .Data.GetData("scriptData")!.GetDataList("formerFieldPlayers")!;

    /// <summary>
    /// Guards setup steps, so that a failed one is reported where it happens and not as a wrong
    /// result later.
    /// </summary>
    private static Outbound Ok(Outbound reply)
    {
        Assert.Null(reply.ErrorsJson);
        return reply;
    }

    private static string Id(BackendData player) => player.GetData("_id")!.GetString("$oid")!;
}
