/*
 * Checks the content a game client asks for around its session, against the repository's own
 * assets/backend directory. Most tests take a client from LoggedIn and request property documents,
 * downloadables or the runTasks poll; the bundle test does only a handshake and then fetches over
 * plain HTTP. The poll tests read the interval in the reply, which depends on the jobs scheduled
 * for the player.
 */
using Larkspire.LocalBackend.Tests.Fixtures;

namespace Larkspire.LocalBackend.Tests.Accounts;

/// <summary>Run on each store by <see cref="SessionContentOnSqliteTests"/> and <see cref="SessionContentOnPostgresTests"/>.</summary>
public abstract class SessionContentTests(StoreKind kind) : IDisposable
{
    private const string Secret = AccountsBackend.InstallationSecret;

    private readonly AccountsBackend backend = new(Path.Combine(ShippedAssets.RepositoryRoot, "assets", "backend"), PostgresServer.DatabaseFor(kind));

    public void Dispose() => backend.Dispose();

    [SkippableTheory]
    [InlineData("game")]
    [InlineData("npcConfiguration")]
    [InlineData("FPLoanProperties")]
    [InlineData("analyticsConfiguration")]
    [InlineData("Relationships")]
    [InlineData("DailyLoginBonus2")]
    [InlineData("transfer")]
    public void TheShippedDocumentsOfTheSessionLoadersAreServed(string shortCode)
    {
        var reply = LoggedIn().Send("a", $"{{\"requestType\":\"GetPropertyRequest\",\"propertyShortCode\":\"{shortCode}\"}}");

        Assert.Null(reply.ErrorsJson);
        // A document that is found but empty must fail too, hence the count.
        Assert.True(reply.Data.GetData("property")!.Count > 0);
    }

    [SkippableTheory]
    [InlineData("localization")]
    [InlineData("kits")]
    public void TheLocalisationTableAndThePreloadedPackAreDownloadables(string shortCode)
    {
        var reply = LoggedIn().Send("a", $"{{\"requestType\":\"GetDownloadableRequest\",\"shortCode\":\"{shortCode}\"}}").Data;

        Assert.StartsWith("http://127.0.0.1:", reply.GetString("url"), StringComparison.Ordinal);
        Assert.Matches("^\\d{4}-\\d\\d-\\d\\dT\\d\\d:\\d\\d:\\d\\dZ$", reply.GetString("lastModified"));
        Assert.True(reply.GetLong("size") > 0);
    }

    [SkippableFact]
    public void ThePreloadedPacksOfTheGameDocumentAreAllDownloadable()
    {
        var client = LoggedIn();
        var packs = client.Send("a", "{\"requestType\":\"GetPropertyRequest\",\"propertyShortCode\":\"game\"}")
            .Data.GetData("property")!.GetStringList("assetPackPreloads")!;

        // Assert.All passes on an empty list, so this check comes first.
        Assert.NotEmpty(packs);
        // Taking the names from the game document means that a pack added there without its
        // downloadable fails here.
        Assert.All(packs, pack =>
            Assert.Null(client.Send("p-" + pack, $"{{\"requestType\":\"GetDownloadableRequest\",\"shortCode\":\"{pack}\"}}").ErrorsJson));
    }

    [SkippableFact]
    public async Task TheCityBundleIsServedFromTheStorageLocationOfTheHandshake()
    {
        var handshake = backend.Connect().Send("h", "{\"requestType\":\"HandshakeRequest\",\"protocolVersion\":1}").Data;
        using var http = new HttpClient();

        // The handshake was sent without a login, so the storage location is known before one.
        using var response = await http.GetAsync(handshake.GetString("storageBaseUrl") + "/Android/2/citybundle");

        Assert.Equal(System.Net.HttpStatusCode.OK, response.StatusCode);
        Assert.True(response.Content.Headers.ContentLength > 0);
    }

    [SkippableFact]
    public void TheTaskPollNamesItsIntervalAndNeedsASession()
    {
        var reply = LoggedIn().Event("a", "runTasks");
        var anonymous = backend.Connect().Event("b", "runTasks");

        Assert.Equal(10_000, reply.Data.GetData("scriptData")!.GetLong("interval"));
        Assert.Equal("{\"authentication\":\"NOTAUTHORIZED\"}", anonymous.ErrorsJson);
    }

    /// <summary>
    /// The interval is the time to the next job, held between 1,000 and 10,000 ms: 500 is raised to
    /// 1,000, 5,000 passes through and an hour is cut to 10,000.
    /// </summary>
    [SkippableTheory]
    [InlineData(500L, 1_000L)]
    [InlineData(5_000L, 5_000L)]
    [InlineData(3_600_000L, 10_000L)]
    public void TheTaskPollComesBackWhenThePlayersNextJobIsDue(long nextJobInMs, long expectedMs)
    {
        var client = backend.Connect();
        var player = client.Send("login", AccountsBackend.DeviceLogin("device-1", Secret)).Data.GetString("userId")!;
        // The commit comes before the poll, so that the poll can see the job. The due time is
        // absolute, taken from the backend's own clock.
        using (var transaction = backend.Host.Store.Begin())
        {
            backend.Host.Jobs.Schedule(transaction, "later", backend.Clock.NowMs + nextJobInMs, player);
            transaction.Commit();
        }

        var reply = client.Event("a", "runTasks");

        Assert.Equal(expectedMs, reply.Data.GetData("scriptData")!.GetLong("interval"));
    }

    private TestClient LoggedIn()
    {
        var client = backend.Connect();
        client.Send("login", AccountsBackend.DeviceLogin("device-1", Secret));
        return client;
    }

}
