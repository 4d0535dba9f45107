/*
 * Checks that a game property has one value whichever way it is read: by an event handler, by a
 * scheduled job, or by a client request. The nested module registers the property with a handler
 * and a job that share a name; the handler answers in its reply, while the job leaves its reading
 * in a list on the module. The constructor writes the property first and then starts the backend
 * with that module.
 */
using Larkspire.LocalBackend.Modules;
using Larkspire.LocalBackend.Tests.Fixtures;

namespace Larkspire.LocalBackend.Tests.Content;

/// <summary>Handlers and jobs read the very documents the client is served.</summary>
public sealed class RulesReadServedDocumentsTests : IDisposable
{
    private const string Player = "aaaaaaaaaaaaaaaaaaaaaaaa";

    private readonly AssetsFixture assets = new();
    private readonly SpeedModule module = new();
    private readonly TestBackend backend;

    public RulesReadServedDocumentsTests()
    {
        assets.Property("game", """{"gameSpeed":4,"vipConfig":{}}""");
        backend = new TestBackend(new TestBackendSetup { AssetsFolder = assets.Root }, module);
    }

    [Fact]
    public void AHandlerAndAJobSeeTheServedValues()
    {
        var client = backend.LoggedIn(Player);

        var fromHandler = client.Event("s", "readGameSpeed").Data.GetData("scriptData")!.GetDouble("gameSpeed");
        using (var transaction = backend.Host.Store.Begin())
        {
            // The job is due at the current clock time, so once the transaction is committed
            // RunPending executes it without moving the clock.
            backend.Host.Jobs.Schedule(transaction, "readGameSpeed", backend.Clock.NowMs, Player, "{}");
            transaction.Commit();
        }
        backend.Host.RunPending();
        var served = client.Send("p", """{"requestType":"GetPropertyRequest","propertyShortCode":"game"}""").Data.GetData("property")!;

        Assert.Equal(4, fromHandler);
        // Comparing the whole list also proves that the job ran exactly once.
        Assert.Equal([4.0], module.JobReadings);
        Assert.Equal(4, served.GetDouble("gameSpeed"));
    }

    public void Dispose()
    {
        // The backend goes first, since it was started on the assets folder.
        backend.Dispose();
        assets.Dispose();
    }

    private sealed class SpeedModule : IBackendModule
    {
        public List<double?> JobReadings { get; } = [];

        public string Name => "TestSpeed";

        public void Register(ModuleRegistry registry)
        {
            registry.Property("game");
            registry.Event("readGameSpeed", context =>
                context.ScriptData.AddNumber("gameSpeed", context.Configuration.FindProperty("game")!.GetDouble("gameSpeed")));
            registry.Job("readGameSpeed", context => JobReadings.Add(context.Configuration.FindProperty("game")!.GetDouble("gameSpeed")));
        }
    }
}
