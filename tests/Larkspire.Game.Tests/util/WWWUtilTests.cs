/*
 * Checks a downloader that keeps a copy of a file in the persistent data folder and fetches it
 * again only when needed. The date of the copy is stored in the preferences and compared with the
 * last-modified time the caller passes. The constructor puts a scripted transport behind the
 * engine's web session, Serve queues an answer, and Load starts a request and runs frames until it
 * is done. Delivered texts and errors are collected in two lists that the tests inspect.
 */
using System.Globalization;
using System.Text;
using com.quorvane.larkspire.util;
using Larkspire.Engine;

namespace Larkspire.Game.Tests.util;

public sealed class WWWUtilTests : IDisposable
{
    private const string Url = "http://127.0.0.1/storage/localization";
    private const string FileName = "localization";

    /// <summary>
    /// The 250 ms are there on purpose: the stored date has whole seconds, so comparing the raw
    /// values would make the file look newer.
    /// </summary>
    private static readonly DateTime Modified = new(2026, 3, 1, 12, 0, 0, 250, DateTimeKind.Utc);

    private readonly HeadlessEngine engine = new(new EngineOptions { LogToConsole = false });
    private readonly ScriptedWebTransport transport = new();
    private readonly WWWUtil www;
    private readonly List<string> delivered = [];
    private readonly List<string> errors = [];

    public WWWUtilTests()
    {
        // The session is installed before a load is started, so requests reach the scripted
        // transport and not the network.
        GameWeb.Use(engine.Engine, new WebSession(engine.Engine, transport));
        transport.AdvanceEachFrame(engine.Engine);
        www = new SceneObject("www").AddComponent<WWWUtil>();
    }

    /// <summary>
    /// Also the first part of the preference key under which the date of the copy is stored.
    /// </summary>
    private string FilePath => Path.Combine(engine.Engine.PersistentDataPath, FileName);

    public void Dispose() => engine.Dispose();

    [Fact]
    public void AFirstLoadDownloadsKeepsTheFileAndStoresTheDateInARoundTripForm()
    {
        Serve("one");

        Load(Modified);

        Assert.Equal(["one"], delivered);
        Assert.Equal("one", File.ReadAllText(FilePath));
        Assert.Equal("2026-03-01T12:00:00.0000000Z", LocalPreferences.For(engine.Engine).GetString(FilePath + "lastDownLoad"));
    }

    /// <summary>
    /// 700 ms later is 12:00:00.950, still the same second as the stored 12:00:00, so the copy
    /// counts as current. The German culture is active during the second load to show that reading
    /// the stored date doesn't depend on it.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(700)]
    public void AnUnchangedFileIsTakenFromTheFolderWhateverTheFractionOfTheSecondOrTheCulture(int laterMs)
    {
        Serve("one");
        Load(Modified);
        var culture = CultureInfo.CurrentCulture;
        try
        {
            CultureInfo.CurrentCulture = new CultureInfo("de-DE");
            Load(Modified.AddMilliseconds(laterMs));
        }
        finally
        {
            CultureInfo.CurrentCulture = culture;
        }

        Assert.Equal(["one", "one"], delivered);
        // Two deliveries but one request: the second came from the folder.
        Assert.Single(transport.Requested);
    }

    [Fact]
    public void ANewerFileOnTheServerIsDownloadedAgain()
    {
        Serve("one");
        // Answers for one address are used in the order they were queued, so "two" can arrive only
        // through a second request.
        Serve("two");
        Load(Modified);

        Load(Modified.AddSeconds(1));

        Assert.Equal(["one", "two"], delivered);
        Assert.Equal("two", File.ReadAllText(FilePath));
    }

    [Fact]
    public void ADeletedCopyIsDownloadedAgain()
    {
        Serve("one");
        Serve("two");
        Load(Modified);
        // The stored date remains and still matches, so the missing file alone must cause the new
        // download.
        File.Delete(FilePath);

        Load(Modified);

        Assert.Equal(["one", "two"], delivered);
        Assert.Equal(2, transport.Requested.Count);
    }

    [Fact]
    public void WithoutALastModifiedTimeTheBytesAreDeliveredButNothingIsKept()
    {
        using var log = new LogCapture();
        Serve("one");

        Load(null);

        Assert.Equal(["one"], delivered);
        // Without a date there would be nothing to compare a copy with later, so no file is
        // written, though the caller still gets the bytes.
        Assert.False(File.Exists(FilePath));
        Assert.Contains("Cannot write bytes to file localization because lastModified doesn't have a value", log.At(GameLogLevel.Error));
    }

    [Fact]
    public void AFailedDownloadReachesTheErrorCallbackOrElseTheLog()
    {
        transport.Respond(Url, 404, []);
        // One answer for each of the two loads below: the first has an error callback, the second
        // passes null and ends up as a warning in the log.
        transport.Respond(Url, 404, []);
        using var log = new LogCapture();

        Load(Modified);
        www.LoadBytes(FileName, Url, Modified, bytes => delivered.Add(Encoding.UTF8.GetString(bytes)), null);
        engine.RunFrames(5);

        Assert.Empty(delivered);
        var error = Assert.Single(errors);
        Assert.StartsWith("Cannot load from " + Url + " error: ", error, StringComparison.Ordinal);
        Assert.Contains(log.At(GameLogLevel.Warning), text => text.StartsWith("Cannot load from " + Url, StringComparison.Ordinal));
        Assert.False(File.Exists(FilePath));
    }

    /// <summary>
    /// A name must be a plain file name: parent and current folder, separators of both kinds,
    /// rooted paths and the empty name are refused.
    /// </summary>
    [Theory]
    [InlineData("../localization")]
    [InlineData("..")]
    [InlineData(".")]
    [InlineData("sub/localization")]
    [InlineData("sub\\localization")]
    [InlineData("/tmp/localization")]
    [InlineData("")]
    public void ANameThatLeavesTheFolderIsRefusedBeforeAnythingIsFetched(string fileName)
    {
        // An answer is ready, so the empty lists below result from the refusal and not from a
        // missing response.
        Serve("one");

        www.LoadBytes(fileName, Url, Modified, bytes => delivered.Add(Encoding.UTF8.GetString(bytes)), errors.Add);
        engine.RunFrames(5);

        Assert.Empty(delivered);
        Assert.Single(errors);
        Assert.Empty(transport.Requested);
    }

    private void Serve(string text) => transport.Respond(Url, 200, Encoding.UTF8.GetBytes(text));

    private void Load(DateTime? lastModified)
    {
        www.LoadBytes(FileName, Url, lastModified, bytes => delivered.Add(Encoding.UTF8.GetString(bytes)), errors.Add);
        // The bytes arrive over several frames, not within the call, so the lists may be checked
        // only after these have run.
        engine.RunFrames(5);
    }
}
