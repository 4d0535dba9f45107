/*
 * Exercises asset bundle downloads from request to cache file, with no real network. A test
 * scripts the answer for a URL on the transport, passes a request from the session to `Run`, and
 * then checks the result, the registry's loaded bundles and the files in its cache folder. Whether
 * a bundle was downloaded or taken from the cache is read from the count in `transport.Requested`.
 * xUnit builds a new instance of the class per test, so scripted answers, log and registry are not
 * carried from one test to the next in these fields.
 */
using Larkspire.Engine.Tests.Support;

namespace Larkspire.Engine.Tests;

public sealed class BundleRequestTests : IDisposable
{
    private const string Url = "http://127.0.0.1/Assets/Android/2/citybundle";
    private readonly HeadlessEngine engine = TestEngine.Create();
    private readonly ScriptedWebTransport transport = new();
    private readonly List<(string Message, LogLevel Level)> log;
    private readonly AssetBundleRegistry registry;
    private readonly WebSession session;

    public BundleRequestTests()
    {
        // Collecting starts before the registry and the session exist, so a message logged while
        // they are built would land in the list too.
        log = TestEngine.CollectLog(engine);
        // No test here instantiates this template, so a bare object is enough for the builder to
        // return.
        var builders = new BundleTemplateBuilders().Register("city/berlin", () => new object());
        registry = new AssetBundleRegistry(engine.Engine, builders);
        // Work the session hands off runs at once on the calling thread, so results depend on the
        // frames stepped in `Run` and not on thread timing.
        session = new WebSession(engine.Engine, transport, registry, runInBackground: work => work());
    }

    private string CacheFolder => registry.CacheFolder;

    /// <summary>
    /// The query runs when it is enumerated, so it sees the errors logged up to the moment of the
    /// assertion.
    /// </summary>
    private IEnumerable<string> Errors => log.Where(m => m.Level == LogLevel.Error).Select(m => m.Message);

    public void Dispose() => engine.Dispose();

    [Fact]
    public void A_downloaded_bundle_is_checked_cached_under_its_URL_and_version_and_loaded()
    {
        var bytes = AssetBundleTests.CityBundle();
        // With the body split in two, the byte comparison at the end also covers putting the
        // pieces back together.
        transport.Respond(Url, 200, bytes, chunks: 2);

        var request = Run(session.GetAssetBundle(Url, 2));

        Assert.Equal(WebRequestResult.Success, request.Result);
        Assert.Equal("citybundle", request.AssetBundle!.Name);
        Assert.Same(request.AssetBundle, Assert.Single(registry.GetAllLoadedAssetBundles()));
        // The search is recursive and must find exactly one file, so a leftover partial or
        // temporary file in the cache would fail here.
        var cached = Assert.Single(Directory.GetFiles(CacheFolder, "*", SearchOption.AllDirectories));
        Assert.Equal("2.bundle", Path.GetFileName(cached));
        // The version gives the file name; for the folder above it only the length of the name is
        // pinned, not its content.
        Assert.Equal(64, Path.GetFileName(Path.GetDirectoryName(cached))!.Length);
        Assert.Equal(bytes, File.ReadAllBytes(cached));
    }

    [Fact]
    public void The_same_URL_and_version_is_answered_from_the_cache_without_a_download()
    {
        transport.Respond(Url, 200, AssetBundleTests.CityBundle());
        var first = Run(session.GetAssetBundle(Url, 2));

        // The first bundle is still loaded, so the second request must hand out that same
        // instance.
        var again = Run(session.GetAssetBundle(Url, 2));
        Assert.Equal(WebRequestResult.Success, again.Result);
        Assert.Same(first.AssetBundle, again.AssetBundle);

        // With the loaded instance gone, the third request can only be met from the file on disk.
        first.AssetBundle!.Unload(true);
        var fromFile = Run(session.GetAssetBundle(Url, 2));
        Assert.Equal(WebRequestResult.Success, fromFile.Result);
        Assert.Equal("citybundle", fromFile.AssetBundle!.Name);
        Assert.True(fromFile.AssetBundle.IsLoaded);

        // Three requests, one download: only the first reached the transport.
        Assert.Single(transport.Requested);
        Assert.Empty(Errors);
    }

