using System.Diagnostics;
using com.quorvane.larkspire.backend;
using com.quorvane.larkspire.backend.messages;
using com.quorvane.larkspire.util;
using Larkspire.BackendClient;
using Larkspire.Engine;
using Larkspire.LocalBackend.Clock;
using Larkspire.LocalBackend.Execution;
using Larkspire.LocalBackend.Hosting;
using Larkspire.LocalBackend.Modules.World;
using Larkspire.Platform.Common;
using Larkspire.Platform.Device;
using Larkspire.Platform.Social;
using Larkspire.Platform.Store;
using GamePreviewSetting = com.quorvane.larkspire.util.BackendSettings;

namespace Larkspire.Desktop.Backend;

/// <summary>
/// The game's backend in this process: the local backend on its own worker thread and the one client that
/// talks to it, pumped at the start of every frame's update phase. <see cref="Stop"/> closes the client first,
/// keeping the player's session for the next start, and then stops the backend, which keeps every write it committed.
/// </summary>
public sealed class EmbeddedBackend : IDisposable
{
    /// <summary>The local backend's folder below the persistent data folder.</summary>
    public const string HostFolderName = "localbackend";

    private const string PlatformObjectName = "BackendClient";

    // The client ends its shutdown within 5 s on its own; this is the last resort should it not.
    private static readonly TimeSpan ShutdownLimit = TimeSpan.FromSeconds(6);

    private readonly BackendClient.BackendClient client;
    private readonly EngineFrameCounter frames;
    private readonly IBackendLog log;
    private readonly PreferenceStore preferences;

    private readonly BackendHost? host;
    private readonly WebSocketTransport? remote;

    private EmbeddedBackend(BackendHost? host, WebSocketTransport? remote, BackendClient.BackendClient client, ScriptMessageTypes messageTypes, EngineFrameCounter frames,
        IBackendLog log, PreferenceStore preferences)
    {
        this.host = host;
        this.remote = remote;
        this.client = client;
        ScriptMessages = messageTypes;
        this.frames = frames;
        this.log = log;
        this.preferences = preferences;
    }

    /// <summary>The backend in this process; there is none when the game uses a running host (<see cref="RemoteBackend"/>).</summary>
    public BackendHost Host => host ?? throw new InvalidOperationException($"The game uses the backend host at {RemoteBackend}; none runs in this process.");

    /// <summary>The address of the running backend host the game uses, or null for the embedded backend.</summary>
    public Uri? RemoteBackend { get; private set; }

    public IBackendClient Client => client;

    /// <summary>True while the client waits for no reply.</summary>
    public bool IsIdle => client.IsIdle;

    /// <summary>The game's pushed message types, registered with the client before it first connects.</summary>
    public ScriptMessageTypes ScriptMessages { get; }

    /// <summary>True once the client and the backend have been stopped.</summary>
    public bool IsStopped { get; private set; }

    /// <summary>True when the client's shutdown completed before the backend stopped.</summary>
    public bool StoppedCleanly { get; private set; }

    /// <summary>
    /// Starts the backend on the engine's data folder with the given launch options, creates the client over its
    /// in-process transport, puts the client's component in the scene and pumps the client every frame.
    /// The game runs the backend on its worker thread; tests may run it inline.
    /// </summary>
    public static EmbeddedBackend Start(Engine.Engine engine, BackendLaunchOptions launch, ExecutorMode executorMode = ExecutorMode.Threaded)
    {
        ArgumentNullException.ThrowIfNull(engine);
        ArgumentNullException.ThrowIfNull(launch);
        engine.CheckThread();
        var log = new EngineBackendLog(engine.Logger);
        if (launch.RemoteBackend is { } address)
        {
            // The host keeps the world; this process runs only the client, which reconnects on its own back-off.
            log.Log($"The game uses the backend host at {address}.");
            var transport = new WebSocketTransport(address, new EngineMonotonicClock(engine.DeviceClock), log);
            var connected = Connect(engine, null, transport, transport, log);
            connected.RemoteBackend = address;
            engine.RegisterFrameStartCallback(connected.Pump);
            return connected;
        }

        var host = BackendHost.Start(new BackendHostOptions
        {
            DataFolder = Path.Combine(engine.PersistentDataPath, HostFolderName),
            Log = log,
            ExecutorMode = executorMode,
            AssetsFolder = launch.AssetsFolder,
            DeveloperMode = launch.DeveloperMode,
            Clock = launch.Clock ?? new SystemBackendClock(),
        }, EmbeddedBackendModules.Create([SocialTokenKey(engine)], [StandInKey(engine, StoreStandIn.Name)], launch.NewAccountsStartTheTutorial));
        try
        {
            // A fresh folder's world is built while the game starts, not while the first guest waits for it.
            host.Executor.Post(() => WorldModule.PrepareAhead(host.Store, host.Jobs, host.JobRunner, host.Clock.NowMs));
            var backend = Connect(engine, host, null, host.CreateTransport(new EngineMonotonicClock(engine.DeviceClock)), log);
            engine.RegisterFrameStartCallback(backend.Pump);
            return backend;
        }
        catch
        {
            host.Dispose();
            throw;
        }
    }

