/*
 * Checks the rules for listing players on the transfer market, with two signed-in managers on one
 * host whose clock moves only by hand. The constructor ships the configuration documents, starts
 * the host with its modules and logs both clients in. Tests find a player through Squad and
 * Listable, send changes through List and read the market through Transfers. List hands back the
 * raw reply, so a test can expect a refusal as well as a success. Subclasses only choose the
 * store.
 */
using System.Globalization;
using System.Text.Json;
using Larkspire.BackendClient;
using Larkspire.LocalBackend.Clock;
using Larkspire.LocalBackend.Execution;
using Larkspire.LocalBackend.Hosting;
using Larkspire.LocalBackend.Modules.Accounts;
using Larkspire.LocalBackend.Modules.Clubs;
using Larkspire.LocalBackend.Modules.FieldPlayerBalancing;
using Larkspire.LocalBackend.Modules.FieldPlayers;
using Larkspire.LocalBackend.Modules.Leagues;
using Larkspire.LocalBackend.Modules.Transfers;
using Larkspire.LocalBackend.Modules.World;
using Larkspire.LocalBackend.Tests.Accounts;
using Larkspire.LocalBackend.Tests.Fixtures;

namespace Larkspire.LocalBackend.Tests.Transfers;

/// <summary>The transfer list over the seeded world, with two managers on one backend.</summary>
/// <summary>Run on each store by <see cref="TransfersModuleOnSqliteTests"/> and <see cref="TransfersModuleOnPostgresTests"/>.</summary>
public abstract class TransfersModuleTests : IDisposable
{
    private readonly TempFolder data = new();
    private readonly AssetsFixture assets = new();
    /// <summary>
    /// Stands still unless a test moves it, so time stamps in replies can be compared exactly.
    /// </summary>
    private readonly ManualBackendClock clock = new(TestBackend.StartMs);
    private readonly BackendHost host;
    private readonly TestClient client;
    private readonly TestClient other;
    /// <summary>
    /// Appended to request names so that repeated calls through the helpers do not share one.
    /// </summary>
    private int requests;

