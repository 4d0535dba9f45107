/*
 * Starts a backend host on the chosen store with a small price list, signs in two managers and
 * sends manager actions as client events. Tests then read back the points, the listed actions, the
 * players and the pushes to see what an action changed or that a refusal changed nothing. xUnit
 * builds a new instance for each test case, so each begins with a new host and untouched balances.
 * The helpers at the end fetch ids through the same client events instead of fixed values.
 */
using Larkspire.BackendClient;
using Larkspire.LocalBackend.Clock;
using Larkspire.LocalBackend.Execution;
using Larkspire.LocalBackend.Hosting;
using Larkspire.LocalBackend.Modules.Accounts;
using Larkspire.LocalBackend.Modules.Clubs;
using Larkspire.LocalBackend.Modules.FieldPlayers;
using Larkspire.LocalBackend.Modules.Leagues;
using Larkspire.LocalBackend.Modules.ManagerActions;
using Larkspire.LocalBackend.Modules.World;
using Larkspire.LocalBackend.Tests.Accounts;
using Larkspire.LocalBackend.Tests.Fixtures;

namespace Larkspire.LocalBackend.Tests.ManagerActions;

/// <summary>Manager actions of the running season, paid with manager points through the ledger.</summary>
/// <summary>Run on each store by <see cref="ManagerActionsModuleOnSqliteTests"/> and <see cref="ManagerActionsModuleOnPostgresTests"/>.</summary>
public abstract class ManagerActionsModuleTests : IDisposable
{
    /// <summary>
    /// A well-formed 24-digit hex id, so a refusal comes from the id matching nothing and not from
    /// its shape.
    /// </summary>
    private const string UnknownId = "0123456789abcdef01234567";

    private readonly TempFolder data = new();
    private readonly AssetsFixture assets = new();
    private readonly BackendHost host;
    private readonly TestClient client;
    private readonly TestClient other;
    /// <summary>
    /// Shared by both clients and raised on each request, so no two requests of a test carry the
    /// same id.
    /// </summary>
    private int requests;

    protected ManagerActionsModuleTests(StoreKind kind)
    {
        assets.ShippedProperty("season");
        assets.ShippedProperty("seasonTemplate");
        assets.ShippedProperty("game");
        assets.ShippedProperty("League");
        // currency4 holds the manager points that Points reads, so each manager starts with 12.
        assets.Property("newAccount", """{"currency1":1000,"currency2":50,"currency4":12}""");
        // markMatchAsImportant is left out on purpose for the "unpriced" case. The three types at
        // 1 point are affordable, so their refusal cannot be blamed on the price or the balance.
        assets.Property(ManagerActionsModule.ShortCode, """{"actions":[{"type":"buffFieldPlayerMorale","mp":5},{"type":"increasePressureOnOtherClub","mp":3},"""
            + """{"type":"reducePressureOnMyClub","mp":2},{"type":"debuffFieldPlayerMorale","mp":1},{"type":"extendRetiredFieldPlayer","mp":1},"""
            + """{"type":"negotiatePlayerWithCompetition","mp":1}]}""");
        // One boost adds 2 to morale, the step the morale test counts with.
        assets.Catalogue("managerProgression.json", """{"moraleStep":2}""");
        // The same world and clubs instances go both into the host and into the modules that
        // depend on them.
        var world = new WorldModule(new WorldOptions());
        var clubs = new ClubModule(world);
        // The asset files above must be written first, because the host is given their folder
        // here.
        host = BackendHost.Start(
            new BackendHostOptions
            {
                DataFolder = data.Path,
                StoreConnection = PostgresServer.DatabaseFor(kind),
                Log = new ListLog(),
                Clock = new ManualBackendClock(TestBackend.StartMs),
                ExecutorMode = ExecutorMode.Inline,
                AssetsFolder = assets.Root,
            },
            new AccountsModule(new AccountsOptions()),
            world,
            clubs,
            new FieldPlayersModule(),
            new SeasonsModule(world),
            new ManagerActionsModule(world, clubs));
        client = new TestClient(host);
        client.Send("login", AccountsBackend.DeviceLogin("device-1", AccountsBackend.InstallationSecret));
        // A second device with its own secret gives a second account, whose club and players serve
        // as another manager's things.
        other = new TestClient(host);
        other.Send("login", AccountsBackend.DeviceLogin("device-2", AccountsBackend.OtherSecret));
    }

    public void Dispose()
    {
        // The host stops first, since it was started on the two folders disposed after it.
        host.Dispose();
        assets.Dispose();
        data.Dispose();
    }

