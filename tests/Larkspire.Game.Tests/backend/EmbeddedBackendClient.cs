using Larkspire.BackendClient;
using Larkspire.BackendClient.Testing;
using Larkspire.LocalBackend.Hosting;
using ClientSettings = Larkspire.BackendClient.BackendSettings;

namespace Larkspire.Game.Tests.backend;

/// <summary>A client of an embedded backend host on a fake clock and hand-counted frames, keeping its session and requests in memory.</summary>
internal static class EmbeddedBackendClient
{
    public static Larkspire.BackendClient.BackendClient Create(BackendHost host, FakeMonotonicClock clock, ManualFrameCounter frames) => new(new BackendClientInputs
    {
        Transport = host.CreateTransport(clock),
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
