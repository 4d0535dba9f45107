/*
 * Starts a complete backend for world tests and offers short calls for logging in devices and
 * asking about accounts and clubs. The constructor first writes the property documents into a
 * temporary assets folder, then builds the modules around one world and one club module, and last
 * starts the host on them. Tests move time through Clock and send requests through the helpers,
 * which share one counter for their request ids. Disposing stops the host before its database and
 * folders go.
 */
using Larkspire.BackendClient;
using Larkspire.LocalBackend.Clock;
using Larkspire.LocalBackend.Execution;
using Larkspire.LocalBackend.Hosting;
using Larkspire.LocalBackend.Modules;
using Larkspire.LocalBackend.Modules.Accounts;
using Larkspire.LocalBackend.Modules.Clubs;
using Larkspire.LocalBackend.Modules.Matches;
using Larkspire.LocalBackend.Modules.Leagues;
using Larkspire.LocalBackend.Modules.World;
using Larkspire.LocalBackend.Tests.Accounts;
using Larkspire.LocalBackend.Tests.Fixtures;

namespace Larkspire.LocalBackend.Tests.World;

/// <summary>A backend with accounts, the world and clubs on either store, with the shipped world documents unless a test writes its own.</summary>
public sealed class WorldBackend : IDisposable
{
    private readonly AssetsFixture assets = new();
    private readonly TempFolder data = new();
    /// <summary>
    /// Set only when this instance made its own PostgreSQL database; null on SQLite and when a
    /// connection was passed in.
    /// </summary>
    private readonly StoreRig? rig;
    /// <summary>
    /// Keeps request ids apart across the clients, since a repeated id can be answered with the
    /// earlier result.
    /// </summary>
    private int requests;

    /// <param name="connection">A PostgreSQL database another backend already keeps its world in.</param>
    /// <param name="shipped">More shipped documents, for the <paramref name="extra"/> modules.</param>
    /// <param name="properties">Documents of a test's own, by short code.</param>
    /// <param name="withClubs">More modules that share the backend's club module, after <paramref name="extra"/>.</param>
    /// <param name="shippedSets">Shipped property sets, for those modules.</param>
    public WorldBackend(StoreKind kind = StoreKind.Sqlite, string seed = WorldOptions.DefaultSeed, string? ladder = null, string? connection = null, bool matches = false, bool seasons = false, TimeZoneInfo? zone = null, string? template = null, IBackendModule[]? extra = null, string[]? shipped = null, bool leagues = false, IReadOnlyDictionary<string, string>? properties = null,
        Func<ClubModule, IBackendModule[]>? withClubs = null, string[]? shippedSets = null, bool developer = false)
    {
        // With a connection passed in, the database belongs to another backend, so no rig is made
        // and Dispose leaves that database alone.
        rig = kind == StoreKind.Postgres && connection is null ? new StoreRig(kind) : null;
        Connection = connection ?? rig?.Connection;
        assets.ShippedProperty("season");
        assets.ShippedProperty("game");
        if (template is null)
            assets.ShippedProperty("seasonTemplate");
        else
            assets.Property("seasonTemplate", template);
        if (ladder is null)
            assets.ShippedProperty("League");
        else
            assets.Property("League", ladder);
        foreach (var shortCode in shipped ?? [])
            assets.ShippedProperty(shortCode);
        // Written after the shipped documents, so a test's own version replaces a shipped one with
        // the same short code.
        foreach (var (shortCode, json) in properties ?? new Dictionary<string, string>())
            assets.Property(shortCode, json);
        foreach (var shortCode in shippedSets ?? [])
            assets.PropertySet(shortCode, File.ReadAllText(Path.Combine(ShippedAssets.Backend, "config", "propertySets", shortCode + ".json")));
        // UTC unless a test picks a zone, so results do not depend on the machine's time zone.
        World = new WorldModule(new WorldOptions { Seed = seed, Zone = zone ?? TimeZoneInfo.Utc });
        // The one club module, handed to the matches and leagues modules and to withClubs, so that
        // they do not work on separate instances.
        var clubs = new ClubModule(World);
        // The assets must be complete by now, because documents are checked during the start.
        // Clock is already set, since property initializers run before the constructor body.
        Host = BackendHost.Start(
            new BackendHostOptions
            {
                DataFolder = data.Path,
                StoreConnection = Connection,
                Log = new ListLog(),
                Clock = Clock,
                ExecutorMode = ExecutorMode.Inline,
                AssetsFolder = assets.Root,
                DeveloperMode = developer,
            },
            [.. Modules(World, clubs, matches, seasons, leagues), .. extra ?? [], .. withClubs?.Invoke(clubs) ?? []]);
    }

