/*
 * Points the game's client at a backend over a socket, once at a real host started in the test and
 * once at an address where the connection is expected to fail. Requests are sent with a callback,
 * and the tests step the engine with short sleeps until the reply or state they wait for is there.
 * DisposeAsync clears up after both cases, with or without a server.
 */
using Larkspire.BackendClient;
using Larkspire.Desktop.Backend;
using Larkspire.Desktop.Tests.Login;
using Larkspire.Engine;
using Larkspire.LocalBackend.Host;
using Larkspire.LocalBackend.Hosting;
using Larkspire.LocalBackend.Modules;

namespace Larkspire.Desktop.Tests.Backend;

/// <summary>The game on a running backend host ("--backend URL") instead of the embedded one.</summary>
[Collection(LoginRunCollection.Name)]
public sealed class RemoteBackendTests : IAsyncLifetime
{
    private readonly HeadlessEngine engine = new(new EngineOptions { LogToConsole = false });
    private readonly string data = Path.Combine(Path.GetTempPath(), "larkspire-remote-" + Guid.NewGuid().ToString("N"));
    private BackendServer? server;

    public Task InitializeAsync() => Task.CompletedTask;

    public async Task DisposeAsync()
    {
        // Only one of the tests starts a server. It is stopped before its data folder is deleted,
        // and the folder may not exist at all.
        if (server is not null)
            await server.DisposeAsync();
        engine.Dispose();
        if (Directory.Exists(data))
            Directory.Delete(data, recursive: true);
    }

    [Fact]
    public async Task TheGamesClientConnectsToTheHostAndItsEventsAreAnsweredThere()
    {
        // Port 0 lets the system pick a free port, so the address to connect to must be read from
        // server.Addresses afterwards.
        server = await BackendServer.StartAsync(
            new HostSettings { Urls = [new Uri("http://127.0.0.1:0")], DataFolder = data },
            new ConsoleBackendLog(),
            FeatureModules.Create([]));
        var launch = BackendLaunchOptions.Read(["--backend", server.Addresses[0]], _ => null);
        using var backend = EmbeddedBackend.Start(engine.Engine, launch);

        Assert.Equal(new Uri(server.Addresses[0].Replace("http://", "ws://", StringComparison.Ordinal) + "/backend"), backend.RemoteBackend);
        Assert.Throws<InvalidOperationException>(() => backend.Host);
        StepUntil(() => backend.Client.Available);
        LogEventResponse? reply = null;
        backend.Client.Send(new LogEventRequest("getServerTime"), response => reply = response);
        StepUntil(() => reply is not null);

        // Answered by the host exactly as by the embedded backend: no session yet, so refused with the server's time.
        Assert.Contains("\"authentication\":\"NOTAUTHORIZED\"", reply!.JsonString);
        Assert.IsType<double>(reply.ScriptData?["serverTime"]);
    }

    [Fact]
    public void AnUnreachableHostLeavesTheClientUnavailableWithoutACrash()
    {
        // Here the address comes through the variable lookup instead of the arguments, and the
        // lookup answers null for any other name.
        using var backend = EmbeddedBackend.Start(engine.Engine, BackendLaunchOptions.Read([], name => name == BackendLaunchOptions.BackendVariable ? "ws://127.0.0.1:1" : null));
        LogEventResponse? reply = null;
        backend.Client.Send(new LogEventRequest("getServerTime"), response => reply = response);

        // Gives the connection about a second to fail, or less if a reply comes. The reply itself
        // is not asserted, only that the client stays unavailable.
        for (var frame = 0; frame < 100 && reply is null; frame++)
        {
            engine.Step();
            Thread.Sleep(10);
        }

        Assert.False(backend.Client.Available);
    }

    private void StepUntil(Func<bool> condition)
    {
        for (var frame = 0; frame < 500 && !condition(); frame++)
        {
            engine.Step();
            // The socket works in real time, so frames alone would run out too soon: 500 frames
            // with 10 ms each allow at least five seconds.
            Thread.Sleep(10);
        }

        Assert.True(condition(), "the condition did not come true within 500 frames");
    }
}
