/*
 * Drives texture fetches through a memory cache, a file cache, a backend lookup for the address
 * and a web download, with backend and web scripted. Lookup and Serve script the answers, which
 * must happen before the fetch starts; Fetch then runs the fetcher's routine and steps the backend
 * and the engine in turn until it is done. The tests check the result, the error text, what each
 * cache holds afterwards, and who destroys a texture held by several fetchers.
 */
using com.quorvane.larkspire.mvcs.rendering.service.impl;
using com.quorvane.larkspire.util;
using Larkspire.BackendClient;
using Larkspire.BackendClient.Testing;
using Larkspire.Engine;

namespace Larkspire.Game.Tests.mvcs.rendering;

public sealed class TextureFetcherTests : IDisposable
{
    private const string Id = "kit_stripes";
    private const string Url = "http://127.0.0.1:47000/files/kit_stripes";

    /// <summary>
    /// Differs from the date in the scripted reply, so the lookup test can tell which of the two
    /// was used.
    /// </summary>
    private static readonly DateTime DeviceNow = new(2031, 5, 6, 10, 0, 0, DateTimeKind.Utc);

    private readonly HeadlessEngine engine = new(new EngineOptions { LogToConsole = false });
    private readonly ScriptedWebTransport web = new();
    private readonly BackendTestRig backend = new();
    private readonly RoutineHost host;

    public TextureFetcherTests()
    {
        // Routes the game's web requests to the scripted transport, which then advances with the
        // engine's frames; a test that steps no frames gets no response.
        GameWeb.Use(engine.Engine, new WebSession(engine.Engine, web));
        web.AdvanceEachFrame(engine.Engine);
        engine.Clock.SetUtcNow(DeviceNow);
        backend.Connect();
        host = RoutineHost.Create();
    }

    public void Dispose()
    {
        backend.Dispose();
        engine.Dispose();
    }

    /// <summary>
    /// Each name is read by two switches, one that arranges and one that asserts. A name missing
    /// from the first gets a good picture served, and one missing from the second is expected to
    /// end in a web request failure.
    /// </summary>
    public static TheoryData<string> Scripts => ["memory", "file", "miss", "lookup error", "404", "network error", "no date", "undecodable", "bad cache file"];

