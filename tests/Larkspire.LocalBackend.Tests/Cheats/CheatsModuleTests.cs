using System.Text.Json;
using Larkspire.LocalBackend.Clock;
using Larkspire.LocalBackend.Execution;
using Larkspire.LocalBackend.Hosting;
using Larkspire.LocalBackend.Modules;
using Larkspire.LocalBackend.Modules.Accounts;
using Larkspire.LocalBackend.Modules.Cheats;
using Larkspire.LocalBackend.Modules.Tutorial;
using Larkspire.LocalBackend.Modules.World;
using Larkspire.LocalBackend.Tests.Accounts;
using Larkspire.LocalBackend.Tests.Fixtures;

namespace Larkspire.LocalBackend.Tests.Cheats;

/// <summary>The "cheat" event on the production module list: developer mode only, listed codes only, effects of their owning modules.</summary>
public sealed class CheatsModuleTests : IDisposable
{
    private readonly TempFolder data = new();
    private readonly ManualBackendClock clock = new(TestBackend.StartMs);
    private readonly List<BackendHost> hosts = [];
    private int requests;

    public void Dispose()
    {
        foreach (var host in hosts)
            host.Dispose();
        data.Dispose();
    }

    [Theory]
    [InlineData("Coins", 2, AccountCheats.Coins)]
    [InlineData("Budget", 1, AccountCheats.Budget)]
    [InlineData("ManagerXP", 3, 1L)]
    [InlineData("ManagerMP", 4, 1L)]
    [InlineData("VIPPoints", 5, AccountCheats.VipPoints)]
    public void AResourceCheatCreditsTheCallerThroughTheLedger(string code, int currency, long amount)
    {
        var (_, client) = Start(developerMode: true);
        var before = Currencies(client);
        client.Sink.Clear();

        Assert.Null(Cheat(client, code).ErrorsJson);

        var after = Currencies(client);
        Assert.Equal(before[currency - 1] + amount, after[currency - 1]);
        Assert.Contains(client.Sink.Pushes, push => push.Code == AccountWire.PlayerUpdated);
    }

    [Fact]
    public void TheBudgetCheatIsBookedUnderMiscsWithItsReason()
    {
        var (host, client) = Start(developerMode: true);

        Assert.Null(Cheat(client, "Budget").ErrorsJson);

        var accountId = client.Send("d" + requests++, "{\"requestType\":\"AccountDetailsRequest\"}").Data.GetString("userId")!;
        using var transaction = host.Store.Begin();
        var booking = Assert.Single(transaction.FindByOwner(AccountLedger.Bookings, accountId), document => document.Record.Reason == AccountCheats.BudgetReason).Record;
        Assert.Equal(("miscs", AccountCheats.Budget), (booking.Category, booking.Amount));
    }

    [Fact]
    public void ARetriedCheatIsAnsweredFromTheArchiveAndGrantsOnce()
    {
        var (_, client) = Start(developerMode: true);
        var coins = Currencies(client)[1];

        var first = client.Event("same", CheatsModule.Event, Code("Coins"));
        var again = client.Event("same", CheatsModule.Event, Code("Coins"));

        Assert.Equal(first.WithoutServerTime(), again.WithoutServerTime());
        Assert.Equal(coins + AccountCheats.Coins, Currencies(client)[1]);
    }

    // Anything off the list is refused as data before any module sees it.
    [Theory]
    [InlineData("coins")]
    [InlineData("Coins ")]
    [InlineData("EndSeason")]
    [InlineData("' OR '1'='1")]
    [InlineData("")]
    [InlineData(null)]
    public void ACodeOffTheListIsRefusedAndChangesNothing(string? code)
    {
        var (_, client) = Start(developerMode: true);
        var before = Currencies(client);

        Assert.NotNull(Cheat(client, code).ErrorsJson);
        Assert.Equal(before, Currencies(client));
    }

    [Fact]
    public void EveryListedCodeIsAnsweredByItsModuleOrRefusedNamingIt()
    {
        var (_, client) = Start(developerMode: true);

        foreach (var (code, module) in CheatCodes.Table)
        {
            var errors = Cheat(client, code).ErrorsJson;
            if (module is null)
                Assert.Equal($$$"""{"ErrorCode":{{{CheatsModule.NotAnswered}}},"message":"No module answers the cheat \"{{{code}}}\" yet."}""", errors);
            else
                Assert.True(errors is null, $"{code}: {errors}");
        }
    }

    [Fact]
    public void WithoutDeveloperModeACheatIsRefusedAndChangesNothing()
    {
        var (_, client) = Start(developerMode: false);
        var before = Currencies(client);

        Assert.Contains(CheatsModule.DeveloperModeOff.ToString(System.Globalization.CultureInfo.InvariantCulture), Cheat(client, "Coins").ErrorsJson);
        Assert.Equal(before, Currencies(client));
    }

    [Fact]
    public void TheTutorialCheatsFinishAndResetTheCallersInstance()
    {
        var (host, client) = Start(developerMode: true);
        var accountId = client.Send("d" + requests++, "{\"requestType\":\"AccountDetailsRequest\"}").Data.GetString("userId")!;

        Assert.Null(Cheat(client, "FinishTutorial").ErrorsJson);
        var finished = Tutorial(host, accountId);
        Assert.True(finished.IsFinished);

        Assert.Null(Cheat(client, "ResetTutorial").ErrorsJson);
        var reset = Tutorial(host, accountId);
        Assert.False(reset.IsFinished);
        Assert.NotNull(reset.StepName);
        Assert.NotEqual(finished.SequenceName, reset.SequenceName);
    }

    private (BackendHost Host, TestClient Client) Start(bool developerMode)
    {
        var host = BackendHost.Start(
            new BackendHostOptions
            {
                DataFolder = Path.Combine(data.Path, hosts.Count.ToString(System.Globalization.CultureInfo.InvariantCulture)),
                Log = new ListLog(),
                Clock = clock,
                ExecutorMode = ExecutorMode.Inline,
                AssetsFolder = ShippedAssets.Backend,
                DeveloperMode = developerMode,
            },
            [.. FeatureModules.Create([], new WorldOptions { Zone = TimeZoneInfo.Utc })]);
        hosts.Add(host);
        var client = new TestClient(host);
        client.Send("login", AccountsBackend.DeviceLogin("device-1", AccountsBackend.InstallationSecret));
        return (host, client);
    }

    private Outbound Cheat(TestClient client, string? code) => client.Event("c" + requests++, CheatsModule.Event, Code(code));

    private static string Code(string? code) => code is null ? "\"other\":1" : $"\"{CheatsModule.CodeAttribute}\":" + JsonSerializer.Serialize(code);

    private long[] Currencies(TestClient client)
    {
        var details = client.Send("d" + requests++, "{\"requestType\":\"AccountDetailsRequest\"}").Data;
        return [.. Enumerable.Range(1, 5).Select(index => details.GetLong("currency" + index) ?? 0)];
    }

    private static TutorialRecord Tutorial(BackendHost host, string accountId)
    {
        using var transaction = host.Store.Begin();
        return transaction.Get(TutorialModule.Tutorials, accountId)!;
    }
}
