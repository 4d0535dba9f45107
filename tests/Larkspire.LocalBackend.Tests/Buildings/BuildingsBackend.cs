/*
 * Starts a complete host for the building tests and offers short calls to drive and inspect it.
 * Device logs a client in, Event sends a game event as that client, and Instance or Instances take
 * the buildings out of the reply. Currencies, Bookings and WaitingJobs look past the replies into
 * the store, each in its own transaction. Time is the manual Clock: a test advances it and then
 * calls RunDue to have finished upgrades handled.
 */
using Larkspire.BackendClient;
using Larkspire.LocalBackend.Clock;
using Larkspire.LocalBackend.Execution;
using Larkspire.LocalBackend.Hosting;
using Larkspire.LocalBackend.Jobs;
using Larkspire.LocalBackend.Modules;
using Larkspire.LocalBackend.Modules.Accounts;
using Larkspire.LocalBackend.Modules.Buildings;
using Larkspire.LocalBackend.Modules.Clubs;
using Larkspire.LocalBackend.Modules.World;
using Larkspire.LocalBackend.Tests.Accounts;
using Larkspire.LocalBackend.Tests.Fixtures;

namespace Larkspire.LocalBackend.Tests.Buildings;

/// <summary>Accounts, the world, clubs and buildings on either store, with the shipped documents unless a test writes its own.</summary>
public sealed class BuildingsBackend : IDisposable
{
    private readonly AssetsFixture assets = new();
    private readonly TempFolder data = new();
    private readonly StoreRig? rig;
    /// <summary>
    /// Shared by AccountId and Event as a suffix, so ids run details0, e1, e2 and none repeats
    /// within one backend.
    /// </summary>
    private int requests;

    public BuildingsBackend(StoreKind kind, string? buildings = null)
    {
        // Null on SQLite, which leaves StoreConnection null and gives the host only the data
        // folder.
        rig = kind == StoreKind.Postgres ? new StoreRig(kind) : null;
        foreach (var shortCode in (string[])["season", "seasonTemplate", "game", "League", "newAccount", BuildingCatalogue.SkinsProperty])
            assets.ShippedProperty(shortCode);
        if (buildings is null)
            assets.ShippedProperty(BuildingCatalogue.Property);
        else
            assets.Property(BuildingCatalogue.Property, buildings);
        // One instance serves both the host and ClubModule, and UTC keeps the machine's time zone
        // out of the results.
        var world = new WorldModule(new WorldOptions { Zone = TimeZoneInfo.Utc });
        Host = BackendHost.Start(
            new BackendHostOptions
            {
                DataFolder = data.Path,
                StoreConnection = rig?.Connection,
                Log = new ListLog(),
                Clock = Clock,
                ExecutorMode = ExecutorMode.Inline,
                AssetsFolder = assets.Root,
            },
            (IBackendModule[])[new AccountsModule(new AccountsOptions()), world, new ClubModule(world), new BuildingsModule()]);
    }

    public ManualBackendClock Clock { get; } = new(TestBackend.StartMs);

    public BackendHost Host { get; }

    public TestClient Device(string deviceId)
    {
        var client = new TestClient(Host);
        // The secret follows the id's length: "device-1" has 8 characters and gets
        // InstallationSecret, "device-22" has 9 and gets OtherSecret, so the two log in as
        // different installations.
        var secret = deviceId.Length % 2 == 0 ? AccountsBackend.InstallationSecret : AccountsBackend.OtherSecret;
        Assert.Null(client.Send("login", AccountsBackend.DeviceLogin(deviceId, secret)).ErrorsJson);
        return client;
    }

    public string AccountId(TestClient who) =>
        who.Send("details" + requests++, "{\"requestType\":\"AccountDetailsRequest\"}").Data.GetString("userId")!;

    public Outbound Event(TestClient who, string eventKey, string attributes = "") => who.Event("e" + requests++, eventKey, attributes);

    /// <summary>The replied instance, after checking the reply carries no error.</summary>
    public BackendData Instance(Outbound reply)
    {
        // Checked first, so a refused event fails with its error rather than on a missing
        // instance.
        Assert.Null(reply.ErrorsJson);
        return reply.Data.GetData("scriptData")!.GetData("instance")!;
    }

    public List<BackendData> Instances(TestClient who) =>
        Event(who, "getBuildingInstances").Data.GetData("scriptData")!.GetDataList("instances")!;

    /// <summary>The account's instance of a level id's slot, by its current level's prefix.</summary>
    public BackendData Of(TestClient who, string levelPrefix) =>
        Instances(who).Single(instance => instance.GetString("buildingId")!.StartsWith(levelPrefix, StringComparison.Ordinal));

    public static string Id(BackendData instance) => instance.GetData("_id")!.GetString("$oid")!;

    /// <summary>
    /// Gives one member without outer braces, such as "instanceId":{"$oid":"…"}, so callers can
    /// append further attributes after a comma.
    /// </summary>
    public static string IdAttribute(string name, BackendData instance) => $"\"{name}\":{{\"$oid\":\"{Id(instance)}\"}}";

    /// <summary>
    /// Returns a copy, so balances read before an event can be compared with those after it. Index
    /// 0 is the budget and index 1 the coins.
    /// </summary>
    public long[] Currencies(string accountId)
    {
        using var transaction = Host.Store.Begin();
        return transaction.Get(AccountCollections.Accounts, accountId)!.Currencies.ToArray();
    }

    /// <summary>
    /// Takes the one-based currency number, hence the index one lower, and writes the account
    /// directly, so no booking appears in the ledger.
    /// </summary>
    public void SetCurrency(string accountId, int currency, long amount)
    {
        using var transaction = Host.Store.Begin();
        var account = transaction.Get(AccountCollections.Accounts, accountId)!;
        account.Currencies[currency - 1] = amount;
        transaction.Put(AccountCollections.Accounts, accountId, accountId, account);
        transaction.Commit();
    }

    public List<BudgetBooking> Bookings(string accountId)
    {
        using var transaction = Host.Store.Begin();
        return transaction.FindByOwner(AccountLedger.Bookings, accountId).Select(document => document.Record).ToList();
    }

    /// <summary>
    /// Counts the waiting jobs of the whole host, so a test compares with an earlier count instead
    /// of zero.
    /// </summary>
    public int WaitingJobs()
    {
        using var transaction = Host.Store.Begin();
        return Host.Jobs.CountWaiting(transaction);
    }

    public void RunDue() => Host.JobRunner.RunDue(JobScope.Everyone, 10);

    public void Dispose()
    {
        // The host goes first because it still uses the store and both folders.
        Host.Dispose();
        rig?.Dispose();
        data.Dispose();
        assets.Dispose();
    }
}