    /// <summary>
    /// The documents are placed before the host starts with the modules that use them.
    /// </summary>
    protected TransfersModuleTests(StoreKind kind)
    {
        assets.ShippedProperty("season");
        assets.ShippedProperty("seasonTemplate");
        assets.ShippedProperty("game");
        assets.ShippedProperty("League");
        assets.ShippedProperty(FieldPlayerBalancingModule.ShortCode);
        assets.ShippedProperty(TransfersModule.ShortCode);
        assets.ShippedProperty(TransferScouting.Property);
        assets.ShippedProperty(Loans.Property);
        assets.ShippedCatalogue(TransferCatalogue.Name);
        // One world instance is shared by the club, season and transfer modules, and the same club
        // module goes to the host and to the transfers.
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
            new SeasonsModule(world),
            new TransfersModule(world, clubs));
        // Different devices with different secrets give two separate accounts, which the ownership
        // checks need.
        client = new TestClient(host);
        client.Send("login", AccountsBackend.DeviceLogin("device-1", AccountsBackend.InstallationSecret));
        other = new TestClient(host);
        other.Send("login", AccountsBackend.DeviceLogin("device-2", AccountsBackend.OtherSecret));
    }

    /// <summary>
    /// The host stops before the folders it works in are removed.
    /// </summary>
    public void Dispose()
    {
        host.Dispose();
        assets.Dispose();
        data.Dispose();
    }

    // The claim as a factor of the backend's market value, and whether it is taken.
    [SkippableTheory]
    [InlineData(0.0, true)]
    [InlineData(0.75, true)]
    [InlineData(1.25, true)]
    [InlineData(0.745, true)]
    [InlineData(1.26, true)]
    [InlineData(0.73, false)]
    [InlineData(1.27, false)]
    public void AClaimIsTakenWithinTheConfiguredRangeOfTheBackendsOwnMarketValue(double factor, bool taken)
    {
        var player = Listable(client);
        // Computes the value from the same balancing document and player the backend works from,
        // so the factors are measured against its own figure.
        var value = MarketValues.Of(Shipped(FieldPlayerBalancingModule.ShortCode), Record(player))!.Value;
        // For a value of 1,000,000 the factor 0.745 claims 745,000 and is taken, while 0.73 claims
        // 730,000 and is refused. Zero is far below the range yet accepted, as a listing without a
        // claim.
        var claim = factor == 0 ? 0L : (long)Math.Round(value * factor);

        var reply = List(client, Id(player), true, claim);

        Assert.Equal(taken, reply.ErrorsJson is null);
        if (taken)
        {
            // A listing runs for 24 hours, 86,400,000 ms, from the unmoved clock.
            var listed = reply.Data.GetData("scriptData")!.GetData("fieldPlayer")!;
            Assert.Equal((TestBackend.StartMs, TestBackend.StartMs + 24 * 3_600_000L, claim),
                (listed.GetLong("onTransferListTimeStamp"), listed.GetLong("onTransferListEndTimeStamp"), listed.GetLong("claimedMarketValue")));
        }
    }

    [SkippableFact]
    public void TheRealmsListHoldsTheListedPlayersAndOnlyTheOwnerListsOrUnlistsThem()
    {
        // The other manager reads the realm of this player, so the list is seen from outside the
        // owner's account.
        var player = Listable(client);
        var realm = player.GetData("realmId")!.GetString("$oid")!;
        Assert.Empty(Transfers(other, realm));

        Assert.Null(List(client, Id(player), true, 0).ErrorsJson);
        // The refused call must leave the listing in place, which the next read confirms.
        Assert.NotNull(List(other, Id(player), false, 0).ErrorsJson);
        Assert.Equal([Id(player)], Transfers(other, realm).Select(p => p.GetData("_id")!.GetString("$oid")));

        var unlisted = List(client, Id(player), false, 0);
        Assert.Null(unlisted.ErrorsJson);
        Assert.Empty(Transfers(other, realm));
        // Unlisting starts a cooldown of three hours, 10,800,000 ms, during which the owner's own
        // new listing is refused as well.
        Assert.Equal(TestBackend.StartMs + 3 * 3_600_000L, unlisted.Data.GetData("scriptData")!.GetData("fieldPlayer")!.GetLong("onTransferListCooldownTimeStamp"));
        Assert.NotNull(List(client, Id(player), true, 0).ErrorsJson);
        // One millisecond past the cooldown's end, listing works again.
        clock.Advance(3 * 3_600_000L + 1);
        Assert.Null(List(client, Id(player), true, 0).ErrorsJson);
    }

    [SkippableFact]
    public void APlayerIsListedOnlyWhileATransferWindowOfTheRunningSeasonIsOpenAndUnlistedAnyTime()
    {
        var player = Listable(client);
        // The windows are read from the running season, so the test follows the shipped season
        // document.
        var season = client.Event("season", "getCurrentSeason").Data.GetData("scriptData")!.GetData("season")!;
        var windows = season.GetDataList("transferWindows")!;
        Assert.Null(List(client, Id(player), true, 0).ErrorsJson);

        // At the first window's end no new listing is possible, but taking a player off still is.
        clock.NowMs = windows[0].GetLong("endTime")!.Value;

        Assert.Null(List(client, Id(player), false, 0).ErrorsJson);
        // The second window's start is inclusive: one millisecond earlier is refused with 1102,
        // the start itself is accepted. The gap also has to outlast the cooldown begun by the
        // unlisting.
        clock.NowMs = windows[1].GetLong("startTime")!.Value - 1;
        Assert.Contains("\"ErrorCode\":1102", List(client, Id(player), true, 0).ErrorsJson, StringComparison.Ordinal);
        clock.NowMs = windows[1].GetLong("startTime")!.Value;
        Assert.Null(List(client, Id(player), true, 0).ErrorsJson);
    }

    [SkippableFact]
    public void APlayerAboutToRetireIsNotListedAndOnlyTheOwnerMarksAPlayerSellable()
    {
        var squad = Squad(client);
        // A player of 33 with a maximum age of 35 is refused, since 33 + 2 reaches 35. The check
        // runs only if the seeded squad has such a player.
        if (squad.FirstOrDefault(p => p.GetInt("age") + 2 >= p.GetInt("maxAge")) is { } old)
            Assert.NotNull(List(client, Id(old), true, 0).ErrorsJson);
        var player = Listable(client);

        var sellable = client.Event("s" + requests++, "setFieldPlayerSellableState", $"\"fieldPlayerId\":{{\"$oid\":\"{Id(player)}\"}},\"isSellable\":1");

        Assert.Null(sellable.ErrorsJson);
        Assert.True(sellable.Data.GetData("scriptData")!.GetData("fieldPlayer")!.GetBoolean("isSellable"));
        // The other manager is refused even for clearing the mark.
        Assert.NotNull(other.Event("s" + requests++, "setFieldPlayerSellableState", $"\"fieldPlayerId\":{{\"$oid\":\"{Id(player)}\"}},\"isSellable\":0").ErrorsJson);
        // Marking a player sellable opens no negotiation.
        Assert.Empty(client.Event("n" + requests++, "getMyNegotiations").Data.GetData("scriptData")!.GetDataList("negotiations")!);
    }

    [SkippableFact]
    public void APlayerBelowStrength60IsNotListedAndAListingTellsTheOwnersClient()
    {
        var squad = Squad(client);
        // Chosen clear of retirement, so that strength alone can be the reason for the refusal.
        var weak = squad.First(p => p.GetDouble("strength") < TransfersModule.MinListableStrength && p.GetInt("age") + 2 < p.GetInt("maxAge"));
        var player = Listable(client);
        // Drops earlier pushes, so the counts below concern these listings only.
        client.Sink.Clear();

        Assert.Contains("\"ErrorCode\":1102", List(client, Id(weak), true, 0).ErrorsJson, StringComparison.Ordinal);
        // A refused listing pushes nothing to the owner.
        Assert.Empty(client.Sink.Pushes);
        Assert.Null(List(client, Id(player), true, 0).ErrorsJson);

        // Exactly one update may arrive for the listing, though pushes with other codes are
        // allowed beside it.
        var push = Assert.Single(client.Sink.Pushes, p => p.Code == TransfersModule.FieldPlayerUpdated);
        Assert.Contains(Id(player), push.Text, StringComparison.Ordinal);
    }

    /// <summary>
    /// The wanted state travels as 1 or 0, and a claim of zero lists without a price of the
    /// manager's own.
    /// </summary>
    private Outbound List(TestClient who, string playerId, bool listed, long claim) =>
        who.Event("l" + requests++, "setFieldPlayerTransferState",
            $"\"fieldPlayerId\":{{\"$oid\":\"{playerId}\"}},\"isOnTransferList\":{(listed ? 1 : 0)},\"claimedValue\":{claim.ToString(CultureInfo.InvariantCulture)}");

    // The managers' listed players; the computer clubs list theirs too.
    private List<BackendData> Transfers(TestClient who, string realm) =>
        who.Event("t" + requests++, "getTransferFieldPlayers", $"\"realmId\":{{\"$oid\":\"{realm}\"}}").Data.GetData("scriptData")!.GetDataList("transfers")!
            .Where(player => player.GetString("playerId") is not null).ToList();

    /// <summary>
    /// The first squad member who passes both the age and the strength rule, throwing if there is
    /// none. At a maximum age of 35 the oldest allowed is 32.
    /// </summary>
    private BackendData Listable(TestClient who) =>
        Squad(who).First(p => p.GetInt("age") + 2 < p.GetInt("maxAge") && p.GetDouble("strength") >= TransfersModule.MinListableStrength);

    /// <summary>
    /// Goes from account id to club id to players, so it reads the current squad anew on each call.
    /// </summary>
    private List<BackendData> Squad(TestClient who)
    {
        var accountId = who.Send("details" + requests++, "{\"requestType\":\"AccountDetailsRequest\"}").Data.GetString("userId")!;
        var clubId = who.Event("c" + requests++, "getClubByUser", $"\"userId\":\"{accountId}\"").Data.GetData("scriptData")!.GetData("club")!
            .GetData("_id")!.GetString("$oid")!;
        return who.Event("squad" + requests++, "getFieldPlayersByClub", $"\"recalculateSquadValue\":0,\"clubId\":{{\"$oid\":\"{clubId}\"}}")
            .Data.GetData("scriptData")!.GetDataList("fieldPlayers")!;
    }

    /// <summary>
    /// Reads the document from the folder the host itself was given.
    /// </summary>
    private BackendData Shipped(string shortCode) => BackendJson.Parse(File.ReadAllText(Path.Combine(assets.Layout.Properties, shortCode + ".json")));

    /// <summary>
    /// Turns the wire form into the stored record type by way of JSON, because the market value is
    /// computed from a record.
    /// </summary>
    private static FieldPlayerRecord Record(BackendData player) => JsonSerializer.Deserialize<FieldPlayerRecord>(player.ToJson())!;

    private static string Id(BackendData player) => player.GetData("_id")!.GetString("$oid")!;
}
