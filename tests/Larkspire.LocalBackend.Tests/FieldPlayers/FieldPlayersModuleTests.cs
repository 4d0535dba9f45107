/*
 * Reads squads, players by id, former players and loans through client requests, and checks both
 * the answers and the refusals. The constructor stages the assets, starts the host on the store
 * kind given by the derived class and logs in two devices, so that one manager can read the
 * other's players. Tests walk from account id to club id to squad with the helpers at the end,
 * because the requests need ids that are only known after login.
 */
using Larkspire.BackendClient;
using Larkspire.LocalBackend.Clock;
using Larkspire.LocalBackend.Execution;
using Larkspire.LocalBackend.Hosting;
using Larkspire.LocalBackend.Modules.Accounts;
using Larkspire.LocalBackend.Modules.Clubs;
using Larkspire.LocalBackend.Modules.FieldPlayers;
using Larkspire.LocalBackend.Modules.World;
using Larkspire.LocalBackend.Tests.Accounts;
using Larkspire.LocalBackend.Tests.Fixtures;

namespace Larkspire.LocalBackend.Tests.FieldPlayers;

/// <summary>Squads, players by id, former players and loans read over the seeded world, with two managers on one backend.</summary>
/// <summary>Run on each store by <see cref="FieldPlayersModuleOnSqliteTests"/> and <see cref="FieldPlayersModuleOnPostgresTests"/>.</summary>
public abstract class FieldPlayersModuleTests : IDisposable
{
    /// <summary>
    /// Has the 24 hex digits of a valid id but belongs to nothing, so it tests the lookup and not
    /// the format check.
    /// </summary>
    private const string UnknownId = "0123456789abcdef01234567";

    private readonly TempFolder data = new();
    private readonly AssetsFixture assets = new();
    private readonly BackendHost host;
    private readonly TestClient client;
    private readonly TestClient other;
    /// <summary>
    /// Shared by the helpers and the refusal theory to keep request ids apart; the other requests
    /// use fixed names such as ids or flag.
    /// </summary>
    private int requests;