    // Each script: what the caches hold and what the backend and the web answer, then what the fetch must end with.
    [Theory]
    [MemberData(nameof(Scripts))]
    public void AFetchEndsAsItsScriptSays(string script)
    {
        // Not square, so a swapped width and height would fail the size checks.
        var picture = Png(3, 2);
        Texture2D? inMemory = null;
        switch (script)
        {
            case "memory":
                inMemory = new Texture2D(new PixelImage(4, 4), "held");
                TextureFetcher.MemoryCache.Save(Id, inMemory);
                break;
            case "file":
                File.WriteAllBytes(TextureFetcher.FileCache.PathOf(Id), picture);
                break;
            case "bad cache file":
                // Three bytes that are no picture, with a good one served behind them: the fetch
                // has to fall through to the download instead of failing on the file.
                File.WriteAllBytes(TextureFetcher.FileCache.PathOf(Id), [1, 2, 3]);
                Serve(picture);
                break;
            case "lookup error":
                backend.Transport.When(RequestTypes.GetDownloadable).Error(new RequestData().AddString("shortCode", "NOT_FOUND"));
                break;
            case "404":
                Lookup();
                web.Respond(Url, 404, "missing"u8.ToArray());
                break;
            case "network error":
                Lookup();
                web.On(Url).Fail();
                break;
            case "undecodable":
                Serve("not a picture"u8.ToArray());
                break;
            default:
                // Covers "miss" and "no date"; the second leaves the modification time out of the
                // reply and must still succeed.
                Serve(picture, withDate: script != "no date");
                break;
        }

        var fetcher = Fetch(Id);

        Assert.True(fetcher.IsDone);
        Assert.Equal(1f, fetcher.Progress);
        // Counted after the fetch, so 0 shows that a cache answered without asking the backend.
        var asked = backend.Transport.SentRequests.Count();
        switch (script)
        {
            case "memory":
                Assert.Same(inMemory, fetcher.Data);
                Assert.Equal(0, asked);
                break;
            case "file":
                Assert.False(fetcher.HasError);
                Assert.Equal((3, 2), (fetcher.Data!.Width, fetcher.Data.Height));
                Assert.Equal(0, asked);
                // A hit in the file cache also fills the memory cache, with the very texture the
                // fetcher holds.
                Assert.Same(fetcher.Data, TextureFetcher.MemoryCache.Load(Id));
                break;
            case "miss" or "no date" or "bad cache file":
                Assert.False(fetcher.HasError, fetcher.Error);
                Assert.Equal((3, 2), (fetcher.Data!.Width, fetcher.Data.Height));
                Assert.Same(fetcher.Data, TextureFetcher.MemoryCache.Load(Id));
                Assert.Equal(picture.Length > 0, File.Exists(TextureFetcher.FileCache.PathOf(Id)));
                // For "bad cache file" this shows that the broken bytes were replaced on disk,
                // since they would not decode.
                Assert.True(ImageCodec.TryDecode(File.ReadAllBytes(TextureFetcher.FileCache.PathOf(Id)), out _));
                Assert.Equal([new Uri(Url)], web.Requested);
                break;
            case "lookup error":
                Assert.True(fetcher.HasError);
                // The error has a fixed first line, then the backend's error entries as "key =>
                // value".
                Assert.Equal("UrlGenerator failed: Cannot get asset url" + Environment.NewLine + "shortCode => NOT_FOUND", fetcher.Error);
                AssertNothingCached(fetcher);
                break;
            default:
                Assert.True(fetcher.HasError);
                // Shared by "404", "network error" and "undecodable": a body that arrives with
                // status 200 but is no picture is reported as a web failure too.
                Assert.StartsWith("WebRequest failed: ", fetcher.Error, StringComparison.Ordinal);
                AssertNothingCached(fetcher);
                break;
        }
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheLookupGivesTheRepliesModificationTimeOrNow(bool withDate)
    {
        Lookup(withDate);
        var generator = new com.quorvane.larkspire.mvcs.rendering.service.impl.gamesparks.GamesparksAssetUrlGenerator(Id, backend.Client, engine.Clock);

        generator.Execute();
        // The reply needs steps of the backend and the engine to arrive; the limit of 50 rounds
        // keeps a lost reply from hanging the test.
        for (var i = 0; i < 50 && !generator.IsDone; i++)
        {
            backend.Step();
            engine.Step();
        }

        Assert.Equal((Url, 1f), (generator.Data, generator.Progress));
        // Without a date in the reply the generator falls back to the engine clock, which the
        // constructor set to DeviceNow.
        Assert.Equal(withDate ? new DateTime(2026, 3, 1, 12, 0, 0, DateTimeKind.Utc) : DeviceNow, generator.LastModified);
    }

    [Fact]
    public void AnAddressOutsideTheStorageIsNotDownloaded()
    {
        // The lookup itself succeeds, but its host is not the one used by Url, so the fetch must
        // fail before any web request is made.
        backend.Transport.When(RequestTypes.GetDownloadable).Reply(new RequestData().AddString("url", "http://198.51.100.7/kit"));

        var fetcher = Fetch(Id);

        Assert.True(fetcher.HasError);
        Assert.Empty(web.Requested);
    }

    [Fact]
    public void TheDownloadIsGivenUpAfterSixtySeconds()
    {
        var time = new Larkspire.Engine.Tests.ManualTimeProvider();
        // Replaces the constructor's session with one on a hand-moved clock, and has to come
        // before the fetch so that the download is timed by it.
        GameWeb.Use(engine.Engine, new WebSession(engine.Engine, web, time: time));
        Lookup();
        web.On(Url).Status(200).Wait(10_000);
        var fetcher = new TextureFetcher(Id, backend.Client);
        host.Run(fetcher.Execute());
        // Waits until the download has been requested, so that the time advanced below counts
        // against it.
        for (var i = 0; i < 50 && web.Requested.Count == 0; i++)
        {
            backend.Step();
            engine.Step();
        }

        // 59 seconds leave the fetch running and one more, 60 in all, ends it; the frames after
        // each jump let the session notice the new time.
        time.Advance(TimeSpan.FromSeconds(59));
        engine.RunFrames(3);
        Assert.False(fetcher.IsDone);
        time.Advance(TimeSpan.FromSeconds(1));
        engine.RunFrames(3);

        Assert.True(fetcher.HasError);
        Assert.StartsWith("WebRequest failed: ", fetcher.Error, StringComparison.Ordinal);
        Assert.False(TextureFetcher.Cache.IsInCache(Id));
    }

    [Fact]
    public void ABodyOverTheLimitIsRefused()
    {
        // A good picture followed by padding: only the size makes it fail.
        var body = new byte[TextureFetcher.MaxDownloadBytes + 1];
        Png(2, 2).CopyTo(body, 0);
        Assert.True(ImageCodec.TryDecode(body, out _));
        Serve(body);

        var fetcher = Fetch(Id);

        Assert.True(fetcher.HasError);
        Assert.StartsWith("WebRequest failed: ", fetcher.Error, StringComparison.Ordinal);
        Assert.False(TextureFetcher.Cache.IsInCache(Id));
    }

    [Fact]
    public void TheDownloadIsReleasedWhenTheRoutineStopsEarly()
    {
        Lookup();
        // The response is held open, so the routine is stopped while its download is still in
        // progress.
        web.On(Url).Status(200).Wait(1000);
        var fetcher = new TextureFetcher(Id, backend.Client);
        var routine = host.Run(fetcher.Execute());
        for (var i = 0; i < 50 && web.RunningCount == 0; i++)
        {
            backend.Step();
            engine.Step();
        }

        // Confirms that a request is really open; without this the zero below could pass with
        // nothing ever started.
        Assert.Equal(1, web.RunningCount);
        host.StopRoutine(routine);
        engine.RunFrames(2);

        Assert.Equal(0, web.RunningCount);
    }

    [Fact]
    public void AFailingSaveStopsTheRoutineAndReleasesTheRequest()
    {
        Serve(Png(2, 2));
        // A directory at the cache file's path makes writing the file fail, after the download
        // itself has succeeded.
        Directory.CreateDirectory(TextureFetcher.FileCache.PathOf(Id));

        var fetcher = Fetch(Id);

        // The failure ends the routine before the fetcher is marked done, so Fetch uses up all its
        // 100 rounds here.
        Assert.False(fetcher.IsDone);
        Assert.Equal(0, web.RunningCount);
        Assert.Single(web.Requested);
        Assert.True(Directory.Exists(TextureFetcher.FileCache.PathOf(Id)));
    }

    [Fact]
    public void TheLastHolderOfASharedTextureDestroysIt()
    {
        Serve(Png(2, 2));
        var first = Fetch(Id);
        var second = Fetch(Id);
        Assert.Same(first.Data, second.Data);
        var shared = first.Data!;

        // The step gives a queued destruction time to take effect, so a texture that still exists
        // afterwards was really kept for the second holder.
        first.Dispose();
        engine.Step();
        Assert.True(EngineObject.Exists(shared));
        Assert.True(TextureFetcher.MemoryCache.IsInCache(Id));

        second.Dispose();
        engine.Step();
        Assert.False(EngineObject.Exists(shared));
        Assert.False(TextureFetcher.MemoryCache.IsInCache(Id));
        // Disposal empties the memory layer only; the file stays for a later fetch.
        Assert.True(File.Exists(TextureFetcher.FileCache.PathOf(Id)));
        Assert.Null(second.Data);
    }

    [Fact]
    public void TwoMissesAtOnceKeepOneSharedTextureAndTheOtherDestroysItsOwn()
    {
        Serve(Png(2, 2));
        var first = new TextureFetcher(Id, backend.Client);
        var second = new TextureFetcher(Id, backend.Client);
        // Both routines start before any frame is stepped, so neither finds the other's texture in
        // a cache and two downloads follow.
        host.Run(first.Execute());
        host.Run(second.Execute());
        for (var i = 0; i < 100 && !(first.IsDone && second.IsDone); i++)
        {
            backend.Step();
            engine.Step();
        }

        Assert.Equal(2, web.Requested.Count);
        Assert.NotSame(first.Data, second.Data);
        var kept = TextureFetcher.MemoryCache.Load(Id);
        // Which fetcher's texture ends up in the cache is not fixed, so the roles are found by
        // comparing references.
        var (holder, own) = ReferenceEquals(first.Data, kept) ? (first, second) : (second, first);
        var ownTexture = own.Data!;

        own.Dispose();
        engine.Step();

        Assert.False(EngineObject.Exists(ownTexture));
        Assert.True(EngineObject.Exists(kept));
        Assert.Same(kept, TextureFetcher.MemoryCache.Load(Id));
        holder.Dispose();
    }

    [Fact]
    public void ClearingTheCacheForgetsBothLayersWithoutDestroying()
    {
        Serve(Png(2, 2));
        var fetcher = Fetch(Id);

        TextureFetcher.ClearCache();

        Assert.False(TextureFetcher.Cache.IsInCache(Id));
        // Clearing drops the cache's entries but not the texture, which the fetcher still holds.
        Assert.True(EngineObject.Exists(fetcher.Data));
    }

    private void AssertNothingCached(TextureFetcher fetcher)
    {
        Assert.Null(fetcher.Data);
        Assert.False(TextureFetcher.Cache.IsInCache(Id));
    }

    /// <summary>
    /// Returns after at most 100 rounds even if the fetch never finishes, so callers have to check
    /// IsDone or the outcome themselves.
    /// </summary>
    private TextureFetcher Fetch(string id)
    {
        var fetcher = new TextureFetcher(id, backend.Client);
        host.Run(fetcher.Execute());
        for (var i = 0; i < 100 && !fetcher.IsDone; i++)
        {
            backend.Step();
            engine.Step();
        }

        return fetcher;
    }

    private void Lookup(bool withDate = true)
    {
        var reply = new RequestData().AddString("url", Url);
        if (withDate)
        {
            reply.AddString("lastModified", "2026-03-01T12:00:00Z");
        }

        backend.Transport.When(RequestTypes.GetDownloadable).Reply(reply);
    }

    private void Serve(byte[] body, bool withDate = true)
    {
        Lookup(withDate);
        web.Respond(Url, 200, body);
    }

    private static byte[] Png(int width, int height)
    {
        var image = new PixelImage(width, height);
        image.SetPixel(0, 0, new Color32(200, 10, 10, 255));
        return ImageCodec.EncodePng(image);
    }
}
