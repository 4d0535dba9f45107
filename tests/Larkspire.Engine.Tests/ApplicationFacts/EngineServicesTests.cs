/*
 * Checks what the engine sets up from its options and what it does on closing: preferences on
 * disk, the seeded global generator and the web transport. Start opens an engine on the temporary
 * folder of the test, so two engines started one after the other share the same stored
 * preferences. Quit order is observed in two ways, through the static HookLog and through
 * preferences written inside the hooks themselves.
 */
using Larkspire.Engine.Tests.Support;

namespace Larkspire.Engine.Tests.ApplicationFacts;

public sealed class EngineServicesTests : IDisposable
{
    private readonly TemporaryFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void QuitRunsQuitHooksThenDestroyHooksThenWritesThePreferencesAndStopsTheDriver()
    {
        HookLog.Start();
        using (var first = Start())
        {
            new SceneObject("saver").AddComponent<SavesOnQuitAndDestroy>();
            Prefs.SetString("Language", "German");
            first.Step();

            // Quit takes effect in the step that follows. After that step the driver refuses to
            // run, and a further Step throws.
            Application.Quit();
            first.Step();

            Assert.Equal(["quit", "destroy"], HookLog.Take());
            Assert.False(Application.IsPlaying);
            Assert.Throws<InvalidOperationException>(() => first.Step());
            // A separate store reads the folder while the first engine is still undisposed, so the
            // file must have been written by quitting and not by Dispose. Finding "destroySeen" in
            // it proves that the writing came after the destroy hooks.
            var written = new PreferenceStore(folder.Path, _ => { });
            Assert.Equal("German", written.GetString("Language"));
            Assert.Equal(1, written.GetInt("quitSeen"));
            Assert.Equal(1, written.GetInt("destroySeen"));
        }

        // The second engine starts once the first is disposed and reads its values from the
        // folder.
        using var second = Start();
        Assert.Equal("German", Prefs.GetString("Language"));
        Assert.True(Prefs.HasKey("destroySeen"));
    }

    [Fact]
    public void ClosingTheEngineWithoutQuittingStillWritesThePreferences()
    {
        // The block ends before the file is read, because here it is Dispose that writes the
        // preferences.
        using (Start())
        {
            Prefs.SetFloat("volume", 0.25f);
        }

        Assert.Equal(0.25f, new PreferenceStore(folder.Path, _ => { }).GetFloat("volume"));
    }

    [Fact]
    public void TheGlobalGeneratorIsSeededFromTheOptions()
    {
        int[] Draw(int seed)
        {
            using var seeded = new HeadlessEngine(new EngineOptions { Seed = seed, LogToConsole = false });
            // The collection expression draws all five numbers at once, while the seeded engine is
            // still alive. A lazy sequence would draw them after it had been disposed.
            return [.. Enumerable.Range(0, 5).Select(_ => Rng.Range(0, 1000))];
        }

        Assert.Equal(Draw(42), Draw(42));
        Assert.NotEqual(Draw(42), Draw(43));
    }

    [Fact]
    public void WebRequestsGoThroughTheTransportOfTheOptions()
    {
        var transport = new ScriptedWebTransport();
        transport.Respond("http://127.0.0.1/config", 200, "{}"u8.ToArray());
        using var engine = new HeadlessEngine(new EngineOptions { WebTransport = transport, LogToConsole = false });
        // The scripted transport moves on with the engine's frames, so the request completes while
        // RunUntil steps. The limit of 10 frames keeps a request that never finishes from hanging
        // the test.
        transport.AdvanceEachFrame(engine.Engine);

        var request = WebRequests.Get("http://127.0.0.1/config");
        request.Send();
        engine.RunUntil(() => request.IsDone, maxFrames: 10);

        Assert.Equal("{}", request.Text);
        Assert.Same(transport, engine.Engine.Web.Transport);
        Assert.Equal(NetworkReachability.ReachableViaLocalAreaNetwork, Application.InternetReachability);
    }

    private HeadlessEngine Start() => new(new EngineOptions { PersistentDataPath = folder.Path, LogToConsole = false });

    private sealed class SavesOnQuitAndDestroy : Behaviour
    {
        protected internal override void OnApplicationQuit()
        {
            HookLog.Add("quit");
            Prefs.SetInt("quitSeen", 1);
        }

        /// <summary>
        /// This preference is set later than the one in the quit hook, so it is lost if the
        /// preferences are saved between the two hooks.
        /// </summary>
        protected internal override void OnDestroy()
        {
            HookLog.Add("destroy");
            Prefs.SetInt("destroySeen", 1);
        }
    }
}