    protected FieldPlayersModuleTests(StoreKind kind)
    {
        assets.ShippedProperty("season");
        assets.ShippedProperty("seasonTemplate");
        assets.ShippedProperty("game");
        assets.ShippedProperty("League");
        var world = new WorldModule(new WorldOptions());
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
            new ClubModule(world),
            new FieldPlayersModule());
        client = new TestClient(host);
        client.Send("login", AccountsBackend.DeviceLogin("device-1", AccountsBackend.InstallationSecret));
        other = new TestClient(host);
        other.Send("login", AccountsBackend.DeviceLogin("device-2", AccountsBackend.OtherSecret));
    }

    public void Dispose()
    {
        // The host is closed first, while the folders it was given still exist.
        host.Dispose();
        assets.Dispose();
        data.Dispose();
    }

    [SkippableFact]
    public void AGuestsSquadIsItsTwentyTwoSeededPlayersOwnedByTheGuestAndReadableByOthers()
    {
        var me = AccountId(client);
        var clubId = ClubId(client, me);

        var squad = Squad(client, clubId, 1);

        Assert.Equal(22, squad.Count);
        Assert.All(squad, player =>
        {
            Assert.Equal(clubId, player.GetData("clubId")!.GetString("$oid"));
            Assert.Equal(me, player.GetString("playerId"));
            Assert.True(player.ContainsKey("freshnes") && player.ContainsKey("moral") && player.ContainsKey("isInContractExtensionConsidaration"));
        });
        // Compares the JSON player by player in order, so neither the reader nor the flag, 1 above
        // and 0 here, may change the reply.
        Assert.Equal(squad.Select(player => player.ToJson()), Squad(other, clubId, 0).Select(player => player.ToJson()));
    }

    /// <summary>
    /// An unknown club, an id of the wrong JSON type and a missing attribute.
    /// </summary>
    [SkippableTheory]
    [InlineData("\"clubId\":{\"$oid\":\"" + UnknownId + "\"}")]
    [InlineData("\"clubId\":\"not-an-object\"")]
    [InlineData("")]
    public void ASquadOfNoKnownClubIsRefused(string attributes) =>
        Assert.NotNull(client.Event("bad" + requests++, "getFieldPlayersByClub", attributes).ErrorsJson);

    [SkippableFact]
    public void ARecalculationFlagOtherThanZeroOrOneIsRefused()
    {
        var clubId = ClubId(client, AccountId(client));

        // The club id is valid, which leaves the flag value 7 as the reason for refusal.
        Assert.NotNull(client.Event("flag", "getFieldPlayersByClub", $"\"recalculateSquadValue\":7,\"clubId\":{{\"$oid\":\"{clubId}\"}}").ErrorsJson);
    }

    [SkippableFact]
    public void PlayersByIdComeInRequestOrderWithUnknownIdsSkippedAndMalformedIdsRefused()
    {
        var mine = Squad(client, ClubId(client, AccountId(client)), 1);
        var theirs = Squad(other, ClubId(other, AccountId(other)), 1);
        // The unknown id sits in the middle, so skipping it must leave the two players around it
        // in order: theirs first, then mine.
        string[] wanted = [theirs[3].GetData("_id")!.GetString("$oid")!, UnknownId, mine[0].GetData("_id")!.GetString("$oid")!];

        var reply = client.Event("ids", "getFieldPlayersByIds",
            "\"listWrapper\":{\"fieldPlayerIds\":[" + string.Join(",", wanted.Select(id => $"{{\"$oid\":\"{id}\"}}")) + "]}");

        var players = reply.Data.GetData("scriptData")!.GetDataList("fieldPlayers")!;
        Assert.Equal([theirs[3].ToJson(), mine[0].ToJson()], players.Select(player => player.ToJson()));
        // Unlike the unknown id above, a malformed one fails the whole request, as does a missing
        // list.
        Assert.NotNull(client.Event("bad", "getFieldPlayersByIds", "\"listWrapper\":{\"fieldPlayerIds\":[{\"$oid\":\"x\"}]}").ErrorsJson);
        Assert.NotNull(client.Event("none", "getFieldPlayersByIds", "\"listWrapper\":{}").ErrorsJson);
        // One id over the limit. They are well-formed, and unknown ids are only skipped, so the
        // count is what gets refused.
        var tooMany = string.Join(",", Enumerable.Repeat($"{{\"$oid\":\"{UnknownId}\"}}", FieldPlayersModule.MaxFieldPlayerIdsPerRequest + 1));
        Assert.NotNull(client.Event("many", "getFieldPlayersByIds", "\"listWrapper\":{\"fieldPlayerIds\":[" + tooMany + "]}").ErrorsJson);
    }

    [SkippableFact]
    public void ANewClubHasNoFormerPlayersAndLoansNeedAKnownSeason()
    {
        var clubId = ClubId(client, AccountId(client));

        // A known club without former players gives an empty list and an unknown club an error, so
        // the two cases stay distinct.
        var former = client.Event("former", "getFormerFieldPlayersForClub", $"\"clubId\":{{\"$oid\":\"{clubId}\"}}");
        Assert.Empty(former.Data.GetData("scriptData")!.GetDataList("formerFieldPlayers")!);
        Assert.NotNull(client.Event("former2", "getFormerFieldPlayersForClub", $"\"clubId\":{{\"$oid\":\"{UnknownId}\"}}").ErrorsJson);
        // The club is the caller's own, so the unknown season is what causes the refusal.
        Assert.NotNull(client.Event("loans", "loadAcceptedLoans",
            $"\"clubId\":{{\"$oid\":\"{clubId}\"}},\"seasonId\":{{\"$oid\":\"{UnknownId}\"}}").ErrorsJson);
    }

    [SkippableFact]
    public void NothingIsReadWithoutASession()
    {
        // The id comes from a logged-in client, so the stranger's request lacks nothing but a
        // session.
        var clubId = ClubId(client, AccountId(client));
        var stranger = new TestClient(host);

        Assert.NotNull(stranger.Event("s", "getFieldPlayersByClub", $"\"clubId\":{{\"$oid\":\"{clubId}\"}}").ErrorsJson);
    }

    /// <summary>
    /// Asserts success before reading, so that a refused request fails here with its error and not
    /// on a null in the caller.
    /// </summary>
    private List<BackendData> Squad(TestClient who, string clubId, int recalculate)
    {
        var reply = who.Event("squad" + requests++, "getFieldPlayersByClub", $"\"recalculateSquadValue\":{recalculate},\"clubId\":{{\"$oid\":\"{clubId}\"}}");
        Assert.Null(reply.ErrorsJson);
        return reply.Data.GetData("scriptData")!.GetDataList("fieldPlayers")!;
    }

    private string AccountId(TestClient who) =>
        who.Send("details" + requests++, "{\"requestType\":\"AccountDetailsRequest\"}").Data.GetString("userId")!;

    /// <summary>
    /// A reply without a club makes this throw instead of returning null.
    /// </summary>
    private string ClubId(TestClient who, string accountId) =>
        who.Event("c" + requests++, "getClubByUser", $"\"userId\":\"{accountId}\"").Data.GetData("scriptData")!.GetData("club")!.GetData("_id")!.GetString("$oid")!;
}