    /// <summary>
    /// Builds the list in a fixed order: accounts, world, clubs, then matches, seasons and leagues
    /// where asked for. With only leagues set, the result is accounts, world, clubs, leagues.
    /// </summary>
    private static IBackendModule[] Modules(WorldModule world, ClubModule clubs, bool matches, bool seasons, bool leagues)
    {
        IBackendModule[] modules = matches
            ? [new AccountsModule(new AccountsOptions()), world, clubs, new MatchesModule(clubs)]
            : [new AccountsModule(new AccountsOptions()), world, clubs];
        modules = seasons ? [.. modules, new SeasonsModule(world)] : modules;
        return leagues ? [.. modules, new LeaguesModule(clubs, world)] : modules;
    }

    /// <summary>
    /// Stands still until a test sets it, and starts at the same instant for each backend.
    /// </summary>
    public ManualBackendClock Clock { get; } = new(TestBackend.StartMs);

    /// <summary>The match hours of the shipped "season" document.</summary>
    public static IReadOnlyList<int> ShippedMatchHours { get; } =
        SeasonSettings.Read(BackendJson.Parse(File.ReadAllText(Path.Combine(ShippedAssets.Backend, "config", "properties", "season.json")))).MatchHours;

    /// <summary>The folder of the SQLite world.</summary>
    public string DataFolder => data.Path;

    /// <summary>The PostgreSQL setting of the world; null on SQLite.</summary>
    public string? Connection { get; }

    public WorldModule World { get; }

    public BackendHost Host { get; }

    /// <summary>A new device's guest login; every device gets its own installation secret.</summary>
    public TestClient Device(string deviceId)
    {
        var client = new TestClient(Host);
        // The secret follows from the length of the id: "device-1" has 8 characters and gets
        // InstallationSecret, "device-22" has 9 and gets OtherSecret. Two ids whose lengths are
        // both even or both odd share a secret.
        var secret = deviceId.Length % 2 == 0 ? AccountsBackend.InstallationSecret : AccountsBackend.OtherSecret;
        // A refused login fails here, not later in some unrelated assertion.
        Assert.Null(client.Send("login", AccountsBackend.DeviceLogin(deviceId, secret)).ErrorsJson);
        return client;
    }

    public string AccountId(TestClient who) =>
        who.Send("details" + requests++, "{\"requestType\":\"AccountDetailsRequest\"}").Data.GetString("userId")!;

    public BackendData Details(TestClient who) =>
        who.Send("details" + requests++, "{\"requestType\":\"AccountDetailsRequest\"}").Data;

    /// <summary>
    /// The caller who and the owner accountId are separate, and the club is unwrapped from
    /// scriptData.club in the answer. An answer without scriptData throws here.
    /// </summary>
    public BackendData ClubOf(TestClient who, string accountId) =>
        who.Event("club" + requests++, "getClubByUser", $"\"userId\":\"{accountId}\"").Data.GetData("scriptData")!.GetData("club")!;

    public Outbound Event(TestClient who, string eventKey, string attributes) => who.Event("e" + requests++, eventKey, attributes);

    /// <summary>
    /// The host stops before the database and folders it uses are removed. A backend that borrowed
    /// a connection should be disposed before the one that owns it.
    /// </summary>
    public void Dispose()
    {
        Host.Dispose();
        rig?.Dispose();
        data.Dispose();
        assets.Dispose();
    }
}
