/*
 * Runs the game's embedded backend and its client together on one engine and checks what the game
 * sees of them: when replies arrive, what is in the scene, where callback errors go and what a
 * shutdown leaves on disk. The constructor starts both for each test; a test that needs a
 * connection first calls StepUntilAvailable. After that nothing moves until the test steps the
 * engine, drains the backend or stops it. The engine is also reached through static members, so
 * the class shares a collection with the other login runs, which keeps them from running in
 * parallel.
 */
using com.quorvane.larkspire.backend;
using com.quorvane.larkspire.mvcs.common.service.impl.gamesparks;
using com.quorvane.larkspire.util;
using Larkspire.BackendClient;
using Larkspire.Desktop.Backend;
using Larkspire.Desktop.Tests.Login;
using Larkspire.Engine;
using Larkspire.LocalBackend.Execution;
using Larkspire.LocalBackend.Hosting;
using Larkspire.LocalBackend.Modules.World;
using Larkspire.Platform.Common;
using Larkspire.Platform.Device;

namespace Larkspire.Desktop.Tests.Backend;

/// <summary>The wiring on a headless engine with the backend run inline, so every frame is deterministic.</summary>
[Collection(LoginRunCollection.Name)]
public class EmbeddedBackendTests : IDisposable
{
    private readonly HeadlessEngine engine = new(new EngineOptions { LogToConsole = false });
    private readonly List<(string Message, LogLevel Level)> log = [];
    private readonly EmbeddedBackend backend;

    public EmbeddedBackendTests()
    {
        // Subscribed before the backend starts, so its start-up messages are collected too.
        engine.Engine.Logger.MessageReceived += (message, _, level) => log.Add((message, level));
        // No arguments and a lookup that finds nothing keep the settings of the machine running
        // the test out of the result.
        backend = EmbeddedBackend.Start(engine.Engine, BackendLaunchOptions.Read([], _ => null), ExecutorMode.Inline);
    }

    /// <summary>
    /// Both events come back with errors, and yet the script data carries the server time, so the
    /// clock can be read from a failed reply too.
    /// </summary>
    [Theory]
    [InlineData("getServerTime")]
    [InlineData("noSuchEvent")]
    public void ANamedEventIsAnsweredWithTheServerTimeInTheNextFrameBeforeTheUpdateHooks(string eventKey)
    {
        StepUntilAvailable();
        var probe = new SceneObject("probe").AddComponent<ReplyProbe>();
        // This step brings the probe into the running scene before the request goes out, so its
        // Update takes part in the frame that is measured.
        engine.Step();
        var sentIn = engine.FrameCount;
        LogEventResponse? reply = null;
        var repliedIn = 0;
        backend.Client.Send(new LogEventRequest(eventKey), response =>
        {
            reply = response;
            repliedIn = EngineTime.FrameCount;
        });
        probe.Watch(() => reply is not null);

        engine.Step();

        Assert.NotNull(reply);
        Assert.Equal(sentIn + 1, repliedIn);
        // One frame gives one entry. It is true only if the reply callback ran before Update in
        // that frame; the other order would record false.
        Assert.Equal([true], probe.SeenInUpdate);
        Assert.IsType<double>(reply.ScriptData?["serverTime"]);
        Assert.True(reply.HasErrors, reply.JsonString);
    }

    [Fact]
    public void AFreshFoldersWorldIsBuiltBeforeAnyoneSignsIn()
    {
        // No frame has been stepped and the client hasn't connected, so the world found below
        // comes from the host's own pending work.
        backend.Host.RunPending();

        using var transaction = backend.Host.Store.Begin();
        Assert.True(transaction.Get(WorldModule.Worlds, WorldModule.WorldId) is { SeasonChangePlanned: true, LeaguesMade: > 0 });
    }

    [Fact]
    public void TheClientsComponentIsInTheSceneWithTheGamesDeviceId()
    {
        var platform = EngineObject.FindObjectOfType<BackendClientPlatform>();

        Assert.NotNull(platform);
        Assert.Equal(engine.Engine.KeptScene, platform.SceneObject.Scene);
        Assert.Equal(backend.Client.DeviceId, platform.DeviceId);
        Assert.Equal(SystemInfoUtil.deviceUniqueIdentifier, platform.DeviceId);
        // A second provider over the same folder must find the same id, which shows that it is
        // kept on disk and not made anew.
        Assert.Equal(new DeviceIdProvider(new StandInStorage(engine.Engine.PersistentDataPath)).DeviceId, platform.DeviceId);
    }

