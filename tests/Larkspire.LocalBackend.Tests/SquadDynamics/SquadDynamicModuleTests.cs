/*
 * Starts a backend for each test with the account, world, club, field player and squad dynamics
 * modules, and logs in two managers with different devices. The constructor puts the shipped
 * properties in place, starts the host and only then logs in, because both clients talk to that
 * host. A test finds a manager's account id, turns it into a club id and asks for that club's
 * chemistry values. One test leaves the backend aside and runs SquadDynamicRules directly on the
 * shipped document. Derived classes only choose the store.
 */
using System.Globalization;
using Larkspire.BackendClient;
using Larkspire.LocalBackend.Clock;
using Larkspire.LocalBackend.Execution;
using Larkspire.LocalBackend.Hosting;
using Larkspire.LocalBackend.Modules.Accounts;
using Larkspire.LocalBackend.Modules.Clubs;
using Larkspire.LocalBackend.Modules.FieldPlayers;
using Larkspire.LocalBackend.Modules.SquadDynamics;
using Larkspire.LocalBackend.Modules.World;
using Larkspire.LocalBackend.Tests.Accounts;
using Larkspire.LocalBackend.Tests.Fixtures;

namespace Larkspire.LocalBackend.Tests.SquadDynamics;

/// <summary>The shipped team chemistry document and any club's values computed from it over the seeded world.</summary>
/// <summary>Run on each store by <see cref="SquadDynamicModuleOnSqliteTests"/> and <see cref="SquadDynamicModuleOnPostgresTests"/>.</summary>
public abstract class SquadDynamicModuleTests : IDisposable
{
    /// <summary>
    /// Has the 24 hex digits of a well-formed object id, so a request with it is refused for naming
    /// no club, not for its shape.
    /// </summary>
    private const string UnknownId = "0123456789abcdef01234567";

    private readonly TempFolder data = new();
    private readonly AssetsFixture assets = new();
    private readonly BackendHost host;
    private readonly TestClient client;
    private readonly TestClient other;
    /// <summary>
    /// Numbers the request ids of the helpers below, so that no two of their calls in a test share
    /// an id.
    /// </summary>
    private int requests;

