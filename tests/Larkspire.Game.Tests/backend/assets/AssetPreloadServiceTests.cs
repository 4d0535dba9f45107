/*
 * Checks how AssetPreloadService fetches texture packs and single textures, and what it leaves in
 * the cache folder. Serve scripts both halves of a download, the backend's lookup reply and the
 * archive at the address it names; Preload then requests the pack "kits" and steps backend and
 * engine until a callback reports. The kits.meta record in the folder decides whether a pack is
 * downloaded again, so many tests write it beforehand or read it afterwards. Pack errors arrive
 * under the key "ERROR", texture list errors under "Error".
 */
using System.Security.Cryptography;
using System.Text;
using com.quorvane.larkspire.backend.assets;
using com.quorvane.larkspire.util;
using Larkspire.BackendClient;
using Larkspire.BackendClient.Testing;
using Larkspire.Engine;
using Larkspire.Injection;

namespace Larkspire.Game.Tests.backend.assets;

public sealed class AssetPreloadServiceTests : IDisposable
{
    private const string Url = "http://127.0.0.1:47000/files/kits";
    /// <summary>
    /// The same instant as the noon UTC DateTime values that the tests compare with or write into
    /// records.
    /// </summary>
    private const string Published = "2026-03-01T12:00:00Z";

    private readonly HeadlessEngine engine = new(new EngineOptions { LogToConsole = false });
    private readonly ScriptedWebTransport web = new();
    private readonly BackendTestRig backend = new();
    private readonly AssetPreloadService service = new();
    private readonly List<string> results = [];

    public AssetPreloadServiceTests()
    {
        GameWeb.Use(engine.Engine, new WebSession(engine.Engine, web));
        web.AdvanceEachFrame(engine.Engine);
        backend.Connect();
        var binder = new InjectionBinder();
        binder.Bind<IBackendClient>().ToValue(backend.Client);
        binder.Inject(service);
    }

    public void Dispose()
    {
        backend.Dispose();
        engine.Dispose();
    }

    private static string Folder => MetaFile.CacheFolder;

    [Fact]
    public void APackIsUnpackedUnderTheTextureCacheNamesWithItsMetaRecord()
    {
        // The cache name is the MD5 of the last path segment without its final extension, always
        // stored as .png: "logos/logo.a.jpg" is hashed as "logo.a". The entry "empty/" is a bare
        // folder and must yield no file.
        Serve(new PackBuilder().Add("kits/kit_default_1.png", "one").Add("logos/logo.a.jpg", "two").Add("empty/", "").Build());

        Preload();

        Assert.Equal(["done"], results);
        Assert.Equal("one", File.ReadAllText(Path.Combine(Folder, Md5("kit_default_1") + ".png")));
        Assert.Equal("two", File.ReadAllText(Path.Combine(Folder, Md5("logo.a") + ".png")));
        // Two textures and kits.meta.
        Assert.Equal(3, Directory.GetFiles(Folder).Length);
        Assert.Equal(new DateTime(2026, 3, 1, 12, 0, 0, DateTimeKind.Utc), MetaFile.Read("kits")!.LastModified);
    }

    [Theory]
    [InlineData("max")]
    [InlineData("equal")]
    public void ACurrentRecordSkipsTheDownload(string record)
    {
        Directory.CreateDirectory(Folder);
        // A record counts as current when it is later than the published time and also when it is
        // equal to it.
        new MetaFile("kits", record == "max" ? DateTime.MaxValue : new DateTime(2026, 3, 1, 12, 0, 0, DateTimeKind.Utc)).Write();
        Serve(new PackBuilder().Add("a.png", "x").Build());

        Preload();

        Assert.Equal(["done"], results);
        Assert.Empty(web.Requested);
        // The record is still alone in the folder, so nothing was unpacked either.
        Assert.Equal(["kits.meta"], Directory.GetFiles(Folder).Select(Path.GetFileName));
    }

    [Fact]
    public void APackWithoutALastModifiedTimeIsDownloadedEveryTime()
    {
        Serve(new PackBuilder().Add("a.png", "x").Build(), lastModified: null);
        // Serve queues one archive; this is the one for the second download.
        web.Respond(Url, 200, new PackBuilder().Add("a.png", "x").Build());

        Preload();
        Preload();

        Assert.Equal(["done", "done"], results);
        Assert.Equal(2, web.Requested.Count);
    }

    [Fact]
    public void APackWithoutALastModifiedTimeIsRecordedAtTheDeviceClocksTime()
    {
        var deviceNow = new DateTime(2031, 5, 6, 10, 0, 0, DateTimeKind.Utc);
        // The clock is set years away from the published time, so the recorded value can only have
        // come from the device clock.
        engine.Clock.SetUtcNow(deviceNow);
        Serve(new PackBuilder().Add("a.png", "x").Build(), lastModified: null);

        Preload();

        Assert.Equal(["done"], results);
        var recorded = MetaFile.Read("kits")!.LastModified;
        // DateTime equality compares ticks and ignores Kind, so Kind is checked separately.
        Assert.Equal((deviceNow, DateTimeKind.Utc), (recorded, recorded.Kind));
    }

