/*
 * Checks what a client gets when it asks for a property, a property set or a downloadable. The
 * constructor writes the documents and picks a database, and each test then starts a backend over
 * them with Start. Most replies are compared as exact text, one test goes through the client
 * library's typed requests, and another restarts the backend to follow a file's modification time.
 * Folders and database are shared by the backends of one test, so what one stored is there for the
 * next.
 */
using Larkspire.BackendClient;
using Larkspire.LocalBackend.Tests.Fixtures;

namespace Larkspire.LocalBackend.Tests.Content;

/// <summary>The exact reply texts of the content requests, without "serverTime".</summary>
/// <remarks>Run on each store by <see cref="ContentRequestOnSqliteTests"/> and <see cref="ContentRequestOnPostgresTests"/>.</remarks>
public abstract class ContentRequestTests : IDisposable
{
    private const string Player = "aaaaaaaaaaaaaaaaaaaaaaaa";

    private readonly AssetsFixture assets = new();
    private readonly TempFolder data = new();
    /// <summary>
    /// Chosen once per test and reused by each Start, so a restarted backend finds what the
    /// previous one stored.
    /// </summary>
    private readonly string? database;

    protected ContentRequestTests(StoreKind kind)
    {
        database = PostgresServer.DatabaseFor(kind);
        assets.Property("Sponsoring", """{"s2":{"amount":0.1,"name":"Zed"},"s1":{"list":[3,null,true]}}""");
        assets.PropertySet("contextTutorials", """{"ContextTutorials_1":{"data":[]},"A":{"x":1}}""");
        assets.Downloadable("localization", "texts/localization.csv", "key,English\nhello,Hello\n"u8.ToArray());
    }

    /// <summary>
    /// Request, expected reply, expected errors; a row fills in one of the last two and leaves the
    /// other empty. Asking for a set as a property, or the reverse, gives NOT_FOUND. A missing
    /// short code gives REQUIRED and a number in its place INVALID. The size of 24 is the byte
    /// length of the file written in the constructor, 12 for each line.
    /// </summary>
    public static TheoryData<string, string, string> Replies => new()
    {
        {
            """{"requestType":"GetPropertyRequest","propertyShortCode":"Sponsoring"}""",
            """{"property":{"s2":{"amount":0.1,"name":"Zed"},"s1":{"list":[3,null,true]}},"scriptData":{}}""",
            ""
        },
        {
            """{"requestType":"GetPropertyRequest","propertyShortCode":"SystemMessage"}""",
            """{"property":{},"scriptData":{}}""",
            ""
        },
        {
            """{"requestType":"GetPropertySetRequest","propertySetShortCode":"contextTutorials"}""",
            """{"propertySet":{"ContextTutorials_1":{"data":[]},"A":{"x":1}},"scriptData":{}}""",
            ""
        },
        {
            """{"requestType":"GetDownloadableRequest","shortCode":"localization"}""",
            """{"url":"{server}/files/localization","lastModified":"2026-01-01T00:00:00Z","size":24,"scriptData":{}}""",
            ""
        },
        { """{"requestType":"GetPropertyRequest","propertyShortCode":"contextTutorials"}""", "", """{"shortCode":"NOT_FOUND"}""" },
        { """{"requestType":"GetPropertySetRequest","propertySetShortCode":"Sponsoring"}""", "", """{"shortCode":"NOT_FOUND"}""" },
        { """{"requestType":"GetDownloadableRequest","shortCode":"staffNames"}""", "", """{"shortCode":"NOT_FOUND"}""" },
        { """{"requestType":"GetPropertyRequest"}""", "", """{"propertyShortCode":"REQUIRED"}""" },
        { """{"requestType":"GetPropertyRequest","propertyShortCode":5}""", "", """{"propertyShortCode":"INVALID"}""" },
        { """{"requestType":"GetDownloadableRequest","shortCode":"../manifest"}""", "", """{"shortCode":"NOT_FOUND"}""" },
    };

