/*
 * Drives the club requests end to end: reading a club by manager, reading several by id, and
 * changing the own club with setupUser. The constructor writes the configuration, starts a host
 * with the accounts, world and club modules, and logs in two devices, so a test can compare what
 * the owner and another manager see. Tests send events through these clients and then read the
 * club back with ClubOf, since a reply without errors does not show what was stored. The helpers
 * share one counter that keeps their request ids apart.
 */
using Larkspire.BackendClient;
using Larkspire.LocalBackend.Clock;
using Larkspire.LocalBackend.Execution;
using Larkspire.LocalBackend.Hosting;
using Larkspire.LocalBackend.Modules.Accounts;
using Larkspire.LocalBackend.Modules.Clubs;
using Larkspire.LocalBackend.Modules.World;
using Larkspire.LocalBackend.Tests.Accounts;
using Larkspire.LocalBackend.Tests.Fixtures;

namespace Larkspire.LocalBackend.Tests.Clubs;

/// <summary>Clubs read by manager or id, and the own club's setup, with two managers on one backend.</summary>
/// <summary>Run on each store by <see cref="ClubModuleOnSqliteTests"/> and <see cref="ClubModuleOnPostgresTests"/>.</summary>
public abstract class ClubModuleTests : IDisposable
{
    /// <summary>
    /// A valid setup that also shows the clean-up of values: " Larks " is stored as "Larks" and
    /// "ff3300ff" as "FF3300FF". The refusal tests swap single members of this text by exact match,
    /// so a change here must be made in their rows too.
    /// </summary>
    private const string Setup = "\"clubName\":\" Larks \",\"newLogoName\":\"clubLogos/logo_07\",\"cityName\":\"Leeds\"," +
        "\"primaryColor\":\"ff3300ff\",\"secondaryColor\":\"0000FF80\",\"tertiaryColor\":\"\",\"jerseyName\":\"stripes\"";

    private readonly TempFolder data = new();
    private readonly AssetsFixture assets = new();
    /// <summary>
    /// Time moves only when a test advances it.
    /// </summary>
    private readonly ManualBackendClock clock = new(TestBackend.StartMs);
    /// <summary>
    /// One instance is given both to the host and to the club module, so the two work on the same
    /// world.
    /// </summary>
    private readonly WorldModule world = new(new WorldOptions());
    private readonly BackendHost host;
    private readonly TestClient client;
    private readonly TestClient other;