    [SkippableFact]
    public void AnActionCostsItsPointsOnceAndASecondOnTheSameTargetAnswers1101()
    {
        var season = SeasonId(client);
        var player = FirstPlayer(client);

        var applied = Apply(client, season, "buffFieldPlayerMorale", player);

        Assert.Null(applied.ErrorsJson);
        var action = applied.Data.GetData("scriptData")!.GetData("managerAction")!;
        // The recorded action must carry the type, the season and the acting manager's account id,
        // not the target's.
        Assert.Equal(("buffFieldPlayerMorale", season, AccountId(client)),
            (action.GetString("type"), action.GetData("seasonId")!.GetString("$oid"), action.GetString("playerId")));
        // 12 points less the price of 5.
        Assert.Equal(7L, Points(client));
        // The raised player stays his manager's: listing and selling check the owner.
        var manager = AccountId(client);
        // Reads the stored document directly, as this checks the owner kept in the store; the
        // transaction ends before the next request is sent.
        using (var transaction = host.Store.Begin())
            Assert.Equal(manager, transaction.GetDocument(FieldPlayerCollections.FieldPlayers, player)!.Owner);
        // The same action on the same target is refused with 1101. It costs nothing: the balance
        // of 2 checked below leaves room for just two charges of 5.
        Assert.Contains("\"ErrorCode\":1101", Apply(client, season, "buffFieldPlayerMorale", player).ErrorsJson, StringComparison.Ordinal);
        // Another player is a new target, so the same action type is accepted again: 7 - 5 = 2.
        Assert.Null(Apply(client, season, "buffFieldPlayerMorale", SecondPlayer(client)).ErrorsJson);
        Assert.Equal(2L, Points(client));
        // A third, untouched player rules out the repeated-target refusal; 2 points do not cover
        // the price of 5, which answers 9004.
        Assert.Contains("\"ErrorCode\":9004", Apply(client, season, "buffFieldPlayerMorale", Player(client, 2)).ErrorsJson, StringComparison.Ordinal);
        // Two of the four attempts were accepted, so the refused ones must leave no entry, and the
        // other manager's list stays empty.
        Assert.Equal(2, Listed(client, season).Count);
        Assert.Empty(Listed(other, season));
    }

    [SkippableTheory]
    [InlineData("season")]
    [InlineData("type")]
    [InlineData("unpriced")]
    [InlineData("target")]
    [InlineData("own club")]
    [InlineData("other's player")]
    [InlineData("other's club relieved")]
    [InlineData("extendRetiredFieldPlayer")]
    [InlineData("debuffFieldPlayerMorale")]
    [InlineData("negotiatePlayerWithCompetition")]
    public void AnActionOutsideTheRunningSeasonOfNoKnownTypeOrTargetOrEffectOrOnAnotherManagersThingsIsRefusedUncharged(string fault)
    {
        var season = SeasonId(client);
        var player = FirstPlayer(client);
        // Each arm breaks one condition and keeps the rest valid where it can. The last three
        // inline values are action types themselves and reach the default arm, which applies them
        // to the manager's own player.
        var reply = fault switch
        {
            "season" => Apply(client, UnknownId, "buffFieldPlayerMorale", player),
            "type" => Apply(client, season, "bribeTheReferee", player),
            "unpriced" => Apply(client, season, "markMatchAsImportant", UnknownId),
            "target" => Apply(client, season, "buffFieldPlayerMorale", UnknownId),
            "own club" => Apply(client, season, "increasePressureOnOtherClub", ClubId(client)),
            "other's player" => Apply(client, season, "buffFieldPlayerMorale", FirstPlayer(other)),
            "other's club relieved" => Apply(client, season, "reducePressureOnMyClub", ClubId(other)),
            _ => Apply(client, season, fault, player),
        };

        Assert.NotNull(reply.ErrorsJson);
        // An error reply alone is not enough: the full 12 points and the empty list show that
        // nothing was charged or recorded.
        Assert.Equal(12L, Points(client));
        Assert.Empty(Listed(client, season));
    }