    /// <summary>
    /// Closes the client, pumping it past the engine's last frame until its shutdown callback has run,
    /// then stops the backend after the work in hand. Once; later calls do nothing.
    /// </summary>
    public void Stop()
    {
        if (IsStopped)
        {
            return;
        }

        IsStopped = true;
        try
        {
            StoppedCleanly = ShutDownClient();
            if (!StoppedCleanly)
            {
                log.Warning("The backend client did not finish its shutdown in time; the local backend stops anyway.");
            }
        }
        finally
        {
            client.Dispose();

            // The engine saved its preferences as it quit; what the client wrote while shutting down comes later.
            preferences.Save();
            remote?.Dispose();
            host?.Dispose();
        }
    }

    public void Dispose() => Stop();

    private static EmbeddedBackend Connect(Engine.Engine engine, BackendHost? host, WebSocketTransport? remote, IBackendTransport transport, IBackendLog log)
    {
        var clock = new EngineMonotonicClock(engine.DeviceClock);
        var frames = new EngineFrameCounter(engine);
        var settings = ClientSettings.For(engine);
        var preferences = LocalPreferences.For(engine);
        var deviceIds = new DeviceIdProvider(new StandInStorage(engine.PersistentDataPath));

        // Read now, so a device-id file that cannot be put right stops the start with its message, not a frame.
        _ = deviceIds.DeviceId;
        var client = new BackendClient.BackendClient(new BackendClientInputs
        {
            Transport = transport,
            Settings = settings,
            DeviceIds = new GameDeviceIds(engine, deviceIds),
            Sessions = new FileSessionStore(engine.PersistentDataPath),
            Preferences = new PreferenceKeyValueStore(preferences),
            DurableRequests = new FileDurableRequestStore(engine.PersistentDataPath, log),
            Clock = clock,
            Frames = frames,
            Log = log,
        });
        var messageTypes = new ScriptMessageTypes(client.Messages);
        GamePreviewSetting.ClientPreviewSetting = () => settings.PreviewBuild;
        var platform = new SceneObject(PlatformObjectName);
        EngineObject.DontDestroyOnLoad(platform);
        platform.AddComponent<BackendClientPlatform>().Attach(client);
        return new EmbeddedBackend(host, remote, client, messageTypes, frames, log, preferences);
    }

    // The social stand-in signs its tokens with this installation's key; the backend trusts only that key.
    private static byte[] SocialTokenKey(Engine.Engine engine) => StandInKey(engine, SocialNetworkStandIn.Name);

    // Likewise the store stand-in's receipts.
    private static byte[] StandInKey(Engine.Engine engine, string standIn)
    {
        using var signer = EnvelopeSigner.ForStandIn(new StandInStorage(engine.PersistentDataPath), standIn);
        return signer.PublicKey;
    }

    private void Pump()
    {
        if (!IsStopped)
        {
            client.Pump();
        }
    }

    private bool ShutDownClient()
    {
        var done = false;
        client.Close(() => done = true);
        var waited = Stopwatch.StartNew();
        while (!done && waited.Elapsed < ShutdownLimit)
        {
            frames.CountFrameAfterLoop();
            client.Pump();
            if (!done)
            {
                Thread.Sleep(1);
            }
        }

        return done;
    }
}