    protected SquadDynamicModuleTests(StoreKind kind)
    {
        assets.ShippedProperty("season");
        assets.ShippedProperty("seasonTemplate");
        assets.ShippedProperty("game");
        assets.ShippedProperty("League");
        assets.ShippedProperty(SquadDynamicModule.ShortCode);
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
            new FieldPlayersModule(),
            new SquadDynamicModule());
        client = new TestClient(host);
        client.Send("login", AccountsBackend.DeviceLogin("device-1", AccountsBackend.InstallationSecret));
        other = new TestClient(host);
        other.Send("login", AccountsBackend.DeviceLogin("device-2", AccountsBackend.OtherSecret));
    }

    /// <summary>
    /// The host goes first because it works in the two folders disposed after it.
    /// </summary>
    public void Dispose()
    {
        host.Dispose();
        assets.Dispose();
        data.Dispose();
    }

    [SkippableFact]
    public void TheShippedDocumentHasTheNineFieldsInOrderWithRangesInsideTheScaleAndFormulasThatParse()
    {
        var document = BackendJson.Parse(File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "shipped", "properties", "SquadDynamic.json")));
        var fields = document.GetData("fields")!;

        // Compares the keys as a sequence, so a field that is missing, extra or out of order
        // fails.
        Assert.Equal(SquadDynamicRules.RenderableKeys, fields.Keys);
        Assert.All(fields.Keys, key =>
        {
            var field = fields.GetData(key)!;
            Assert.InRange(field.GetInt("min")!.Value, -100, 100);
            // Uses the field's own minimum as the lower bound, which also rules out a range whose
            // ends are swapped.
            Assert.InRange(field.GetInt("max")!.Value, field.GetInt("min")!.Value, 100);
            Assert.True(field.GetInt("influence") > 0, key);
        });
        Assert.Null(SquadDynamicRules.Check(document));
        // The formula stops after its operator. Check must report this document, which shows that
        // the null result above is a real verdict.
        Assert.NotNull(SquadDynamicRules.Check(BackendJson.Parse("""{"formulaCompetitionSum":"diff","fields":{"age":{"formula":"1 +"}}}""")));
    }

    [SkippableFact]
    public void ASeededSquadGetsSensibleValuesForEveryKeyAndEveryManagerSeesTheSame()
    {
        var clubId = ClubId(client, AccountId(client));

        var mine = SquadDynamic(client, clubId);
        // The second manager asks for the first one's club, so the values may not depend on who
        // asks. The JSON texts are compared whole, key order included.
        var seen = SquadDynamic(other, clubId);

        Assert.Equal(mine.ToJson(), seen.ToJson());
        Assert.Equal(clubId, mine.GetData("_id")!.GetString("$oid"));
        Assert.False(mine.GetBoolean("isSnapshot"));
        // Pins the order of the reply too: isSnapshot and _id, then each key followed directly by
        // its influence, such as age and ageInfluence.
        Assert.Equal(["isSnapshot", "_id", .. SquadDynamicRules.RenderableKeys.SelectMany(key => new[] { key, key + "Influence" })], mine.Keys);
        // Reading Value throws when a key is absent or has no integer, so this line also proves
        // that every key got a number.
        var values = SquadDynamicRules.RenderableKeys.ToDictionary(key => key, key => mine.GetInt(key)!.Value);
        Assert.All(values.Values, value => Assert.InRange(value, -100, 100));
        // Mid-scale morale, no staff, no academy players, no trained traits; a spread of ages around the optimum.
        Assert.Equal(string.Create(CultureInfo.InvariantCulture, $"teamplay 0 leadership 0 employees 0 youthplayers 0 legendary 0 captain -25"),
            string.Join(" ", new[] { "teamplay", "leadership", "employees", "youthplayers", "legendary", "captain" }.Select(key => $"{key} {values[key]}")));
        // These three are held to ranges, not exact numbers. Age may not fall below 0 here,
        // although the scale itself reaches down to -100.
        Assert.InRange(values["morale"], -12, 12);
        Assert.InRange(values["age"], 0, 100);
        Assert.InRange(values["competition"], -100, 100);
        Assert.Equal(20, mine.GetInt("moraleInfluence"));
    }

    [SkippableFact]
    public void AnUnknownClubOrNoSessionIsRefused()
    {
        var clubId = ClubId(client, AccountId(client));
        var stranger = new TestClient(host);

        // Three separate reasons for a refusal: a well-formed id without a club, a club id that is
        // text instead of an object, and a client that never logged in. The last one sends a valid
        // club id, so only the missing session can cause its error.
        Assert.NotNull(client.Event("bad", "getCurrentSquadDynamicByClubId", $"\"clubId\":{{\"$oid\":\"{UnknownId}\"}}").ErrorsJson);
        Assert.NotNull(client.Event("worse", "getCurrentSquadDynamicByClubId", "\"clubId\":\"not-an-object\"").ErrorsJson);
        Assert.NotNull(stranger.Event("s", "getCurrentSquadDynamicByClubId", $"\"clubId\":{{\"$oid\":\"{clubId}\"}}").ErrorsJson);
    }

    /// <summary>
    /// Asserts that the reply has no errors before unwrapping it, so a refused request fails here
    /// with its error text and not later on missing data.
    /// </summary>
    private BackendData SquadDynamic(TestClient who, string clubId)
    {
        var reply = who.Event("sd" + requests++, "getCurrentSquadDynamicByClubId", $"\"clubId\":{{\"$oid\":\"{clubId}\"}}");
        Assert.Null(reply.ErrorsJson);
        return reply.Data.GetData("scriptData")!.GetData("squaddynamic")!;
    }

    private string AccountId(TestClient who) =>
        who.Send("details" + requests++, "{\"requestType\":\"AccountDetailsRequest\"}").Data.GetString("userId")!;

    /// <summary>
    /// The user id goes out as plain text, while the chemistry request wraps its club id in an $oid
    /// object.
    /// </summary>
    private string ClubId(TestClient who, string accountId) =>
        who.Event("c" + requests++, "getClubByUser", $"\"userId\":\"{accountId}\"").Data.GetData("scriptData")!.GetData("club")!.GetData("_id")!.GetString("$oid")!;
}
