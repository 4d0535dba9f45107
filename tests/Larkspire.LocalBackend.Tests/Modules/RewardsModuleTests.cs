using Larkspire.LocalBackend.Tests.Accounts;
using Larkspire.LocalBackend.Tests.Fixtures;

namespace Larkspire.LocalBackend.Tests.Modules;

/// <summary>Run on each store by <see cref="RewardsModuleOnSqliteTests"/> and <see cref="RewardsModuleOnPostgresTests"/>.</summary>
public abstract class RewardsModuleTests(StoreKind kind) : IDisposable
{
    private const string RateUs = "\"actionType\":\"rateUs\"";

    private readonly AccountsBackend backend = new(storeConnection: PostgresServer.DatabaseFor(kind));

    public void Dispose() => backend.Dispose();

    [SkippableFact]
    public void ANewAccountMayBeAskedForARatingAndCarriesItsCreationDay()
    {
        var details = Details(LoggedIn("device-1"));

        Assert.True(details.GetBoolean("showAppRating"));
        Assert.Equal(TestBackend.StartMs / 86_400_000 * 86_400_000, details.GetLong("created"));
    }

    [SkippableFact]
    public void ARatingCountsOnceForTheSessionsAccountAndStopsItsPrompt()
    {
        var rater = LoggedIn("device-1");
        var other = LoggedIn("device-2");

        var first = rater.Event("r1", "onRewardedAction", RateUs);
        var repeat = rater.Event("r2", "onRewardedAction", RateUs);

        Assert.Null(first.ErrorsJson);
        Assert.Null(repeat.ErrorsJson);
        Assert.False(Details(rater).GetBoolean("showAppRating"));
        Assert.True(Details(other).GetBoolean("showAppRating"));
    }

    [SkippableTheory]
    [InlineData("", "{\"actionType\":\"REQUIRED\"}")]
    [InlineData("\"actionType\":\"buyEverything\"", "{\"actionType\":\"INVALID\"}")]
    public void AnActionWithoutAKnownTypeIsRefusedAndChangesNothing(string attributes, string expected)
    {
        var client = LoggedIn("device-1");

        var reply = client.Event("r", "onRewardedAction", attributes);

        Assert.Equal(expected, reply.ErrorsJson);
        Assert.True(Details(client).GetBoolean("showAppRating"));
    }

    [SkippableFact]
    public void ARatingNeedsASession()
    {
        var reply = backend.Connect().Event("r", "onRewardedAction", RateUs);

        Assert.Equal("{\"authentication\":\"NOTAUTHORIZED\"}", reply.ErrorsJson);
    }

    private TestClient LoggedIn(string device)
    {
        var client = backend.Connect();
        client.Send("login", AccountsBackend.DeviceLogin(device, device == "device-1" ? AccountsBackend.InstallationSecret : AccountsBackend.OtherSecret));
        return client;
    }

    private static Larkspire.BackendClient.BackendData Details(TestClient client) =>
        client.Send("d" + Guid.NewGuid().ToString("N"), "{\"requestType\":\"AccountDetailsRequest\"}").Data.GetData("scriptData")!;
}
