/*
 * Hosts a real backend in the test process and joins it to a real client and a headless engine,
 * with no network between them. The constructor starts the engine, then the host, then the client
 * on the host's transport. Nothing moves by itself: Pump advances frames and the client clock and
 * lets host, client and engine work in turn until a condition holds. SignUp, built on Pump, comes
 * first in a test that needs an account, and ServiceBinder supplies what the game's services
 * inject.
 */
using com.quorvane.larkspire.app;
using com.quorvane.larkspire.backend.cache;
using com.quorvane.larkspire.backend.messages;
using com.quorvane.larkspire.mvcs.club.model.impl;
using com.quorvane.larkspire.mvcs.common.config;
using com.quorvane.larkspire.mvcs.common.service.impl.gamesparks;
using com.quorvane.larkspire.mvcs.common.service.impl.gamesparks.deserializer;
using com.quorvane.larkspire.mvcs.common.view.ui;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.impl;
using com.quorvane.larkspire.util;
using Larkspire.BackendClient;
using Larkspire.BackendClient.Testing;
using Larkspire.Engine;
using Larkspire.Game.Tests.mvcs.fieldPlayer;
using Larkspire.Game.Tests.util;
using Larkspire.Injection;
using Larkspire.LocalBackend.Clock;
using Larkspire.LocalBackend.Execution;
using Larkspire.LocalBackend.Hosting;
using Larkspire.LocalBackend.Modules;
using ClientSettings = Larkspire.BackendClient.BackendSettings;

namespace Larkspire.Game.Tests.backend;

/// <summary>
/// The embedded backend with every feature module over the shipped documents, a client on it and a headless engine,
/// all on manual clocks; a test signs up, binds the game's services and pumps until what it waits for arrived.
/// </summary>
internal sealed class EmbeddedBackendRig : IDisposable
{
    /// <summary>
    /// A fresh folder for each rig holds the backend's data and the device secret, so accounts
    /// never carry over between tests.
    /// </summary>
    private readonly string data = Directory.CreateTempSubdirectory("larkspire-embedded-").FullName;
    /// <summary>
    /// Drives the client and its transport only. It starts at 5,000 and is unrelated to the wall
    /// time given to the engine and the backend.
    /// </summary>
    private readonly FakeMonotonicClock clock = new(5_000);
    private readonly ManualFrameCounter frames = new();

    public EmbeddedBackendRig(long nowMs)
    {
        // The game timer is static, so what an earlier test left in it is cleared before this
        // engine starts.
        GameTimer.ResetForTests();
        Engine = EngineAt.Millis(nowMs);
        // Backend and engine start at the same instant, so times from the server agree with the
        // game's at first.
        BackendClock = new ManualBackendClock(nowMs);
        Host = BackendHost.Start(
            new BackendHostOptions
            {
                DataFolder = Path.Combine(data, "backend"),
                Log = new RecordingBackendLog(),
                ExecutorMode = ExecutorMode.Inline,
                Clock = BackendClock,
                AssetsFolder = Path.Combine(AppContext.BaseDirectory, "assets", "backend"),
            },
            [.. FeatureModules.Create([])]);
        Client = new Larkspire.BackendClient.BackendClient(new BackendClientInputs
        {
            Transport = Host.CreateTransport(clock),
            Settings = new ClientSettings { AppVersion = "0.1.0", PlatformName = "Linux" },
            DeviceIds = new FixedDeviceIdProvider("installation-1"),
            Sessions = new MemorySessionStore(),
            Preferences = new MemoryKeyValueStore(),
            DurableRequests = new MemoryDurableRequestStore(),
            Clock = clock,
            Frames = frames,
            Log = new RecordingBackendLog(),
        });
    }

    public HeadlessEngine Engine { get; }

    public ManualBackendClock BackendClock { get; }

    public BackendHost Host { get; }

    public Larkspire.BackendClient.BackendClient Client { get; }

    public void Dispose()
    {
        // The client goes before the host whose transport it uses, and the folder is deleted only
        // after the host that keeps its data there is disposed.
        Client.Dispose();
        Host.Dispose();
        Engine.Dispose();
        Directory.Delete(data, recursive: true);
        GameTimer.ResetForTests();
    }

    /// <summary>What the backend services of the field players inject, over the given models.</summary>
    public InjectionBinder ServiceBinder(ClubModel clubs, FieldPlayerModel fieldPlayers)
    {
        var binder = new InjectionBinder();
        // Constructed for its effect on the client's message registry; the instance itself is not
        // kept.
        new ScriptMessageTypes(Client.Messages);
        binder.Bind<IBackendClient>().ToValue(Client);
        binder.Bind<IUiMessageFactory>().ToValue(new RecordingMessageFactory());
        binder.Bind<LogoutSignal>().ToValue(new LogoutSignal());
        binder.Bind<ClientSettings>().ToValue(new ClientSettings { AppVersion = "0.1.0", PlatformName = "Linux" });
        // The binder binds itself so that objects it injects can ask for it.
        binder.Bind<IInjectionBinder>().ToValue(binder);
        // Entries expire by game time and not by the rig's own clock. Each call makes a new cache,
        // so two binders share the client but no cached replies.
        var cache = new MemoryCacheService(() => GameTimer.Now);
        cache.Init(1, "installation-1");
        binder.Bind<ICacheService>().ToValue(cache);
        binder.Bind<DeserializeService>().ToSingleton();
        FieldPlayerReaderBindings.Bind(binder, clubs, fieldPlayers);
        binder.Bind<FieldPlayerUpdatedSignal>().ToValue(new FieldPlayerUpdatedSignal());
        binder.Bind<FieldPlayerRemovedFromClubSignal>().ToValue(new FieldPlayerRemovedFromClubSignal());
        binder.Bind<FieldPlayerJoinedSignal>().ToValue(new FieldPlayerJoinedSignal());
        return binder;
    }

    /// <summary>
    /// Meant as the error callback of a request that should succeed. A dictionary with error set to
    /// timeout fails the test with "The backend refused: error=timeout".
    /// </summary>
    public static void Fail(IReadOnlyDictionary<string, object?> errors) =>
        Assert.Fail("The backend refused: " + string.Join(", ", errors.Select(pair => pair.Key + "=" + pair.Value)));

    /// <summary>
    /// Runs at most 300 rounds of 33 ms, which is 9.9 seconds on the client's clock, and fails the
    /// test if the condition still does not hold. The condition is checked before each round and
    /// once more at the end, so it must be repeatable. The loop does not advance BackendClock.
    /// </summary>
    public void Pump(Func<bool> done)
    {
        for (var i = 0; i < 300 && !done(); i++)
        {
            frames.Advance();
            clock.Advance(33);
            // The host works before the client is pumped, so a reply it produces can reach its
            // callback in the same round.
            Host.RunPending();
            Client.Pump();
            Engine.Step();
        }

        Assert.True(done());
    }

    /// <summary>A new guest account; its id.</summary>
    public string SignUp()
    {
        var request = new DeviceSecretAuthenticationRequest()
            .SetDeviceSecret(new DeviceSecret(data).Value);
        request.SetDeviceId(Client.DeviceId);
        string? userId = null;
        // A reply without an id becomes an empty string. That ends the pumping at once and fails
        // at the assertion below, instead of using up all the rounds.
        Client.Send(request, response => userId = response.UserId ?? "");
        Pump(() => userId is not null);
        Assert.False(string.IsNullOrEmpty(userId));
        return userId!;
    }
}
