/*
 * Runs AssetBundleService on a headless engine against scripted web replies, covering retries,
 * failures, progress and the spreading of work over frames. The constructor installs a web session
 * for the engine and injects a connected backend client into the service. A test then queues
 * replies for Url and usually calls Load, which runs frames until a callback has written to
 * results. Tests that need another session or client replace the constructor's before loading.
 */
using com.quorvane.larkspire.backend.assets;
using com.quorvane.larkspire.mvcs.common.service.api;
using com.quorvane.larkspire.util;
using Larkspire.BackendClient.Testing;
using Larkspire.Engine;
using Larkspire.Game.Tests.util;
using Larkspire.Injection;

namespace Larkspire.Game.Tests.backend.assets;

public sealed class AssetBundleServiceTests : IDisposable
{
    private const string Base = "http://127.0.0.1:47000/storage/Assets";
    /// <summary>
    /// The address the service must build from the storage base, the platform folder, the version 2
    /// and the bundle name that Load passes.
    /// </summary>
    private const string Url = Base + "/Android/2/citybundle";

    private readonly HeadlessEngine engine = new(new EngineOptions { LogToConsole = false });
    private readonly ScriptedWebTransport web = new();
    private readonly BackendTestRig backend = new();
    private readonly LogCapture log = new();
    private readonly AssetBundleService service = new();
    /// <summary>
    /// One entry for each callback call, "bundle:name" or "error:text", so comparing the whole list
    /// also catches a second call.
    /// </summary>
    private readonly List<string> results = [];

    public AssetBundleServiceTests()
    {
        var registry = new AssetBundleRegistry(engine.Engine, new BundleTemplateBuilders().Register("city/berlin", () => new object()));
        // Background work runs inline on the calling thread, which keeps the outcome independent
        // of thread pool timing.
        GameWeb.Use(engine.Engine, new WebSession(engine.Engine, web, registry, runInBackground: work => work()));
        // Ties the transport to the engine's frames, so replies come in only while a test runs
        // frames.
        web.AdvanceEachFrame(engine.Engine);
        backend.Transport.StorageBaseUrl = Base;
        backend.Connect();
        var binder = new InjectionBinder();
        binder.Bind<Larkspire.BackendClient.IBackendClient>().ToValue(backend.Client);
        binder.Inject(service);
    }

    public void Dispose()
    {
        log.Dispose();
        backend.Dispose();
        engine.Dispose();
    }

    /// <summary>
    /// Evaluated afresh on each use, so read it after the load. Every level other than Error is
    /// labelled "info".
    /// </summary>
    private IEnumerable<string> Lines => log.Messages
        .Where(m => m.Text.Contains("asset bundle", StringComparison.Ordinal))
        .Select(m => (m.Level == GameLogLevel.Error ? "error " : "info ") + m.Text);