    // The pack was published at 12:00 UTC; the record holds a local time of a device in the given zone.
    [Theory]
    [InlineData(5, 14, true)]
    [InlineData(5, 17, false)]
    [InlineData(-5, 8, false)]
    [InlineData(-5, 6, true)]
    public void ARecordInLocalTimeIsComparedAsTheSameInstant(int zoneHours, int recordedLocalHour, bool downloads)
    {
        // At +5, 14:00 local is 09:00 UTC and older than the pack, while 17:00 is exactly 12:00
        // and current. At -5, 08:00 is 13:00 UTC and current, while 06:00 is 11:00 and older.
        // Comparing the bare hours would get the 14 and the 8 wrong.
        engine.Clock.SetLocalZone(TimeZoneInfo.CreateCustomTimeZone("test", TimeSpan.FromHours(zoneHours), "test", "test"));
        Directory.CreateDirectory(Folder);
        new MetaFile("kits", new DateTime(2026, 3, 1, recordedLocalHour, 0, 0, DateTimeKind.Local)).Write();
        Serve(new PackBuilder().Add("a.png", "x").Build());

        Preload();

        Assert.Equal(["done"], results);
        Assert.Equal(downloads ? 1 : 0, web.Requested.Count);
    }

    /// <summary>
    /// The records fail in different ways: text that is no JSON, a kind that names no DateTimeKind,
    /// and ticks given as a string where a number belongs. Each must lead to a normal download
    /// instead of an exception.
    /// </summary>
    [Theory]
    [InlineData("\u0000\u0001 not a record")]
    [InlineData("{\"id\":\"kits\",\"lastModifiedTicks\":0,\"kind\":\"7\"}")]
    [InlineData("{\"id\":\"kits\",\"lastModifiedTicks\":\"0\",\"kind\":\"Utc\"}")]
    public void ADamagedRecordIsDeletedAndThePackDownloadedAgain(string record)
    {
        Directory.CreateDirectory(Folder);
        File.WriteAllText(Path.Combine(Folder, "kits.meta"), record);
        Serve(new PackBuilder().Add("a.png", "x").Build());

        Preload();

        Assert.Equal(["done"], results);
        Assert.Single(web.Requested);
        // A readable record shows that the damaged one was replaced after the download.
        Assert.NotNull(MetaFile.Read("kits"));
    }

    /// <summary>
    /// Each kind of broken pack with a fragment of the error it must cause, so a pack refused for
    /// another reason fails the test.
    /// </summary>
    public static TheoryData<string, string> BrokenPacks => new()
    {
        { "unlisted", "which its manifest does not list" },
        { "tampered", "does not match its manifest" },
        { "no extension", "has no extension" },
        { "missing", "which its manifest lists" },
        { "not a zip", "cannot be read" },
    };

    [Theory]
    [MemberData(nameof(BrokenPacks))]
    public void APackThatFailsItsChecksFailsWholeAndLeavesNoRecord(string kind, string reason)
    {
        // Each pack breaks one rule. In "no extension" the dot sits in the folder name "b.c", not
        // in the file name "d", so a search for a dot in the whole path would miss it. The last
        // arm serves "not a zip".
        var pack = kind switch
        {
            "unlisted" => new PackBuilder().Add("a.png", "x").Add("b.png", "y", listed: false).Build(),
            "tampered" => new PackBuilder().Add("a.png", "x", tampered: true).Build(),
            "no extension" => new PackBuilder().Add("a/b.c/d", "x").Build(),
            "missing" => Missing(),
            _ => Encoding.UTF8.GetBytes("not a zip"),
        };
        Serve(pack);

        Preload();

        var error = Assert.Single(results);
        Assert.StartsWith("error:", error, StringComparison.Ordinal);
        Assert.Contains(reason, error, StringComparison.Ordinal);
        Assert.Null(MetaFile.Read("kits"));
        // GetFiles throws when the folder is missing, hence the Exists check first. Even the valid
        // a.png of the "unlisted" pack must not be left behind.
        Assert.False(Directory.Exists(Folder) && Directory.GetFiles(Folder, "*.png").Length > 0);
    }

    [Theory]
    [InlineData("../../etc/evil")]
    [InlineData("kits/../../x")]
    [InlineData("")]
    public void AnUnsafePackIdIsRefusedBeforeAnythingIsAskedOrWritten(string packId)
    {
        // Calls the service directly because Preload always asks for "kits". Only the engine is
        // stepped, as the refusal must come without any backend request.
        service.PreloadTexturePackage(packId, () => results.Add("done"), errors => results.Add("error:" + errors["ERROR"]));
        engine.RunFrames(3);

        Assert.StartsWith("error:An asset pack id must be", Assert.Single(results), StringComparison.Ordinal);
        Assert.Empty(backend.Transport.SentRequests);
    }

    [Fact]
    public void AnUnknownPackEndsInTheErrorCallback()
    {
        backend.Transport.When(RequestTypes.GetDownloadable).Error(new RequestData().AddString("shortCode", "NOT_FOUND"));

        Preload();

        var error = Assert.Single(results);
        Assert.StartsWith("error:Cannot get asset url", error, StringComparison.Ordinal);
    }