    /// <summary>
    /// The version argument stays 2 in all rows; what varies is the URL. Another port, host or
    /// scheme still hits the cache, while another path, `/3/` for `/2/` or `packs` for
    /// `citybundle`, misses it.
    /// </summary>
    [Theory]
    [InlineData("http://127.0.0.1:40112/Assets/Android/2/citybundle", true)]
    [InlineData("https://cdn.example.org/Assets/Android/2/citybundle", true)]
    [InlineData("http://127.0.0.1:40112/Assets/Android/3/citybundle", false)]
    [InlineData("http://127.0.0.1:40112/Assets/Android/2/packs", false)]
    public void A_cached_bundle_is_found_by_its_path_whatever_the_host_and_port(string later, bool fromCache)
    {
        transport.Respond("http://127.0.0.1:39001/Assets/Android/2/citybundle", 200, AssetBundleTests.CityBundle());
        var first = Run(session.GetAssetBundle("http://127.0.0.1:39001/Assets/Android/2/citybundle", 2));
        first.AssetBundle!.Unload(true);
        // The later URL is scripted even where a cache hit is expected, so a needless download
        // would succeed and show up as a count of 2.
        transport.Respond(later, 200, AssetBundleTests.CityBundle());

        var again = Run(session.GetAssetBundle(later, 2));

        Assert.Equal(WebRequestResult.Success, again.Result);
        Assert.Equal(fromCache ? 1 : 2, transport.Requested.Count);
    }

    [Fact]
    public void A_cached_bundle_whose_content_lost_the_asked_checksum_is_downloaded_again()
    {
        transport.Respond(Url, 200, AssetBundleTests.CityBundle(text: "old"));
        Run(session.GetAssetBundle(Url, 2)).AssetBundle!.Unload(true);
        var changed = AssetBundleTests.CityBundle(text: "new");
        transport.Respond(Url, 200, changed);

        // URL and version match the cached file, but the checksum belongs to the new content, so
        // the cached "old" bytes must not be used.
        var again = Run(session.GetAssetBundle(Url, 2, BundleChecksum.Compute(changed)));

        Assert.Equal(WebRequestResult.Success, again.Result);
        Assert.Equal(2, transport.Requested.Count);
        Assert.Equal("new", again.AssetBundle!.LoadAsset<string>("names"));
        // The download overwrites the entry at the same path, so the stale bytes are gone for
        // later requests as well.
        Assert.Equal(changed, File.ReadAllBytes(registry.CachePathFor(Url, 2)));
    }

    [Fact]
    public void A_new_version_is_downloaded_and_replaces_the_older_ones()
    {
        transport.Respond(Url, 200, AssetBundleTests.CityBundle(text: "first"));
        var first = Run(session.GetAssetBundle(Url, 2));
        first.AssetBundle!.Unload(true);

        transport.Respond(Url, 200, AssetBundleTests.CityBundle(text: "third"));
        var third = Run(session.GetAssetBundle(Url, 3));

        Assert.Equal(2, transport.Requested.Count);
        Assert.Equal("third", third.AssetBundle!.LoadAsset<string>("names"));
        // Both versions share one URL, and after version 3 is stored `2.bundle` must no longer be
        // there.
        var files = Directory.GetFiles(CacheFolder, "*", SearchOption.AllDirectories);
        Assert.Equal("3.bundle", Path.GetFileName(Assert.Single(files)));
    }

    [Fact]
    public void A_bundle_failing_its_checks_is_refused_and_not_cached()
    {
        var bytes = AssetBundleTests.CityBundle();
        transport.Respond(Url, 200, bytes);
        // Flipping the lowest bit gives a checksum that is certain to differ from the right one.
        var wrongChecksum = Run(session.GetAssetBundle(Url, 2, BundleChecksum.Compute(bytes) ^ 1));
        Assert.Equal(WebRequestResult.DataProcessingError, wrongChecksum.Result);
        // The transport answered 200, yet a failed check still counts as a network error for
        // callers that look only at this flag.
        Assert.True(wrongChecksum.IsNetworkError);
        Assert.Equal(WebErrorTexts.ChecksumMismatch, wrongChecksum.Error);

        // The archive can be opened, but its manifest is an empty JSON array, so this refusal
        // comes from the content and not from a checksum.
        transport.Respond("http://127.0.0.1/bad", 200, AssetBundleTests.Zip(("manifest.json", "[]"u8.ToArray())));
        var invalid = Run(session.GetAssetBundle("http://127.0.0.1/bad", 1));
        Assert.StartsWith("Invalid asset bundle", invalid.Error);
        Assert.Null(invalid.AssetBundle);

        // The folder may not exist when nothing was ever stored, and enumerating a missing folder
        // throws, so existence is tested first.
        Assert.False(Directory.Exists(CacheFolder) && Directory.EnumerateFiles(CacheFolder, "*", SearchOption.AllDirectories).Any());
        Assert.Empty(registry.GetAllLoadedAssetBundles());
    }

