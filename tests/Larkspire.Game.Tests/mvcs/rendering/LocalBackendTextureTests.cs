/*
 * Downloads kit textures through TextureFetcher from a backend hosted in the test process. The
 * constructor starts the host, waits for the client to become available and logs in with a device
 * secret, since each fetch uses that session. Fetch starts the fetcher's routine and Run turns the
 * clock, host, client and engine until a condition holds. The tests then compare the result with
 * the static caches of TextureFetcher and with the shipped file.
 */
using com.quorvane.larkspire.mvcs.common.service.impl.gamesparks;
using com.quorvane.larkspire.mvcs.rendering.service.impl;
using com.quorvane.larkspire.util;
using Larkspire.BackendClient;
using Larkspire.BackendClient.Testing;
using Larkspire.Engine;
using Larkspire.Game.Tests.backend;
using Larkspire.LocalBackend.Execution;
using Larkspire.LocalBackend.Hosting;
using Larkspire.LocalBackend.Modules.Accounts;

namespace Larkspire.Game.Tests.mvcs.rendering;

/// <summary>Kit layers fetched from the embedded backend's shipped downloadables, over its loopback file server.</summary>
public sealed class LocalBackendTextureTests : IDisposable
{
    private readonly HeadlessEngine engine = new(new EngineOptions { LogToConsole = false });
    private readonly BackendHost host;
    private readonly FakeMonotonicClock clock = new(5_000);
    private readonly ManualFrameCounter frames = new();
    private readonly BackendClient.BackendClient client;
    private readonly RoutineHost routines;

    public LocalBackendTextureTests()
    {
        // The engine's data folder serves both the backend's database folder and the device
        // secret, so each test has its own account data.
        var folder = engine.Engine.PersistentDataPath;
        host = BackendHost.Start(
            new BackendHostOptions
            {
                DataFolder = Path.Combine(folder, "localbackend"),
                Log = new RecordingBackendLog(),
                ExecutorMode = ExecutorMode.Inline,
                AssetsFolder = Path.Combine(AppContext.BaseDirectory, "assets", "backend"),
            },
            new AccountsModule(new AccountsOptions()));
        client = EmbeddedBackendClient.Create(host, clock, frames);
        routines = RoutineHost.Create();
        AuthenticationResponse? login = null;
        // The login is sent only once the client reports itself available.
        Run(() => client.Available);
        client.Send(new DeviceSecretAuthenticationRequest().SetDeviceSecret(new DeviceSecret(folder).Value).SetDeviceId(client.DeviceId).SetDeviceOS("linux"),
            response => login = response);
        Run(() => login is not null);
        // A failed login would otherwise show up later as a puzzling download error.
        Assert.False(login!.HasErrors);
    }

    public void Dispose()
    {
        // The client goes first, while its host still runs, and the engine that supplied the data
        // folder goes last.
        client.Dispose();
        host.Dispose();
        engine.Dispose();
    }

    [Fact]
    public void AShippedKitLayerArrivesInBothLayersOfTheCache()
    {
        var fetcher = Fetch("kit_stripes");

        Assert.False(fetcher.HasError, fetcher.Error);
        Assert.Equal((128, 128), (fetcher.Data!.Width, fetcher.Data.Height));
        // The memory layer holds the very object the fetcher returned, not a second decode.
        Assert.Same(fetcher.Data, TextureFetcher.MemoryCache.Load("kit_stripes"));
        // The cached file equals the shipped one byte for byte, so the download was stored as
        // received and not encoded again.
        Assert.Equal(
            File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "assets", "backend", "downloadables", "kit_stripes.png")),
            File.ReadAllBytes(TextureFetcher.FileCache.PathOf("kit_stripes")));
    }

    [Fact]
    public void AnUnknownShortCodeEndsInTheLookupError()
    {
        var fetcher = Fetch("kit_unknown");

        Assert.True(fetcher.HasError);
        // The failure comes from looking up the address, before any download, and leaves nothing
        // in either cache layer.
        Assert.StartsWith("UrlGenerator failed: Cannot get asset url", fetcher.Error, StringComparison.Ordinal);
        Assert.False(TextureFetcher.Cache.IsInCache("kit_unknown"));
    }

    private TextureFetcher Fetch(string id)
    {
        var fetcher = new TextureFetcher(id, client);
        // This only starts the routine; it advances when Run steps the engine.
        routines.Run(fetcher.Execute());
        Run(() => fetcher.IsDone);
        return fetcher;
    }

    // The download runs on the file server's own thread, so the bound is generous wall time, not a frame count that
    // a loaded machine can use up before the reply arrives.
    private void Run(Func<bool> until)
    {
        var waited = System.Diagnostics.Stopwatch.StartNew();
        while (!until() && waited.Elapsed < TimeSpan.FromSeconds(30))
        {
            // Nothing here moves by itself: each round advances frame and time, lets the host do
            // its pending work, then has the client take in messages before the engine runs the
            // routines.
            frames.Advance();
            clock.Advance(33);
            host.RunPending();
            client.Pump();
            engine.Step();
            if (!until())
            {
                // Gives the file server's thread a chance to run, and is skipped once the
                // condition holds.
                Thread.Sleep(1);
            }
        }

        // The loop also ends on timeout, so the condition is evaluated once more here; it must be
        // cheap and free of side effects.
        Assert.True(until());
    }
}
