/*
 * Drives a client through connecting, login, events, pushes, restart, outage and refusal, with
 * time and frames under the control of the test. NewClient builds a client on the shared host,
 * Connect steps it until it is available, and LoggedInClient adds a device login. Nothing reaches
 * a callback until the client is pumped, so tests send first, then call Step, then assert. The
 * session store is shared by the clients of a test, which is how a second client can resume the
 * session of the first.
 */
using Larkspire.BackendClient;
using Larkspire.BackendClient.Testing;
using Larkspire.LocalBackend.Clock;
using Larkspire.LocalBackend.Execution;
using Larkspire.LocalBackend.Hosting;
using Larkspire.LocalBackend.Protocol;
using Larkspire.LocalBackend.Tests.Fixtures;

namespace Larkspire.LocalBackend.Tests.Hosting;

/// <summary>The real client over the in-process transport, against a backend on the inline executor.</summary>
public sealed class InProcessTransportTests : IDisposable
{
    private const string Device = "6955b900aabbccddee00000a";

    private readonly TempFolder folder = new();
    /// <summary>
    /// Separate from the client clock and left still by these tests, so server times can be
    /// compared exactly while Step moves client time.
    /// </summary>
    private readonly ManualBackendClock backendClock = new(TestBackend.StartMs);
    private readonly FakeMonotonicClock clientClock = new(5_000);
    private readonly ManualFrameCounter frames = new();
    private readonly MemorySessionStore sessions = new();
    private readonly ListLog backendLog = new();
    private readonly BackendHost host;
    /// <summary>
    /// Collects each client NewClient makes, so Dispose can close them before the host they talk
    /// to.
    /// </summary>
    private readonly List<BackendClient.BackendClient> clients = [];

    public InProcessTransportTests()
    {
        host = BackendHost.Start(
            new BackendHostOptions { DataFolder = folder.Path, Log = backendLog, Clock = backendClock, ExecutorMode = ExecutorMode.Inline },
            [new LoginModule(), new WalletModule()]);
    }

    [Fact]
    public void ANamedEventIsAnsweredOnALaterPumpWithTheServerTime()
    {
        var client = LoggedInClient();
        LogEventResponse? reply = null;
        var sentInFrame = frames.FrameNumber;

        client.Send(new LogEventRequest("charge").SetEventAttribute("amount", 10), response => reply = response);
        // Pumps without advancing the frame: the reply must not arrive in the frame that sent the
        // request, even though the inline executor needs no other thread. The Step that follows
        // opens a new frame and delivers it.
        client.Pump();
        Assert.Null(reply);
        Step(client);

        Assert.NotNull(reply);
        Assert.True(frames.FrameNumber > sentInFrame);
        Assert.False(reply.HasErrors);
        Assert.Equal(90, reply.ScriptData!.GetLong("balance"));
        Assert.Equal(backendClock.NowMs, reply.ScriptData.GetLong(WireKeys.ServerTime));
    }

    [Fact]
    public void AnUnknownEventKeyIsAnsweredWithAnErrorNotACrash()
    {
        var client = LoggedInClient();
        LogEventResponse? reply = null;

        client.Send(new LogEventRequest("facebookBuyGoodsRequest"), response => reply = response);
        Step(client);
        Step(client);

        Assert.Equal(BackendErrors.Unknown, reply!.Errors!.GetString(WireKeys.EventKey));
        Assert.NotNull(reply.ScriptData!.GetLong(WireKeys.ServerTime));
        // A refused event must not cost the client its connection.
        Assert.True(client.Available);
    }

    [Fact]
    public void ThePushesOfARequestArriveAfterItsReply()
    {
        var client = LoggedInClient();
        var order = new List<string>();
        // The listener is added before the request goes out, so a push that came too early would
        // be recorded ahead of the reply and fail the test.
        client.Messages.RegisterScriptMessage("playerUpdated", data => new ScriptMessage("playerUpdated", data))
            .AddListener(_ => order.Add("push"));

        client.Send(new LogEventRequest("charge").SetEventAttribute("amount", 1), _ => order.Add("reply"));
        Step(client);
        Step(client);

        Assert.Equal(["reply", "push"], order);
    }