    [Fact]
    public void AFailedFirstAttemptIsFollowedByASecondThatDelivers()
    {
        // Replies for one address are used up in the order they are queued: the first attempt gets
        // the 404, the second the bundle.
        web.Respond(Url, 404, []);
        web.Respond(Url, 200, CityBundle());

        Load();

        Assert.Equal(["bundle:citybundle"], results);
        var lines = Lines.ToList();
        Assert.Equal(["info", "error", "info"], lines.Select(line => line.Split(' ')[0]));
        Assert.Equal("info Download asset bundle form URL: " + Url, lines[0]);
        Assert.StartsWith("error Could not download asset bundle: ", lines[1], StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("404")]
    [InlineData("not a bundle")]
    [InlineData("network")]
    public void ThreeFailedAttemptsFailTheCallerOnce(string failure)
    {
        for (var i = 0; i < 3; i++)
        {
            // The middle case answers with status 200 but bytes that are no bundle, so a
            // successful transfer alone must not count as a successful attempt.
            _ = failure switch
            {
                "404" => web.Respond(Url, 404, []),
                "not a bundle" => web.Respond(Url, 200, [1, 2, 3]),
                _ => web.On(Url).Fail(),
            };
        }

        Load();

        Assert.Equal(["error:Could not download asset bundle"], results);
        // Exactly three requests show that the service gives up after the third attempt, while the
        // caller hears a single error.
        Assert.Equal(3, web.Requested.Count);
        Assert.Equal(3, Lines.Count(line => line.StartsWith("error", StringComparison.Ordinal)));
    }

    [Fact]
    public void ProgressIsZeroAndDoneBeforeAndAfterALoad()
    {
        web.Respond(Url, 200, CityBundle());
        var downloader = service.DownLoader;
        downloader.GetProgress(out var totalBefore, out var currentBefore);

        var provider = Load();
        provider.GetProgress(out var total, out var current);

        Assert.True(downloader.IsDone());
        // Progress reads 0 of 0 both before and after a load, so only IsDone tells that nothing is
        // pending.
        Assert.Equal((0f, 0f), (totalBefore, currentBefore));
        Assert.True(provider.IsDone());
        Assert.Equal((0f, 0f), (total, current));
    }

    [Fact]
    public void WithoutAStorageLocationTheCallerFailsInALaterFrame()
    {
        using var offline = new BackendTestRig();
        offline.Transport.StorageBaseUrl = null;
        offline.Connect();
        // Replaces the injected client with one that has no storage address.
        service.Client = offline.Client;

        service.LoadAssetBundle("citybundle", 2, _ => results.Add("bundle"), error => results.Add("error:" + error));
        // The error callback must not run inside the call itself; the frames that follow deliver
        // it.
        Assert.Empty(results);
        engine.RunFrames(3);

        Assert.Equal(["error:Could not download asset bundle"], results);
        Assert.Empty(web.Requested);
    }

    [Fact]
    public void ADestroyedDownloaderIsMadeAgainSoTheLoadStillEnds()
    {
        var first = service.DownLoader;
        EngineObject.Destroy(first.SceneObject);
        // Lets the destruction take effect before the service is used again.
        engine.RunFrames(1);
        web.Respond(Url, 200, CityBundle());

        Load();

        Assert.NotSame(first, service.DownLoader);
        Assert.Equal(["bundle:citybundle"], results);
    }

    [Fact]
    public void ASessionThatCannotHoldBundlesFailsTheLoadInsteadOfLeavingItWaiting()
    {
        // Replaces the constructor's session with one that is given no bundle registry.
        GameWeb.Use(engine.Engine, new WebSession(engine.Engine, web));

        Load();

        Assert.Equal(["error:" + AssetBundleDownloader.DOWNLOAD_FAILED], results);
    }

    [Fact]
    public void TheGamesDefaultSessionIsTheEnginesOwnWithItsBundleRegistry()
    {
        using var other = new HeadlessEngine(new EngineOptions { LogToConsole = false });

        // No session was set for this engine with GameWeb.Use, so For falls back to the engine's
        // own.
        Assert.Same(other.Engine.Web, GameWeb.For(other.Engine));
        Assert.NotNull(GameWeb.For(other.Engine).Bundles);
    }

    [Fact]
    public void AnAssetThatTookItsFramesShareLeavesTheRestToALaterFrameAndTheCallerHearsOnceAllAreMade()
    {
        // The frame in which each template was built, by template id.
        var madeIn = new Dictionary<string, int>();
        var builders = new BundleTemplateBuilders();
        foreach (var id in new[] { "city/berlin", "city/level/a", "city/level/b" })
        {
            builders.Register(id, () =>
            {
                madeIn[id] = engine.FrameCount;
                if (id == "city/berlin")
                {
                    // Sleeping three times the slice budget makes this one asset overrun its
                    // frame's share for certain.
                    Thread.Sleep(AssetBundleDownloader.AssetSliceBudget * 3);
                }

                return new SceneObject(id);
            });
        }

        GameWeb.Use(engine.Engine, new WebSession(engine.Engine, web, new AssetBundleRegistry(engine.Engine, builders), runInBackground: work => work()));
        // The slow template is added first, so the two others are still to be made when the budget
        // is gone.
        web.Respond(Url, 200, new AssetBundleBuilder("citybundle").AddTemplate("BerlinEnvironmentOptimized", "city/berlin")
            .AddTemplate("A", "city/level/a").AddTemplate("B", "city/level/b").Build());
        // Minus one means the caller has not been called yet; frame counts are not negative.
        var heardIn = -1;
        service.LoadAssetBundle("citybundle", 2, _ => heardIn = engine.FrameCount, error => results.Add("error:" + error));
        engine.RunUntil(() => heardIn >= 0 || results.Count > 0, 200);

        Assert.Empty(results);
        Assert.Equal(3, madeIn.Count);
        // Only the first asset after the slow one is compared strictly, since the two quick ones
        // may share a frame.
        Assert.True(madeIn["city/level/a"] > madeIn["city/berlin"]);
        Assert.True(madeIn.Values.Max() <= heardIn);
    }

    /// <summary>
    /// Returns once a callback has reported or 200 frames have passed. It waits for results to be
    /// non-empty, so a second call in one test would return without waiting for its own load.
    /// </summary>
    private IDownloadProgressProvider Load()
    {
        var provider = service.LoadAssetBundle("citybundle", 2, bundle => results.Add("bundle:" + bundle.Name), error => results.Add("error:" + error));
        engine.RunUntil(() => results.Count > 0, 200);
        return provider;
    }

    /// <summary>
    /// Its only template id is the one the constructor registers a builder for; an id without a
    /// builder could not be made.
    /// </summary>
    private static byte[] CityBundle() =>
        new AssetBundleBuilder("citybundle").AddTemplate("BerlinEnvironmentOptimized", "city/berlin").Build();
}
