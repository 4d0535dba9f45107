/*
 * Runs the game's login, logout and social connect against a BackendHost inside the test process.
 * Each call to Client stands for one start of the game, while the host stays up for the whole
 * test. What passes from one start to the next lies in gameFolder: the session file and the device
 * secret, with the backend's data in a subfolder. Service wires an authentication service to a
 * client, and Run moves clock, host, client and engine forward until a condition holds. Nothing is
 * answered unless Run is called.
 */
using System.Text.Json.Nodes;
using com.quorvane.larkspire.mvcs.analytics.service.api;
using com.quorvane.larkspire.mvcs.common.service.impl.gamesparks;
using com.quorvane.larkspire.mvcs.facebook.service.api;
using com.quorvane.larkspire.mvcs.timeZone.service.api;
using com.quorvane.larkspire.mvcs.common.view.ui;
using Larkspire.BackendClient;
using Larkspire.BackendClient.Testing;
using Larkspire.Engine;
using Larkspire.Injection;
using Larkspire.LocalBackend.Execution;
using Larkspire.LocalBackend.Hosting;
using Larkspire.LocalBackend.Modules.Accounts;
using com.quorvane.larkspire.mvcs.common.service.impl.mock;
using com.quorvane.larkspire.mvcs.facebook.service.impl;
using Larkspire.Platform.Common;
using Larkspire.Platform.Social;
using ClientSettings = Larkspire.BackendClient.BackendSettings;

namespace Larkspire.Game.Tests.backend.session;

/// <summary>The game's authentication against the real local backend, across restarts of the game.</summary>
[Collection(nameof(DialogTextsFixture))]
public sealed class LocalBackendLoginTests : DialogTextsFixture
{
    private readonly HeadlessEngine engine = new(new EngineOptions
    {
        LogToConsole = false,
        DeviceClock = new ManualDeviceClock(DateTime.UtcNow, TimeZoneInfo.Utc),
    });

    private readonly ScriptedPromptDriver prompts = new();
    private readonly SocialNetworkStandIn socialNetwork;
    private readonly BackendHost host;
    /// <summary>
    /// Shared by the host's transports and every client, so time carries on across restarts instead
    /// of starting over.
    /// </summary>
    private readonly FakeMonotonicClock clock = new(5_000);
    private readonly ManualFrameCounter frames = new();
    private readonly RecordingBackendLog clientLog = new();
    private readonly string gameFolder;

    public LocalBackendLoginTests()
    {
        gameFolder = engine.Engine.PersistentDataPath;
        Directory.CreateDirectory(gameFolder);
        socialNetwork = new SocialNetworkStandIn(StandInEnvironment.ForEngine(engine.Engine, prompts, new StandInSwitches(gameFolder)));
        host = BackendHost.Start(
            new BackendHostOptions
            {
                DataFolder = Path.Combine(gameFolder, "localbackend"),
                Log = new RecordingBackendLog(),
                ExecutorMode = ExecutorMode.Inline,
            },
            new AccountsModule(new AccountsOptions { SocialTokenKeys = [socialNetwork.PublicKey] }));
    }

    public override void Dispose()
    {
        // The host keeps its data under the engine's folder, so it is shut down before the engine.
        host.Dispose();
        engine.Dispose();
        base.Dispose();
    }

    [Fact]
    public void ADeviceLoginIsRestoredAtTheNextStartAndGoneAfterLogout()
    {
        // The block disposes the first client before the next is made, as a game that was closed
        // would be.
        using (var first = Client())
        {
            var service = Service(first);
            var done = false;
            service.DeviceAuthentication(() => done = true, null);
            Run(first, () => done);
            Assert.True(first.Authenticated);
        }

        using (var second = Client())
        {
            // No login is requested here; being authenticated can only come from the session that
            // the first client left in the folder.
            Run(second, () => second.Available);
            Assert.True(second.Authenticated);
            var loggedOut = false;
            Service(second).Logout(() => loggedOut = true);
            Run(second, () => loggedOut);
        }

        using var third = Client();
        // Waits for availability first, since being unauthenticated before the connection is up
        // would prove nothing.
        Run(third, () => third.Available);
        Assert.False(third.Authenticated);
        // A new DeviceSecret on the same folder yields the secret the services used, so the search
        // covers the value actually sent.
        Assert.DoesNotContain(clientLog.All, line => line.Contains(new DeviceSecret(gameFolder).Value, StringComparison.Ordinal));
    }

    [Fact]
    public void ATokenTheSocialStandInSignedLogsInAndAnyOtherIsRefused()
    {
        using var client = Client();
        Run(client, () => client.Available);
        var service = Service(client);
        var facebook = new FacebookService { Sdk = socialNetwork };
        facebook.Init();
        string? token = null;
        // The answer to the login prompt is queued before Login asks for it.
        prompts.Enqueue(SocialNetworkStandIn.LogIn);
        facebook.Login(t => token = t, null, false);
        Run(client, () => token is not null);
        var outcomes = new List<string>();

        service.FacebookConnect(token!, false, true, false, () => outcomes.Add("signed in"), Record(outcomes));
        // Each attempt is awaited before the next one starts, so the outcomes keep the order of
        // the attempts.
        Run(client, () => outcomes.Count == 1);
        // The stranger signs the same kind of claims with a key the host was never given, so only
        // the signature can be the reason for the refusal.
        using var stranger = EnvelopeSigner.CreateEphemeral();
        service.FacebookConnect(Forged(stranger), false, true, false, () => outcomes.Add("signed in"), Record(outcomes));
        Run(client, () => outcomes.Count == 2);
        // The mock service's fixed token has to fail against this backend as well.
        service.FacebookConnect(MockAuthenticationService.DUMMY_ACCESS_TOKEN, false, true, false, () => outcomes.Add("signed in"), Record(outcomes));
        Run(client, () => outcomes.Count == 3);

        Assert.Equal(["signed in", "accessToken=INVALID", "accessToken=INVALID"], outcomes);
    }