    [Fact]
    public void The_right_checksum_passes()
    {
        var bytes = AssetBundleTests.CityBundle();
        transport.Respond(Url, 200, bytes);
        Assert.Equal(WebRequestResult.Success, Run(session.GetAssetBundle(Url, 2, BundleChecksum.Compute(bytes))).Result);
    }

    [Fact]
    public void A_damaged_cache_file_is_downloaded_again()
    {
        transport.Respond(Url, 200, AssetBundleTests.CityBundle());
        var first = Run(session.GetAssetBundle(Url, 2));
        // Without the unload the next request would be given the loaded instance and never read
        // the damaged file.
        first.AssetBundle!.Unload(true);
        File.WriteAllText(registry.CachePathFor(Url, 2), "torn");

        var again = Run(session.GetAssetBundle(Url, 2));

        Assert.Equal(WebRequestResult.Success, again.Result);
        Assert.Equal(2, transport.Requested.Count);
        // The caller sees a success; the damage shows only as one logged error.
        Assert.Contains("downloaded again", Assert.Single(Errors));
    }

    [Fact]
    public void An_HTTP_error_leaves_no_bundle()
    {
        transport.On(Url).Status(404);
        var request = Run(session.GetAssetBundle(Url, 2));
        Assert.True(request.IsHttpError);
        Assert.Null(request.AssetBundle);
    }

    [Fact]
    public void ClearBundleCache_deletes_what_is_not_loaded_and_says_whether_everything_went()
    {
        transport.Respond(Url, 200, AssetBundleTests.CityBundle());
        transport.Respond("http://127.0.0.1/packs", 200, AssetBundleTests.CityBundle("packs"));
        var city = Run(session.GetAssetBundle(Url, 2));
        var packs = Run(session.GetAssetBundle("http://127.0.0.1/packs", 1));
        // Only `packs` is unloaded, so the first clearing can delete its file but must keep the
        // city's and return false.
        packs.AssetBundle!.Unload(false);

        Assert.False(registry.ClearBundleCache());
        Assert.True(File.Exists(registry.CachePathFor(Url, 2)));
        Assert.False(File.Exists(registry.CachePathFor("http://127.0.0.1/packs", 1)));

        city.AssetBundle!.Unload(false);
        Assert.True(registry.ClearBundleCache());
        // This lists folders as well as files, so the per-URL folders must be gone too, while the
        // cache folder itself has to remain or the call would throw.
        Assert.Empty(Directory.GetFileSystemEntries(CacheFolder));
    }

    /// <summary>
    /// The exception comes from `GetAssetBundle` itself, before anything is sent.
    /// </summary>
    [Fact]
    public void Bundle_requests_need_a_registry() =>
        Assert.Throws<InvalidOperationException>(() => new WebSession(engine.Engine, transport).GetAssetBundle(Url, 1));

    /// <summary>
    /// Sends the request, then lets the transport and the engine take turns until it is done. The
    /// limit of 100 frames turns a request that never finishes into a failed assertion instead of a
    /// hang.
    /// </summary>
    private WebRequest Run(WebRequest request)
    {
        request.Send();
        for (var frame = 0; frame < 100 && !request.IsDone; frame++)
        {
            transport.Advance();
            engine.Step();
        }
        Assert.True(request.IsDone);
        // One further frame after completion gives the engine a chance to finish what it left for
        // the next step before the test asserts.
        engine.Step();
        return request;
    }
}
