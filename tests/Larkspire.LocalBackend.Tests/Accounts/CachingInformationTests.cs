/*
 * Tests the small requests around a game's start: caching information, property documents and the
 * task poll. The backend gets a temporary properties folder holding one document, game.json, so
 * the expected answers do not depend on the shipped assets. One test does read the shipped
 * documents, which it finds by walking up to the repository root.
 */
using Larkspire.LocalBackend.Tests.Fixtures;

namespace Larkspire.LocalBackend.Tests.Accounts;

public sealed class CachingInformationTests : IDisposable
{
    private const string Secret = "c2YfngC1BF6qOFPlwOJpgN4riRFpbCI5tL3q";

    private readonly TempFolder properties = new();
    private readonly AccountsBackend backend;

    public CachingInformationTests()
    {
        // Written before the backend is created, so the document is there from the moment the host
        // knows the folder. The file name without its extension becomes the short code "game".
        File.WriteAllText(Path.Combine(properties.Path, "game.json"), "{\"gameSpeed\":1}");
        backend = new AccountsBackend(properties.Path);
    }

    public void Dispose()
    {
        // The backend was given the properties folder, so it is disposed before the folder.
        backend.Dispose();
        properties.Dispose();
    }

    [Fact]
    public void TheFirstRequestAnswersItsOwnDeviceIdAndLaterOnesThePreviousOne()
    {
        var client = LoggedIn();

        var first = client.Event("a", "getCachingInformation", "\"deviceId\":\"device-1\"").Data.GetData("scriptData")!;
        var same = client.Event("b", "getCachingInformation", "\"deviceId\":\"device-1\"").Data.GetData("scriptData")!;
        // The third request names device-2 but is answered with device-1, the id stored by the
        // request before it.
        var moved = client.Event("c", "getCachingInformation", "\"deviceId\":\"device-2\"").Data.GetData("scriptData")!;

        Assert.Equal("device-1", first.GetString("lastDeviceId"));
        Assert.Equal("device-1", same.GetString("lastDeviceId"));
        Assert.Equal("device-1", moved.GetString("lastDeviceId"));
        // The clock is never advanced here, so the publication time equals the start time, and it
        // must not change between requests.
        Assert.Equal(TestBackend.StartMs, first.GetLong("lastPublished"));
        Assert.Equal(first.GetLong("lastPublished"), moved.GetLong("lastPublished"));
    }

    /// <summary>
    /// Each row expects either an error or a property, with null for the other. The last row shows
    /// that a short code is looked up as a name and not followed as a path.
    /// </summary>
    [Theory]
    [InlineData("game", null, "{\"gameSpeed\":1}")]
    [InlineData("Missing", "{\"shortCode\":\"NOT_FOUND\"}", null)]
    [InlineData("../game", "{\"shortCode\":\"NOT_FOUND\"}", null)]
    public void PropertiesAreServedByShortCodeOnly(string shortCode, string? errors, string? property)
    {
        var reply = LoggedIn().Send("a", $"{{\"requestType\":\"GetPropertyRequest\",\"propertyShortCode\":\"{shortCode}\"}}");

        Assert.Equal(errors, reply.ErrorsJson);
        Assert.Equal(property, reply.Data.GetData("property")?.ToJson());
    }

    [Fact]
    public void TheTaskPollNamesItsIntervalAndNeedsASession()
    {
        var reply = LoggedIn().Event("a", "runTasks");
        // This client sends no login, so the poll is refused for want of a session.
        var anonymous = backend.Connect().Event("b", "runTasks");

        Assert.Equal(10_000, reply.Data.GetData("scriptData")!.GetLong("interval"));
        Assert.Equal("{\"authentication\":\"NOTAUTHORIZED\"}", anonymous.ErrorsJson);
    }

    [Fact]
    public void TheShippedDocumentsAllParseAndHoldTheSixLoadersShortCodes()
    {
        // Uses the repository's own assets, not the temporary folder of the other tests.
        var folder = Path.Combine(RepositoryRoot(), "assets", "backend", "properties");

        var documents = Larkspire.LocalBackend.Modules.Configuration.PropertyDocuments.Load(folder);

        // The first argument is the required set: further documents may be added freely, but
        // losing or renaming one of these fails the test.
        Assert.Superset(
            new HashSet<string> { "game", "npcConfiguration", "FPLoanProperties", "analyticsConfiguration", "Relationships", "DailyLoginBonus2" },
            documents.ShortCodes.ToHashSet());
        Assert.Equal(1, documents.Get("game")!.GetLong("gameSpeed"));
    }

    /// <summary>
    /// Opens a new connection on each call and sends a login for device-1 on it before handing it
    /// over.
    /// </summary>
    private TestClient LoggedIn()
    {
        var client = backend.Connect();
        client.Send("login", AccountsBackend.DeviceLogin("device-1", Secret));
        return client;
    }

    private static string RepositoryRoot()
    {
        var folder = new DirectoryInfo(AppContext.BaseDirectory);
        // Climbs from the test binaries towards the drive root until a folder holds the solution
        // file. Above the root Parent is null, which ends the loop and leads to the exception
        // below.
        while (folder is not null && !File.Exists(Path.Combine(folder.FullName, "Larkspire.slnx")))
            folder = folder.Parent;
        return folder?.FullName ?? throw new DirectoryNotFoundException("The repository root was not found.");
    }
}
