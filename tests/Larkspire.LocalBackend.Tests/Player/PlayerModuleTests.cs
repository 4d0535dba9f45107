/*
 * Checks what a manager can read and change on the own account: starting balances, consent, e-mail
 * address, display name and offer history. The constructor writes two property documents, and
 * Start then builds the host and logs the client in, so every test begins with a logged-in
 * account. Start can be called again after the host is disposed, which lets a test change a
 * document and see the effect on the same data folder and database. Time moves only where a test
 * advances the clock.
 */
using System.Text.Json;
using Larkspire.BackendClient;
using Larkspire.LocalBackend.Clock;
using Larkspire.LocalBackend.Execution;
using Larkspire.LocalBackend.Hosting;
using Larkspire.LocalBackend.Modules.Accounts;
using Larkspire.LocalBackend.Modules.Player;
using Larkspire.LocalBackend.Tests.Accounts;
using Larkspire.LocalBackend.Tests.Fixtures;

namespace Larkspire.LocalBackend.Tests.Player;

/// <summary>The own account's record, consent, e-mail address and offer history on a backend with shipped documents.</summary>
/// <summary>Run on each store by <see cref="PlayerModuleOnSqliteTests"/> and <see cref="PlayerModuleOnPostgresTests"/>.</summary>
public abstract class PlayerModuleTests : IDisposable
{
    private readonly TempFolder data = new();
    private readonly AssetsFixture assets = new();
    private readonly ManualBackendClock clock = new(TestBackend.StartMs);
    /// <summary>
    /// Kept so that a restarted host opens the same database; asking for it again in Start could
    /// give another one.
    /// </summary>
    private readonly string? database;
    /// <summary>
    /// Set by Start, like the client, which the constructor calls last; hence the null-forgiving
    /// values.
    /// </summary>
    private BackendHost host = null!;
    private TestClient client = null!;

    protected PlayerModuleTests(StoreKind kind)
    {
        database = PostgresServer.DatabaseFor(kind);
        assets.Property("newAccount", """{"currency1":10000000,"currency2":50}""");
        assets.Property("clientVersion", """{"minANDROIDVersion":"1.2.9"}""");
        Start();
    }

    public void Dispose()
    {
        host.Dispose();
        assets.Dispose();
        data.Dispose();
    }

    [SkippableFact]
    public void ANewAccountStartsWithTheDocumentsBalancesAndTheReplyCarriesTheWholeRecord()
    {
        var reply = Details();

        Assert.Null(reply.ErrorsJson);
        var record = reply.Data;
        // Currency 6 is not in the newAccount document, yet the record must carry it as 0 rather
        // than leave it out.
        Assert.Equal((10_000_000L, 50L, 0L), (record.GetLong("currency1"), record.GetLong("currency2"), record.GetLong("currency6")));
        var script = record.GetData("scriptData")!;
        Assert.Equal("1.2.9", script.GetString("minANDROIDVersion"));
        Assert.Equal(TestBackend.StartMs, script.GetLong("created"));
        Assert.False(script.ContainsKey("email"));
        Assert.False(script.ContainsKey("lastFriendlyMatch"));
        Assert.Equal("{\"accepted\":false}", script.GetData("dsgvoState")!.ToJson());
        Assert.Equal(0, script.GetData("segments")!.Count);
    }

    [SkippableFact]
    public void WithoutTheVersionDocumentEveryVersionMayPlay()
    {
        // The first host already started with this document, so it is stopped and a new one
        // started without it. Start replaces the host field, so the old host has to be disposed
        // before the call.
        File.Delete(Path.Combine(assets.Layout.Properties, "clientVersion.json"));
        host.Dispose();
        Start();

        Assert.Equal("0.0", Details().Data.GetData("scriptData")!.GetString("minANDROIDVersion"));
    }

    [SkippableFact]
    public void ConsentEmailAndNameEachPushTheFinalRecord()
    {
        // Moves time past the creation of the account, so the consent time of StartMs + 5000
        // cannot be confused with the created time.
        clock.Advance(5_000);
        Assert.Null(client.Event("c", "acceptDsgvo").ErrorsJson);
        Assert.Null(client.Event("e", "setPlayerEmail", "\"email\":\" ann@example.org \"").ErrorsJson);
        Assert.Null(client.Send("n", "{\"requestType\":\"ChangeUserDetailsRequest\",\"displayName\":\" Ann \"}").ErrorsJson);

        // Three requests give three pushes, and the last one must still show the consent given in
        // the first. Name and address were sent with spaces around them and are expected trimmed.
        var pushes = client.Sink.Pushes.Where(push => push.Code == AccountWire.PlayerUpdated).ToList();
        Assert.Equal(3, pushes.Count);
        var last = pushes[^1].Data;
        Assert.Equal("Ann", last.GetString("displayName"));
        Assert.Equal($"{{\"accepted\":true,\"timeStamp\":{TestBackend.StartMs + 5_000}}}", last.GetData("scriptData")!.GetData("dsgvoState")!.ToJson());
        Assert.Equal("ann@example.org", Details().Data.GetData("scriptData")!.GetString("email"));
    }