    protected ClubModuleTests(StoreKind kind)
    {
        // The documents must be in the folder before the host starts, because configuration is
        // read and checked at start.
        assets.ShippedProperty("season");
        assets.ShippedProperty("seasonTemplate");
        assets.ShippedProperty("League");
        assets.ShippedProperty(ClubModule.RenameProperty);
        // The starting currency2 of 25 is what the rename test counts down from, so its expected
        // balances depend on this number.
        assets.Property("newAccount", """{"currency1":1000,"currency2":25}""");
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
            new ClubModule(world));
        client = new TestClient(host);
        // Both devices log in here, with different secrets, so the tests begin with two separate
        // accounts.
        client.Send("login", AccountsBackend.DeviceLogin("device-1", AccountsBackend.InstallationSecret));
        other = new TestClient(host);
        other.Send("login", AccountsBackend.DeviceLogin("device-2", AccountsBackend.OtherSecret));
    }

    public void Dispose()
    {
        // The host goes first, as it works with files in the two folders deleted after it.
        host.Dispose();
        assets.Dispose();
        data.Dispose();
    }

    [SkippableFact]
    public void TheOwnClubIsMadeUnnamedOnceAndTheSetupNamesItRecordsTheNameAndPushesTheRecord()
    {
        var me = AccountId(client);
        // Nothing has created a club yet: this read makes it, with an empty name. The second read
        // below must return the same id, or a club would be made on every read.
        var first = ClubOf(client, me);
        Assert.Equal("", first.GetString("name"));
        Assert.Equal(me, first.GetString("playerId"));
        Assert.Equal(first.GetData("_id")!.ToJson(), ClubOf(client, me).GetData("_id")!.ToJson());

        clock.Advance(1_000);
        Assert.Null(client.Event("s", "setupUser", Setup).ErrorsJson);
        // The same setup again is accepted and pushes the record again, which gives two pushes,
        // but the unchanged name adds no second entry to the history.
        Assert.Null(client.Event("s2", "setupUser", Setup).ErrorsJson);

        var named = ClubOf(client, me);
        Assert.Equal(("Larks", "clubLogos/logo_07", "FF3300FF", "Leeds", "stripes"),
            (named.GetString("name"), named.GetString("newLogoName"), named.GetString("primaryColor"), named.GetString("cityName"), named.GetString("jerseyName")));
        Assert.Equal(["Larks"], named.GetStringList("nameHistory")!);
        var pushes = client.Sink.Pushes.Where(push => push.Code == ClubWire.ClubUpdated).ToList();
        Assert.Equal(2, pushes.Count);
        Assert.Contains("\"name\":\"Larks\"", pushes[0].Text, StringComparison.Ordinal);
        // The update goes to the club's own manager only; the other logged-in client must not
        // receive it.
        Assert.DoesNotContain(other.Sink.Pushes, push => push.Code == ClubWire.ClubUpdated);
    }

    [SkippableFact]
    public void AnotherManagersClubMayBeReadButNotSetUpAndAnUnknownManagerHasNone()
    {
        var me = AccountId(client);
        client.Event("s", "setupUser", Setup);

        Assert.Equal("Larks", ClubOf(other, me).GetString("name"));
        // A well-formed id that belongs to nobody and a malformed one both end in an error, not in
        // a newly made club.
        Assert.NotNull(other.Event("x", "getClubByUser", "\"userId\":\"0123456789abcdef01234567\"").ErrorsJson);
        Assert.NotNull(other.Event("y", "getClubByUser", "\"userId\":\"not-an-id\"").ErrorsJson);
        // The other manager's own club is still unnamed, so the first manager's setup did not
        // reach it.
        Assert.Equal("", ClubOf(other, AccountId(other)).GetString("name"));
    }

    [SkippableFact]
    public void ClubsByIdComeInRequestOrderWithUnknownIdsSkippedAndMalformedIdsRefused()
    {
        // Reading both clubs first creates them, so that there are two real ids to ask for.
        var mine = ClubOf(client, AccountId(client)).GetData("_id")!.GetString("$oid");
        var theirs = ClubOf(other, AccountId(other)).GetData("_id")!.GetString("$oid");

        // Asks for theirs, an unknown id, then mine. Two clubs must come back with theirs first,
        // so a reply in store order or with a gap for the unknown id would fail. The doubled
        // braces are literal braces in the interpolated string.
        var reply = client.Event("ids", "getClubsByIds",
            $"\"listWrapper\":{{\"clubIds\":[{{\"$oid\":\"{theirs}\"}},{{\"$oid\":\"0123456789abcdef01234567\"}},{{\"$oid\":\"{mine}\"}}]}}");

        var clubs = reply.Data.GetData("scriptData")!.GetDataList("clubs")!;
        Assert.Equal([theirs, mine], clubs.Select(club => club.GetData("_id")!.GetString("$oid")));
        // Unlike an unknown id, which is skipped, one malformed id fails the request.
        Assert.NotNull(client.Event("bad", "getClubsByIds", "\"listWrapper\":{\"clubIds\":[{\"$oid\":\"x\"}]}").ErrorsJson);
    }

    /// <summary>
    /// Each row spoils one member of an otherwise valid setup. A name of blanks is refused, whereas
    /// an empty string counts as not sent. A city of blanks around a control character is refused
    /// as well.
    /// </summary>
    [SkippableTheory]
    [InlineData("\"clubName\":\"   \"", "\"clubName\":\" Larks \"")]
    [InlineData("\"newLogoName\":\"../secret\"", "\"newLogoName\":\"clubLogos/logo_07\"")]
    [InlineData("\"primaryColor\":\"ff33\"", "\"primaryColor\":\"ff3300ff\"")]
    [InlineData("\"secondaryColor\":\"GGGGGGGG\"", "\"secondaryColor\":\"0000FF80\"")]
    [InlineData("\"jerseyName\":\"a.b\"", "\"jerseyName\":\"stripes\"")]
    [InlineData("\"newLogoName\":\"clubLogos//logo\"", "\"newLogoName\":\"clubLogos/logo_07\"")]
    [InlineData("\"newLogoName\":\"club-logos/logo\"", "\"newLogoName\":\"clubLogos/logo_07\"")]
    [InlineData("\"cityName\":\" \\u0007 \"", "\"cityName\":\"Leeds\"")]
    public void ASetupWithAnUnfitValueIsRefusedAndChangesNothing(string bad, string good)
    {
        // If the good text no longer occurs in Setup, nothing is replaced, the setup is accepted
        // and this assertion fails.
        Assert.NotNull(client.Event("s", "setupUser", Setup.Replace(good, bad, StringComparison.Ordinal)).ErrorsJson);

        // The name is still empty although most rows sent a good one, so a single unfit value must
        // stop the whole setup before anything is stored.
        Assert.Equal("", ClubOf(client, AccountId(client)).GetString("name"));
    }

    [SkippableTheory]
    [InlineData("")]
    [InlineData("\"clubName\":\"\"")]
    [InlineData("\"clubName\":\"\",\"newLogoName\":\"\",\"cityName\":\"\",\"primaryColor\":\"\",\"secondaryColor\":\"\",\"tertiaryColor\":\"\",\"jerseyName\":\"\"")]
    public void AnAbsentOrEmptyValueLeavesItsFieldAsItWas(string attributes)
    {
        var me = AccountId(client);
        client.Event("s", "setupUser", Setup);
        // The time stamp is left out because an accepted setup may move it even when no field
        // changes.
        var before = Without(ClubOf(client, me), "updateTimeStamp");

        Assert.Null(client.Event("again", "setupUser", attributes).ErrorsJson);

        Assert.Equal(before, Without(ClubOf(client, me), "updateTimeStamp"));
    }

    [SkippableFact]
    public void OneValueAloneChangesOnlyItsField()
    {
        var me = AccountId(client);
        client.Event("s", "setupUser", Setup);

        // Colours are stored in upper case, so 00ff00ff reads back as 00FF00FF while the primary
        // colour keeps its value.
        Assert.Null(client.Event("colour", "setupUser", "\"secondaryColor\":\"00ff00ff\"").ErrorsJson);

        var club = ClubOf(client, me);
        Assert.Equal(("Larks", "FF3300FF", "00FF00FF", "Leeds", "clubLogos/logo_07"),
            (club.GetString("name"), club.GetString("primaryColor"), club.GetString("secondaryColor"), club.GetString("cityName"), club.GetString("newLogoName")));
    }

    /// <summary>
    /// Traces the balance from 25: Larks and then Swifts are free, sending Swifts again costs
    /// nothing, and Robins takes 20 and leaves 5. Owls would need another 20 and is refused.
    /// </summary>
    [SkippableFact]
    public void TheFirstNameAndOneChangeAreFreeLaterRenamesCostCoinsAndTooFewAreRefusedWithNothingChanged()
    {
        var me = AccountId(client);
        client.Event("s", "setupUser", Setup);

        Assert.Null(client.Event("free", "setupUser", "\"clubName\":\"Swifts\"").ErrorsJson);
        var coinsAfterFree = Coins(client);
        Assert.Null(client.Event("same", "setupUser", "\"clubName\":\"Swifts\",\"jerseyName\":\"hoops\"").ErrorsJson);
        var coinsAfterSame = Coins(client);
        Assert.Null(client.Event("paid", "setupUser", "\"clubName\":\"Robins\"").ErrorsJson);
        var coinsAfterPaid = Coins(client);
        // The jersey travels with the refused name to show that the setup is all or nothing: the
        // club must keep "hoops".
        var refused = client.Event("broke", "setupUser", "\"clubName\":\"Owls\",\"jerseyName\":\"plain\"");

        Assert.Equal((25L, 25L, 5L), (coinsAfterFree, coinsAfterSame, coinsAfterPaid));
        Assert.Equal("{\"ErrorCode\":9002,\"message\":\"The balance is too small.\"}", refused.ErrorsJson);
        var club = ClubOf(client, me);
        Assert.Equal(("Robins", "hoops", 5L), (club.GetString("name"), club.GetString("jerseyName"), Coins(client)));
        Assert.Equal(["Larks", "Swifts", "Robins"], club.GetStringList("nameHistory")!);
    }

    /// <summary>
    /// Reads the balance as the client would see it. A reply without currency2 gives -1, which
    /// matches none of the expected balances.
    /// </summary>
    private long Coins(TestClient who) =>
        who.Send("coins" + requests++, "{\"requestType\":\"AccountDetailsRequest\"}").Data.GetLong("currency2") ?? -1;

    /// <summary>
    /// Returns the club's JSON without one key. The texts are compared as strings, so a change in
    /// member order would count as a difference too.
    /// </summary>
    private static string Without(BackendData club, string key)
    {
        var node = System.Text.Json.Nodes.JsonNode.Parse(club.ToJson())!.AsObject();
        node.Remove(key);
        return node.ToJsonString();
    }

    /// <summary>
    /// Number appended to the helpers' request ids, so that repeated reads by one client do not
    /// share an id.
    /// </summary>
    private int requests;

    private string AccountId(TestClient who) =>
        who.Send("details" + requests++, "{\"requestType\":\"AccountDetailsRequest\"}").Data.GetString("userId")!;

    /// <summary>
    /// Expects the read to succeed: a refused request carries no club and the test breaks here, so
    /// refusals are checked on the raw event instead.
    /// </summary>
    private BackendData ClubOf(TestClient who, string accountId) =>
        who.Event("c" + requests++, "getClubByUser", $"\"userId\":\"{accountId}\"").Data.GetData("scriptData")!.GetData("club")!;
}