    [Fact]
    public void WithoutASessionTheSocialLoginFindsTheGuestAccountOfThisInstallation()
    {
        // Leaves a device account behind and then logs out, so the later client has no session but
        // still shares the installation id and secret.
        using (var first = Client())
        {
            var service = Service(first);
            var done = false;
            service.DeviceAuthentication(() => done = true, null);
            Run(first, () => done);
            var loggedOut = false;
            service.Logout(() => loggedOut = true);
            Run(first, () => loggedOut);
        }

        using var client = Client();
        Run(client, () => client.Available);
        var facebook = new FacebookService { Sdk = socialNetwork };
        facebook.Init();
        string? token = null;
        prompts.Enqueue(SocialNetworkStandIn.LogIn);
        facebook.Login(t => token = t, null, false);
        Run(client, () => token is not null);
        var outcomes = new List<string>();

        // With all three flags set the expected answer is the errorOnSwitch error and not a
        // sign-in, unlike the false, true, false used in the token test.
        Service(client).FacebookConnect(token!, true, true, true, () => outcomes.Add("signed in"), Record(outcomes));
        Run(client, () => outcomes.Count == 1);

        Assert.Equal(["errorOnSwitch=NOT_FOUND"], outcomes);
        Assert.DoesNotContain(clientLog.All, line => line.Contains(new DeviceSecret(gameFolder).Value, StringComparison.Ordinal));
    }

    /// <summary>
    /// Returns an error callback bound to the given list; {accessToken: INVALID} is added as
    /// "accessToken=INVALID", and several errors become one entry joined by commas.
    /// </summary>
    private static Action<IReadOnlyDictionary<string, object?>> Record(List<string> outcomes) =>
        errors => outcomes.Add(string.Join(",", errors.Select(p => $"{p.Key}={p.Value}")));

    // The stand-in's claims under a key the backend does not trust.
    private static string Forged(EnvelopeSigner signer) => signer.Sign(new JsonObject
    {
        ["v"] = 1,
        ["iss"] = SocialNetworkStandIn.Issuer,
        ["kid"] = signer.Kid,
        ["sub"] = "profile-1",
        ["exp"] = DateTimeOffset.UtcNow.AddDays(1).ToUnixTimeSeconds(),
    });

    /// <summary>
    /// Only the session store is backed by the folder. Preferences and durable requests live in
    /// memory and start empty for each client, so a restored login must come from the session file.
    /// The device id is the same every time, which makes all clients one installation.
    /// </summary>
    private BackendClient.BackendClient Client() => new(new BackendClientInputs
    {
        Transport = host.CreateTransport(clock),
        Settings = new ClientSettings { AppVersion = "0.1.0", PlatformName = "Linux" },
        DeviceIds = new FixedDeviceIdProvider("installation-1"),
        Sessions = new FileSessionStore(gameFolder),
        Preferences = new MemoryKeyValueStore(),
        DurableRequests = new MemoryDurableRequestStore(),
        Clock = clock,
        Frames = frames,
        Log = clientLog,
    });

    private GameSparksAuthenticationService Service(IBackendClient client)
    {
        // Every service gets a binder of its own, and all bindings must be in place before Inject
        // fills the service at the end.
        var binder = new InjectionBinder();
        var messages = new RecordingMessageFactory();
        binder.Bind<IInjectionBinder>().ToValue(binder);
        binder.Bind<IBackendClient>().ToValue(client);
        binder.Bind<IUiMessageFactory>().ToValue(messages);
        binder.Bind<IAnalyticsService>().ToValue(new RecordingAnalytics());
        binder.Bind<ITimeZoneService>().ToValue(new FixedTimeZone());
        binder.Bind<IFacebookService>().ToValue(new RecordingFacebookService());
        // Built from the shared folder rather than kept in a field, so each service finds the
        // secret as a newly started game would.
        binder.Bind<DeviceSecret>().ToValue(new DeviceSecret(gameFolder));
        binder.Bind<com.quorvane.larkspire.backend.cache.ICacheService>().ToValue(new com.quorvane.larkspire.backend.cache.MemoryCacheService());
        binder.Bind<com.quorvane.larkspire.mvcs.common.service.impl.gamesparks.deserializer.DeserializeService>().ToSingleton();
        var service = new GameSparksAuthenticationService();
        binder.Inject(service);
        return service;
    }

    /// <summary>
    /// Plays at most 300 rounds of 33 on the clock, 9900 in all. The condition is tested before
    /// each round, so one that already holds costs none, and it is evaluated again at the end; it
    /// must therefore be free of side effects.
    /// </summary>
    private void Run(BackendClient.BackendClient client, Func<bool> until)
    {
        for (var i = 0; i < 300 && !until(); i++)
        {
            frames.Advance();
            clock.Advance(33);
            // The host works before the client is pumped, so an answer can be picked up in the
            // same round.
            host.RunPending();
            client.Pump();
            engine.Step();
        }

        // Turns a condition that was never met into a failure here instead of a puzzling one later
        // in the test.
        Assert.True(until());
    }
}