    [Fact]
    public void AStoredSessionIsValidAtTheFirstAvailability()
    {
        // Disposing the client does not end its session: the token stays in the shared session
        // store for the next client.
        LoggedInClient().Dispose();

        var restarted = NewClient();
        var authenticatedWhenAvailable = false;
        // Samples Authenticated inside the event itself. Reading it after Connect would also pass
        // if the session were restored only some time after the client became available.
        restarted.AvailabilityChanged += available => authenticatedWhenAvailable = available && restarted.Authenticated;
        Connect(restarted);

        Assert.True(authenticatedWhenAvailable);
        Assert.Equal(Device, restarted.UserId);
    }

    [Fact]
    public void AForcedOutageMakesTheClientUnavailableAndItComesBackAfterwards()
    {
        var client = LoggedInClient();

        client.SetOutage(true);
        Step(client);
        Assert.False(client.Available);

        client.SetOutage(false);
        // No login is sent here, so being authenticated again shows that the session outlived the
        // outage.
        Connect(client);
        Assert.True(client.Authenticated);
    }

    [Fact]
    public void AClientOfAnotherProtocolVersionIsRefused()
    {
        var client = NewClient(new BackendSettings { ProtocolVersion = 2 });

        // A fixed number of steps, because the test waits for something that must not happen. The
        // log check below shows that the refusal really took place and the client was not merely
        // slow to connect.
        for (var i = 0; i < 5; i++)
            Step(client);

        Assert.False(client.Available);
        Assert.Contains(backendLog.Lines, line => line.Contains("protocol version 2"));
    }

    public void Dispose()
    {
        // Clients go first because their transports belong to the host, and the folder goes last
        // because the host keeps its data there.
        foreach (var client in clients)
            client.Dispose();
        host.Dispose();
        folder.Dispose();
    }

    private BackendClient.BackendClient LoggedInClient()
    {
        var client = NewClient();
        Connect(client);
        AuthenticationResponse? login = null;
        client.Send(new DeviceAuthenticationRequest().SetDeviceId(Device).SetDeviceOS("linux"), response => login = response);
        // Two steps leave room for the login reply, which is delivered on a later pump than the
        // one following Send.
        Step(client);
        Step(client);
        Assert.False(login!.HasErrors);
        Assert.True(client.Authenticated);
        return client;
    }

    /// <summary>
    /// Custom settings replace the defaults as a whole, including the app version and platform
    /// name. Preferences and durable requests are new for each client; sessions, clock and frame
    /// counter are shared.
    /// </summary>
    private BackendClient.BackendClient NewClient(BackendSettings? settings = null)
    {
        var client = new BackendClient.BackendClient(new BackendClientInputs
        {
            Transport = host.CreateTransport(clientClock),
            Settings = settings ?? new BackendSettings { AppVersion = "0.1.0", PlatformName = "Linux" },
            DeviceIds = new FixedDeviceIdProvider(Device),
            Sessions = sessions,
            Preferences = new MemoryKeyValueStore(),
            DurableRequests = new MemoryDurableRequestStore(),
            Clock = clientClock,
            Frames = frames,
            Log = new RecordingBackendLog(),
        });
        clients.Add(client);
        return client;
    }

    /// <summary>
    /// Gives up after ten steps, so a client that cannot connect fails the assertion and does not
    /// loop forever. It does nothing if the client is already available.
    /// </summary>
    private void Connect(BackendClient.BackendClient client)
    {
        for (var i = 0; i < 10 && !client.Available; i++)
            Step(client);
        Assert.True(client.Available);
    }

    /// <summary>
    /// Advances the frame and the clock before pumping, so the pump sees a new frame and work that
    /// waits for a later one can be delivered.
    /// </summary>
    private void Step(BackendClient.BackendClient client)
    {
        frames.Advance();
        clientClock.Advance(33);
        client.Pump();
    }
}