    [Fact]
    public void TheRootContextOfABackendRunReachesTheHostsClient()
    {
        // The context run is static state. It is reset before the test so no earlier root context
        // is found, and again in the finally block so none is left behind.
        Larkspire.Injection.ContextRun.Reset();
        try
        {
            var login = new com.quorvane.larkspire.mvcs.login.config.LoginContext(com.quorvane.larkspire.mvcs.login.LoginScene.BuildContent("login").AddComponent<Larkspire.Injection.ContextView>());

            Assert.Same(backend.Client, login.injectionBinder.GetInstance<IBackendClient>());
        }
        finally
        {
            Larkspire.Injection.ContextRun.Reset();
        }
    }

    [Fact]
    public void ACallbackThatThrowsIsLoggedAtExceptionLevelUntilTheGameAddsAReporter()
    {
        StepUntilAvailable();
        var platform = EngineObject.FindObjectOfType<BackendClientPlatform>()!;
        var answered = 0;
        backend.Client.Send(new LogEventRequest("getServerTime"), _ => throw new InvalidOperationException("unreadable reply"));
        backend.Client.Send(new LogEventRequest("getServerTime"), _ => answered++);
        engine.Step();

        // The second request is answered in the same step, so a throwing callback doesn't hold up
        // the replies behind it.
        Assert.Equal(1, answered);
        Assert.Contains(log, m => m.Level == LogLevel.Exception && m.Message.Contains("unreadable reply"));

        var reported = new List<Exception>();
        // With a subscriber the exception goes to the reporter instead of the log. The log is
        // cleared first so only the second fault is judged.
        platform.ExceptionReporter += reported.Add;
        log.Clear();
        backend.Client.Send(new LogEventRequest("getServerTime"), _ => throw new InvalidOperationException("second fault"));
        engine.Step();

        Assert.Equal("second fault", Assert.Single(reported).Message);
        Assert.DoesNotContain(log, m => m.Message.Contains("second fault"));
    }

    [Fact]
    public void QuittingEndsTheClientThenStopsTheBackendAndClosesItsDatabase()
    {
        StepUntilAvailable();
        Application.Quit();
        // Quit takes effect in the next step, so that frame has to run before the backend is
        // stopped.
        engine.Step();

        backend.Stop();

        Assert.True(backend.IsStopped);
        Assert.True(backend.StoppedCleanly);
        Assert.False(backend.Client.Available);
        var folder = Path.Combine(engine.Engine.PersistentDataPath, EmbeddedBackend.HostFolderName);
        Assert.True(File.Exists(Path.Combine(folder, "world.db")));
        // A write-ahead log still lying beside the database would mean its last connection was
        // never closed.
        Assert.False(File.Exists(Path.Combine(folder, "world.db-wal")), "the database was left open");
    }

    [Fact]
    public void ALoginAnsweredWhileTheClientShutsDownIsStillSavedInThePreferences()
    {
        StepUntilAvailable();
        Application.Quit();
        engine.Step();
        var answered = false;
        var login = new DeviceSecretAuthenticationRequest().SetDeviceSecret(new DeviceSecret(engine.Engine.PersistentDataPath).Value);
        login.SetDeviceId(backend.Client.DeviceId).SetDeviceOS("Linux");
        // Sent after the quit frame with no step to follow, so only Stop can still deliver the
        // reply. It must therefore finish open requests before it closes the client.
        backend.Client.Send(login, reply => answered = !reply.HasErrors);

        backend.Stop();

        Assert.True(answered, "the login did not succeed during the shutdown");
        // A new store reads the preferences from the folder again, so the id must have been
        // written out and not just held in memory.
        var saved = new PreferenceStore(engine.Engine.PersistentDataPath, _ => { });
        Assert.Equal(backend.Client.DeviceId, saved.GetString("gamesparks.deviceid"));
    }

    public void Dispose()
    {
        // The backend goes first because it was started on the engine and still uses it while
        // stopping.
        backend.Dispose();
        engine.Dispose();
    }

    private void StepUntilAvailable()
    {
        // The connection takes a few frames. Ten is the upper bound, so a client that never
        // connects fails here with a clear message and doesn't loop forever.
        for (var frame = 0; frame < 10 && !backend.Client.Available; frame++)
        {
            engine.Step();
        }

        Assert.True(backend.Client.Available, "the client never connected");
    }

    private sealed class ReplyProbe : Behaviour
    {
        private Func<bool>? replied;

        public List<bool> SeenInUpdate { get; } = [];

        public void Watch(Func<bool> condition) => replied = condition;

        protected override void Update()
        {
            // Nothing is recorded until Watch is called, so the frames before it add no entries to
            // the list.
            if (replied is not null)
            {
                SeenInUpdate.Add(replied());
            }
        }
    }
}