    [SkippableFact]
    public void AMoraleBoostRaisesTheOwnPlayersMoraleByTheStepUpToNineAndTellsTheManager()
    {
        var season = SeasonId(client);
        var players = Players(client);
        // Up to 7 the whole step of 2 fits under the cap of 9. First throws if the squad has no
        // such player, so the test needs one.
        var low = players.First(p => p.GetDouble("moral") <= 7);
        // Above 7 the cap cuts the step, as in 8 + 2 giving 9. A squad may lack such a player, so
        // this half of the test is optional.
        var high = players.FirstOrDefault(p => p.GetDouble("moral") > 7);

        Assert.Null(Apply(client, season, "buffFieldPlayerMorale", Id(low)).ErrorsJson);
        if (high is not null)
            Assert.Null(Apply(client, season, "buffFieldPlayerMorale", Id(high)).ErrorsJson);

        // Fetched again because the earlier list holds the values from before the boosts; players
        // are matched by id, not by position.
        var after = Players(client);
        Assert.Equal(low.GetDouble("moral") + 2, after.Single(p => Id(p) == Id(low)).GetDouble("moral"));
        if (high is not null)
            Assert.Equal(9, after.Single(p => Id(p) == Id(high)).GetDouble("moral"));
        // One push is expected for each boosted player.
        Assert.Equal(high is null ? 1 : 2, client.Sink.Pushes.Count(push => push.Code == ManagerActionsModule.FieldPlayerUpdated));
    }

    [SkippableFact]
    public void TakingPressureOffTheOwnClubLeavesItUnmarkedAndTellsTheManager()
    {
        var season = SeasonId(client);

        Assert.Null(Apply(client, season, "reducePressureOnMyClub", ClubId(client)).ErrorsJson);

        // A missing field counts as 0, so a club that was never marked passes as well.
        Assert.Equal(0L, Club(client).GetLong("clubUnderPressureUntil") ?? 0);
        // 12 points less the price of 2.
        Assert.Equal(10L, Points(client));
        Assert.Contains(client.Sink.Pushes, push => push.Code == ClubWire.ClubUpdated);
    }

    /// <summary>
    /// Returns the whole reply, so callers can check either the data or the errors. The doubled
    /// braces are literal JSON braces inside the interpolated string, and ids travel wrapped in an
    /// $oid object.
    /// </summary>
    private Outbound Apply(TestClient who, string seasonId, string type, string targetId) =>
        who.Event("a" + requests++, "applyManagerAction",
            $"\"seasonId\":{{\"$oid\":\"{seasonId}\"}},\"managerActionType\":\"{type}\",\"targetId\":{{\"$oid\":\"{targetId}\"}}");

    private List<BackendData> Listed(TestClient who, string seasonId) =>
        who.Event("g" + requests++, "getManagerActions", $"\"seasonId\":{{\"$oid\":\"{seasonId}\"}}").Data.GetData("scriptData")!.GetDataList("managerActions")!;

    /// <summary>
    /// Throws if the account has no currency4, so a missing balance cannot pass as zero.
    /// </summary>
    private long Points(TestClient who) => who.Send("d" + requests++, "{\"requestType\":\"AccountDetailsRequest\"}").Data.GetLong("currency4")!.Value;

    private string SeasonId(TestClient who) =>
        who.Event("s" + requests++, "getCurrentSeason").Data.GetData("scriptData")!.GetData("season")!.GetData("_id")!.GetString("$oid")!;

    private string AccountId(TestClient who) => who.Send("details" + requests++, "{\"requestType\":\"AccountDetailsRequest\"}").Data.GetString("userId")!;

    /// <summary>
    /// Makes two requests, since the club is looked up by the user id that AccountId fetches first.
    /// </summary>
    private string ClubId(TestClient who) =>
        who.Event("c" + requests++, "getClubByUser", $"\"userId\":\"{AccountId(who)}\"").Data.GetData("scriptData")!.GetData("club")!
            .GetData("_id")!.GetString("$oid")!;

    private BackendData Club(TestClient who) =>
        who.Event("c" + requests++, "getClubByUser", $"\"userId\":\"{AccountId(who)}\"").Data.GetData("scriptData")!.GetData("club")!;

    private List<BackendData> Players(TestClient who) =>
        who.Event("p" + requests++, "getFieldPlayersByClub", $"\"recalculateSquadValue\":0,\"clubId\":{{\"$oid\":\"{ClubId(who)}\"}}")
            .Data.GetData("scriptData")!.GetDataList("fieldPlayers")!;

    private static string Id(BackendData player) => player.GetData("_id")!.GetString("$oid")!;

    private string FirstPlayer(TestClient who) => Player(who, 0);

    private string SecondPlayer(TestClient who) => Player(who, 1);

    /// <summary>
    /// Each call fetches the squad anew, so different indexes name different players only while the
    /// backend keeps listing them in the same order. An index beyond the squad throws.
    /// </summary>
    private string Player(TestClient who, int index) =>
        who.Event("p" + requests++, "getFieldPlayersByClub", $"\"recalculateSquadValue\":0,\"clubId\":{{\"$oid\":\"{ClubId(who)}\"}}")
            .Data.GetData("scriptData")!.GetDataList("fieldPlayers")![index].GetData("_id")!.GetString("$oid")!;
}
