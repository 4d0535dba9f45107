using Larkspire.BackendClient;
using Larkspire.LocalBackend.Clock;
using Larkspire.LocalBackend.Execution;
using Larkspire.LocalBackend.Hosting;
using Larkspire.LocalBackend.Modules.Accounts;
using Larkspire.LocalBackend.Modules.Clubs;
using Larkspire.LocalBackend.Modules.Sponsoring;
using Larkspire.LocalBackend.Modules.World;
using Larkspire.LocalBackend.Tests.Accounts;
using Larkspire.LocalBackend.Tests.Fixtures;

namespace Larkspire.LocalBackend.Tests.Sponsoring;

/// <summary>Sponsoring contracts of the own club: the start, its payments through the ledger and the end by a job.</summary>
/// <summary>Run on each store by <see cref="SponsoringModuleOnSqliteTests"/> and <see cref="SponsoringModuleOnPostgresTests"/>.</summary>
public abstract class SponsoringModuleTests : IDisposable
{
    private const long Day = 86_400_000L;

    private readonly TempFolder data = new();
    private readonly AssetsFixture assets = new();
    private readonly ManualBackendClock clock = new(TestBackend.StartMs);
    private readonly BackendHost host;
    private readonly TestClient client;
    private readonly TestClient other;
    private int requests;

    protected SponsoringModuleTests(StoreKind kind)
    {
        assets.ShippedProperty("season");
        assets.ShippedProperty("seasonTemplate");
        assets.ShippedProperty("game");
        assets.ShippedProperty("League");
        assets.Property("newAccount", """{"currency1":1000,"currency2":50}""");
        assets.Property(SponsoringModule.ShortCode, """
            {"cash": {"loca_key": "sponsor_cash", "trigger": "instant", "duration": 86400000, "currency1": 150000, "currency2": 0},
             "coins": {"loca_key": "sponsor_coins", "trigger": 3, "duration": 86400000, "currency1": 0, "currency2": 6},
             "final": {"loca_key": "sponsor_final", "trigger": "onEnd", "duration": 259200000, "currency1": 400000, "currency2": 0},
             "daily": {"loca_key": "sponsor_daily", "trigger": "daily", "duration": 259200000, "currency1": 1000, "currency2": 0}}
            """);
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
            new SponsoringModule(clubs));
        client = new TestClient(host);
        client.Send("login", AccountsBackend.DeviceLogin("device-1", AccountsBackend.InstallationSecret));
        other = new TestClient(host);
        other.Send("login", AccountsBackend.DeviceLogin("device-2", AccountsBackend.OtherSecret));
    }

    public void Dispose()
    {
        host.Dispose();
        assets.Dispose();
        data.Dispose();
    }

    // The sponsorship, the budget and coins after the start, after its end, and the contract's length.
    [SkippableTheory]
    [InlineData("cash", 151_000L, 50L, 151_000L, Day)]
    [InlineData("coins", 1_000L, 56L, 1_000L, Day)]
    [InlineData("final", 1_000L, 50L, 401_000L, 3 * Day)]
    [InlineData("daily", 2_000L, 50L, 4_000L, 3 * Day)]
    public void AContractPaysAsItsTriggerSaysAndEndsByItsJobTellingTheOwner(string sponsorship, long budget, long coins, long budgetAfter, long duration)
    {
        var clubId = ClubId(client);
        Assert.False(Load(client, clubId).ContainsKey("instance"));

        var started = Start(client, clubId, sponsorship);

        Assert.Null(started.ErrorsJson);
        var instance = started.Data.GetData("scriptData")!.GetData("instance")!;
        Assert.Equal((clubId, TestBackend.StartMs, TestBackend.StartMs + duration, sponsorship),
            (instance.GetData("clubId")!.GetString("$oid"), instance.GetLong("startTime"), instance.GetLong("endTime"), instance.GetString("sponsorshipId")));
        Assert.Equal((budget, coins), Balances(client));
        Assert.Equal(instance.ToJson(), Load(client, clubId).GetData("instance")!.ToJson());

        clock.NowMs = TestBackend.StartMs + duration + 1;
        host.RunPending();
        host.RunPending();

        Assert.Equal(budgetAfter, Balances(client).Budget);
        Assert.False(Load(client, clubId).ContainsKey("instance"));
        Assert.Single(client.Sink.Pushes, push => push.Code == SponsoringModule.Deleted);
        Assert.DoesNotContain(other.Sink.Pushes, push => push.Code == SponsoringModule.Deleted);
    }

    [SkippableFact]
    public void ARunningContractRefusesASecondAndOnlyTheOwnClubIsSponsored()
    {
        var clubId = ClubId(client);
        Assert.Null(Start(client, clubId, "cash").ErrorsJson);

        var second = Start(client, clubId, "final");

        Assert.Contains("\"ErrorCode\":1101", second.ErrorsJson, StringComparison.Ordinal);
        Assert.NotNull(Start(other, clubId, "cash").ErrorsJson);
        Assert.NotNull(other.Event("l" + requests++, "loadSponsoringInstance", $"\"clubId\":{{\"$oid\":\"{clubId}\"}}").ErrorsJson);
        Assert.NotNull(Start(other, ClubId(other), "unknown").ErrorsJson);
        Assert.Equal((151_000L, 50L), Balances(client));
    }

    private Outbound Start(TestClient who, string clubId, string sponsorship) =>
        who.Event("s" + requests++, "startSponsoringInstance", $"\"clubId\":{{\"$oid\":\"{clubId}\"}},\"sponsorshipId\":\"{sponsorship}\"");

    private BackendData Load(TestClient who, string clubId)
    {
        var reply = who.Event("l" + requests++, "loadSponsoringInstance", $"\"clubId\":{{\"$oid\":\"{clubId}\"}}");
        Assert.Null(reply.ErrorsJson);
        return reply.Data.GetData("scriptData") ?? new RequestData();
    }

    private (long Budget, long Coins) Balances(TestClient who)
    {
        var details = who.Send("d" + requests++, "{\"requestType\":\"AccountDetailsRequest\"}").Data;
        return (details.GetLong("currency1")!.Value, details.GetLong("currency2")!.Value);
    }

    private string ClubId(TestClient who)
    {
        var accountId = who.Send("details" + requests++, "{\"requestType\":\"AccountDetailsRequest\"}").Data.GetString("userId")!;
        return who.Event("c" + requests++, "getClubByUser", $"\"userId\":\"{accountId}\"").Data.GetData("scriptData")!.GetData("club")!
            .GetData("_id")!.GetString("$oid")!;
    }
}