    /// <summary>
    /// The long address has 245 + 12 = 257 characters. The other two hold a control character
    /// inside an otherwise ordinary address; the first element only labels the case in a failure
    /// message.
    /// </summary>
    public static TheoryData<string, string> RefusedEmails => new()
    {
        { "too long", new string('a', 245) + "@example.org" },
        { "a line break", "ann@example.org\nBcc: x@example.org" },
        { "a null", "ann\u0000@example.org" },
    };

    [SkippableTheory]
    [MemberData(nameof(RefusedEmails))]
    public void AnEmailAddressThatIsTooLongOrHoldsControlCharactersIsRefused(string situation, string email)
    {
        // Serializing escapes the line break and the null character, so the request stays valid
        // JSON and the address itself is what gets refused.
        var reply = client.Event("e", "setPlayerEmail", "\"email\":" + JsonSerializer.Serialize(email));

        Assert.True(reply.ErrorsJson is not null, situation);
        Assert.False(Details().Data.GetData("scriptData")!.ContainsKey("email"));
    }

    [SkippableFact]
    public void TheServerSetsTheFirstSeenTimeOnceAndNeverTakesAPurchaseTimeFromTheClient()
    {
        // The times 1 and 2 sent here must be ignored: the server stores its own time, StartMs, as
        // first seen and no purchase time at all. Seeing "starter" again a minute later keeps
        // StartMs, while "weekend", first seen then, gets StartMs + 60000.
        client.Event("u1", "updatePlayerOfferHistory", "\"entry\":{\"shortCode\":\"starter\",\"firstSeenAt\":1,\"buyTime\":2}");
        clock.Advance(60_000);
        client.Event("u2", "updatePlayerOfferHistory", "\"entry\":{\"shortCode\":\"starter\",\"firstSeenAt\":null,\"buyTime\":null}");
        client.Event("u3", "updatePlayerOfferHistory", "\"entry\":{\"shortCode\":\"weekend\",\"firstSeenAt\":null,\"buyTime\":null}");

        var history = client.Event("h", "getPlayerOfferHistory").Data.GetData("scriptData")!.GetData("offerHistory")!;

        Assert.Equal(
            $"{{\"starter\":{{\"firstSeenAt\":{TestBackend.StartMs}}},\"weekend\":{{\"firstSeenAt\":{TestBackend.StartMs + 60_000}}}}}",
            history.ToJson());
        // A short code with path characters is refused, not stored as a new entry.
        Assert.NotNull(client.Event("bad", "updatePlayerOfferHistory", "\"entry\":{\"shortCode\":\"../x\"}").ErrorsJson);
    }

    [SkippableFact]
    public void AnotherAccountSeesNothingOfTheFirstsHistory()
    {
        client.Event("u1", "updatePlayerOfferHistory", "\"entry\":{\"shortCode\":\"starter\"}");
        // A second account on the same host, so both histories lie in one store and only the owner
        // tells them apart.
        var other = new TestClient(host);
        other.Send("login", AccountsBackend.DeviceLogin("device-2", AccountsBackend.OtherSecret));

        Assert.Equal("{}", other.Event("h", "getPlayerOfferHistory").Data.GetData("scriptData")!.GetData("offerHistory")!.ToJson());
    }

    /// <summary>
    /// The request id is fixed, so call this once per test; a repeat could be answered from the
    /// archive.
    /// </summary>
    private Outbound Details() => client.Send("details", "{\"requestType\":\"AccountDetailsRequest\"}");

    /// <summary>
    /// Builds a new host and client on the folders, clock and database of this instance. The login
    /// uses the same device and secret each time, and the caller disposes any earlier host first.
    /// </summary>
    private void Start()
    {
        host = BackendHost.Start(
            new BackendHostOptions
            {
                DataFolder = data.Path,
                StoreConnection = database,
                Log = new ListLog(),
                Clock = clock,
                ExecutorMode = ExecutorMode.Inline,
                AssetsFolder = assets.Root,
            },
            new AccountsModule(new AccountsOptions()),
            new PlayerModule());
        client = new TestClient(host);
        client.Send("login", AccountsBackend.DeviceLogin("device-1", AccountsBackend.InstallationSecret));
    }
}
