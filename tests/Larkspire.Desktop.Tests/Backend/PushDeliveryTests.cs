/*
 * Runs the embedded backend inline on a headless engine, logs a device in, then flushes hand-made
 * pushes to that account. The constructor hooks the engine's log and the static
 * ScriptMessage_clubUpdated listener to two lists, and the test asserts on those lists after one
 * engine step. SignIn has to come first, because its account id addresses the pushes.
 */
using com.quorvane.larkspire.backend.messages;
using com.quorvane.larkspire.mvcs.common.service.impl.gamesparks;
using Larkspire.Desktop.Backend;
using Larkspire.Engine;
using Larkspire.LocalBackend.Execution;
using Larkspire.LocalBackend.Hosting;
using Larkspire.LocalBackend.Pushes;

namespace Larkspire.Desktop.Tests.Backend;

/// <summary>Pushes of the embedded backend through the composition root's registration to the game's listeners.</summary>
public sealed class PushDeliveryTests : IDisposable
{
    private readonly HeadlessEngine engine = new(new EngineOptions { LogToConsole = false, IsDevelopmentBuild = true });
    private readonly List<string> log = [];
    private readonly List<ScriptMessage_clubUpdated> clubs = [];
    private readonly EmbeddedBackend backend;

    public PushDeliveryTests()
    {
        // Hooked before the backend starts, so that messages logged during the start are kept too.
        engine.Engine.Logger.MessageReceived += (message, _, _) => log.Add(message);
        backend = EmbeddedBackend.Start(engine.Engine, BackendLaunchOptions.Read([], _ => null), ExecutorMode.Inline);
        ScriptMessage_clubUpdated.Listener += clubs.Add;
    }

    public void Dispose()
    {
        // The listener is static and would otherwise outlive this instance. The delegate made here
        // equals the one added in the constructor, since target and method are the same, so the
        // removal finds it.
        ScriptMessage_clubUpdated.Listener -= clubs.Add;
        backend.Dispose();
        engine.Dispose();
    }

    [Fact]
    public void APushOfAKnownCodeReachesItsListenersAndAnUnknownCodeIsLoggedAndDropped()
    {
        var account = SignIn();
        var outbox = new PushOutbox();
        // The unknown code is queued ahead of the known one, so the arrival of "Larks" also shows
        // that a dropped push does not stop those behind it.
        outbox.QueueScript(account, "noSuchCode", "{\"name\":\"Ravens\"}");
        outbox.QueueScript(account, ScriptMessage_clubUpdated.CODE, "{\"name\":\"Larks\"}");

        backend.Host.Pushes.Flush(outbox);
        engine.Step();

        var club = Assert.Single(clubs);
        Assert.Equal("Larks", club.Data!.GetString("name"));
        Assert.Contains("A .ScriptMessage_noSuchCode push has no registered type; it is dropped.", log);
        Assert.Equal(37, backend.ScriptMessages.Codes.Count);
    }

    private string SignIn()
    {
        for (var frame = 0; frame < 10 && !backend.Client.Available; frame++)
        {
            engine.Step();
        }

        string? account = null;
        var login = new DeviceSecretAuthenticationRequest().SetDeviceSecret(new DeviceSecret(engine.Engine.PersistentDataPath).Value);
        login.SetDeviceId(backend.Client.DeviceId).SetDeviceOS("Linux");
        backend.Client.Send(login, reply => account = reply.UserId);
        // The reply callback fills in the account. If ten frames pass without one, the loop simply
        // ends and the assertion below reports it.
        for (var frame = 0; frame < 10 && account is null; frame++)
        {
            engine.Step();
        }

        Assert.True(account is not null && backend.Host.Pushes.IsOnline(account), "the device login did not bring the account online");
        return account!;
    }
}
