namespace Larkspire.BackendClient.Testing;

/// <summary>
/// A client on a scripted transport with fake clock and frames. A frame is <see cref="StartFrame"/> (the input
/// phase: sends made now belong to the new frame) followed by <see cref="Pump"/>; <see cref="Step"/> does both.
/// </summary>
public sealed class BackendTestRig : IDisposable
{
    public BackendTestRig(
        StoredSession? session = null,
        IDurableRequestStore? durable = null,
        BackendSettings? settings = null,
        ScriptMode mode = ScriptMode.Lenient,
        ISessionStore? sessionStore = null,
        FakeMonotonicClock? clock = null)
    {
        Clock = clock ?? new FakeMonotonicClock(1_000_000);
        Transport = new ScriptedTransport(Clock, Frames, mode);
        Sessions = sessionStore ?? new MemorySessionStore(session);
        Durable = durable ?? new MemoryDurableRequestStore();
        Client = new BackendClient(new BackendClientInputs
        {
            Transport = Transport,
            Settings = settings ?? new BackendSettings { AppVersion = "0.1.0", PlatformName = "Linux" },
            DeviceIds = new FixedDeviceIdProvider("device-1"),
            Sessions = Sessions,
            Preferences = Preferences,
            DurableRequests = Durable,
            Clock = Clock,
            Frames = Frames,
            Log = Log,
        });
    }

    public FakeMonotonicClock Clock { get; }

    public ManualFrameCounter Frames { get; } = new();

    public ScriptedTransport Transport { get; }

    public ISessionStore Sessions { get; }

    public IDurableRequestStore Durable { get; }

    public MemoryKeyValueStore Preferences { get; } = new();

    public RecordingBackendLog Log { get; } = new();

    public BackendClient Client { get; }

    public void StartFrame(long elapsedMs = 33)
    {
        Frames.Advance();
        Clock.Advance(elapsedMs);
    }

    public void Pump() => Client.Pump();

    public void Step(long elapsedMs = 33)
    {
        StartFrame(elapsedMs);
        Pump();
    }

    public void Steps(int count, long elapsedMs = 33)
    {
        for (var i = 0; i < count; i++)
        {
            Step(elapsedMs);
        }
    }

    /// <summary>Steps until the client is available, at most a few frames.</summary>
    public void Connect()
    {
        for (var i = 0; i < 10 && !Client.Available; i++)
        {
            Step();
        }

        if (!Client.Available)
        {
            throw new InvalidOperationException("The client did not become available.");
        }
    }

    public void Dispose() => Client.Dispose();
}