    [Fact]
    public void AnAddressOutsideTheStorageIsNotDownloaded()
    {
        // The lookup succeeds but names a host other than the storage's, so the refusal has to
        // come before the web request.
        backend.Transport.When(RequestTypes.GetDownloadable)
            .Reply(new RequestData().AddString("url", "http://198.51.100.7/kits").AddString("lastModified", Published));

        Preload();

        Assert.Equal(["error:The backend named a download address outside its storage"], results);
        Assert.Empty(web.Requested);
    }

    [Fact]
    public void AnAssetFolderThatCannotBeMadeReachesTheErrorCallback()
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Folder)!);
        // A file occupying the folder's path makes creating the directory fail; its parent must
        // exist for the file to be written.
        File.WriteAllText(Folder, "a file where the folder should be");
        Serve(new PackBuilder().Add("a.png", "x").Build());

        Preload();

        Assert.StartsWith("error:", Assert.Single(results), StringComparison.Ordinal);
    }

    [Fact]
    public void NoTexturesToPreloadEndAtOnce()
    {
        service.PreloadTextures([], () => results.Add("done"), _ => results.Add("error"));

        // No frame has run, so the callback must have been called within PreloadTextures itself.
        Assert.Equal(["done"], results);
    }

    [Fact]
    public void TexturesAlreadyInTheCacheFolderPreloadWithoutALookupAndAFailedLookupIsReportedOnce()
    {
        Directory.CreateDirectory(Folder);
        // A real PNG, so that the cached file can also be decoded as an image.
        var png = ImageCodec.EncodePng(new PixelImage(2, 2));
        File.WriteAllBytes(Path.Combine(Folder, Md5("kit_default_1") + ".png"), png);
        backend.Transport.When(RequestTypes.GetDownloadable).Error(new RequestData().AddString("shortCode", "NOT_FOUND"));

        service.PreloadTextures(["kit_default_1"], () => results.Add("done"), errors => results.Add("error:" + errors["Error"]));
        Run(() => results.Count == 1);
        // Mixes a cached name, given twice, with one that needs a lookup and fails.
        service.PreloadTextures(["kit_default_1", "unknown", "kit_default_1"], () => results.Add("done"), errors => results.Add("error:" + errors["Error"]));
        Run(() => results.Count == 2);
        // Extra frames give a wrongly repeated callback the chance to show up in the count below.
        engine.RunFrames(5);

        Assert.Equal(2, results.Count);
        Assert.Equal("done", results[0]);
        Assert.StartsWith("error:UrlGenerator failed: Cannot get asset url", results[1], StringComparison.Ordinal);
        // One request over both calls: only "unknown" was looked up.
        Assert.Single(backend.Transport.SentRequests);
    }

    /// <summary>
    /// Steps the backend before the engine, at most 100 times. It returns quietly when the
    /// condition never holds, so the caller's assertions must detect that.
    /// </summary>
    private void Run(Func<bool> until)
    {
        for (var i = 0; i < 100 && !until(); i++)
        {
            backend.Step();
            engine.Step();
        }
    }

    /// <summary>
    /// Scripts one lookup reply and queues one archive. With a null lastModified the field is left
    /// out of the reply altogether.
    /// </summary>
    private void Serve(byte[] pack, string? lastModified = Published)
    {
        var reply = new RequestData().AddString("url", Url);
        if (lastModified is not null)
            reply.AddString("lastModified", lastModified);
        backend.Transport.When(RequestTypes.GetDownloadable).Reply(reply);
        web.Respond(Url, 200, pack);
    }

    private void Preload()
    {
        // Waiting for growth beyond this count, not for any result, lets a test call Preload
        // repeatedly.
        var before = results.Count;
        service.PreloadTexturePackage("kits", () => results.Add("done"), errors => results.Add("error:" + errors["ERROR"]));
        for (var i = 0; i < 100 && results.Count == before; i++)
        {
            backend.Step();
            engine.Step();
        }
    }

    /// <summary>
    /// Builds a valid pack and then deletes its file from the archive, so the manifest still lists
    /// a.png.
    /// </summary>
    private static byte[] Missing()
    {
        var builder = new PackBuilder().Add("a.png", "x");
        var archive = builder.Build();
        using var stream = new MemoryStream();
        // The bytes are written into an empty stream because a MemoryStream made over an array
        // cannot grow, and Update mode rewrites the archive.
        stream.Write(archive);
        // The changes reach the stream only when the archive is disposed, so this block must end
        // before ToArray.
        using (var zip = new System.IO.Compression.ZipArchive(stream, System.IO.Compression.ZipArchiveMode.Update, leaveOpen: true))
            zip.GetEntry("a.png")!.Delete();
        return stream.ToArray();
    }

    private static string Md5(string text) =>
#pragma warning disable CA5351
        Convert.ToHexStringLower(MD5.HashData(Encoding.UTF8.GetBytes(text)));
#pragma warning restore CA5351
}