    [SkippableTheory]
    [MemberData(nameof(Replies))]
    public void EachContentRequestHasItsExactReply(string request, string expectedReply, string expectedErrors)
    {
        using var backend = Start();
        var reply = backend.LoggedIn(Player).Send("r", request);

        if (expectedErrors.Length > 0)
        {
            Assert.Equal(expectedErrors, reply.ErrorsJson);
            // A refused request is judged by its errors alone, as the row holds no reply text to
            // compare.
            return;
        }
        Assert.Null(reply.ErrorsJson);
        // The file server's address belongs to the running backend, so the row carries a
        // placeholder that is filled in here. The server time is cut out because the rows do not
        // state it.
        Assert.Equal(expectedReply.Replace("{server}", backend.Host.FileServerUrl), reply.WithoutServerTime());
    }

    [SkippableFact]
    public void TheClientLibrarysRequestsGetTheirTypedReplies()
    {
        using var backend = Start();
        using var rig = new ClientRig(backend.Host, Player);
        rig.LogIn();

        var property = rig.Ask(new GetPropertyRequest().SetPropertyShortCode("Sponsoring"));
        var set = rig.Ask(new GetPropertySetRequest().SetPropertySetShortCode("contextTutorials"));
        var missing = rig.Ask(new GetPropertyRequest().SetPropertyShortCode("nothing"));

        // The keys come back in the order of the file, s2 before s1, so the client library's
        // parsing keeps it as well.
        Assert.Equal(["s2", "s1"], property.Property!.Keys);
        Assert.Equal(0.1, property.Property.GetData("s2")!.GetDouble("amount"));
        Assert.Equal(["ContextTutorials_1", "A"], set.PropertySet!.Keys);
        Assert.Equal("NOT_FOUND", missing.Errors!.GetString("shortCode"));
        // The server time is sent with a failed request too.
        Assert.NotNull(missing.ScriptData!.GetLong("serverTime"));
    }

    [SkippableFact]
    public void ContentNeedsASession()
    {
        using var backend = Start();

        // Connected but not logged in: the document exists, so the missing session is the only
        // reason for the refusal.
        var reply = backend.Connect().Send("r", """{"requestType":"GetPropertyRequest","propertyShortCode":"SystemMessage"}""");

        Assert.Equal("""{"authentication":"NOTAUTHORIZED"}""", reply.ErrorsJson);
    }

    /// <summary>
    /// Three starts over the same folders. The first, 1,789 ms in, reports second 1, so the
    /// fraction is cut off and not rounded. A restart a day later reports the same value because
    /// the file is the same.
    /// </summary>
    [SkippableFact]
    public void LastModifiedHasWholeSecondsAndStaysUntilTheFileChanges()
    {
        var first = LastModified(TestBackend.StartMs + 1_789);
        var restarted = LastModified(TestBackend.StartMs + 86_400_000);
        assets.Downloadable("localization", "texts/localization.csv", "key,English\nhello,Hi\n"u8.ToArray());
        // At 1,900 ms the cut-off time would again be second 1, the value already given out for
        // the old content. The reply must say second 2, so that a client comparing times notices
        // the change.
        var changedAtOnce = LastModified(TestBackend.StartMs + 1_900);

        Assert.Equal("2026-01-01T00:00:01Z", first);
        Assert.Equal(first, restarted);
        Assert.Equal("2026-01-01T00:00:02Z", changedAtOnce);
    }

    public void Dispose()
    {
        assets.Dispose();
        data.Dispose();
    }

    /// <summary>
    /// Starts a backend at the given time, asks once and shuts it down again, so that each call
    /// acts as a restart.
    /// </summary>
    private string? LastModified(long nowMs)
    {
        using var backend = Start(nowMs);
        return backend.LoggedIn(Player)
            .Send("d" + nowMs, """{"requestType":"GetDownloadableRequest","shortCode":"localization"}""")
            .Data.GetString("lastModified");
    }

    /// <summary>
    /// The default time suits tests that do not depend on the clock; LastModified passes its own.
    /// </summary>
    private TestBackend Start(long nowMs = TestBackend.StartMs) =>
        new(new TestBackendSetup { AssetsFolder = assets.Root, DataFolder = data.Path, StoreConnection = database, StartMs = nowMs });
}
