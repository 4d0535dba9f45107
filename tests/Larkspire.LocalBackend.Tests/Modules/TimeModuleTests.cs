using Larkspire.BackendClient;
using Larkspire.LocalBackend.Modules.Time;
using Larkspire.LocalBackend.Tests.Fixtures;

namespace Larkspire.LocalBackend.Tests.Modules;

/// <summary>Run on each store by <see cref="TimeModuleOnSqliteTests"/> and <see cref="TimeModuleOnPostgresTests"/>.</summary>
public abstract class TimeModuleTests(StoreKind kind) : IDisposable
{
    private readonly TestBackend backend = new(new TestBackendSetup { StoreConnection = PostgresServer.DatabaseFor(kind) }, new TimeModule());

    public void Dispose() => backend.Dispose();

    [SkippableFact]
    public void TheServerTimeIsTheBackendsOwnClock()
    {
        var client = backend.LoggedIn("device-a");
        backend.Clock.Advance(12_345);

        var reply = client.Event("t1", "getServerTime").Data;

        Assert.Null(reply.GetData("error"));
        Assert.Equal(TestBackend.StartMs + 12_345, reply.GetData("scriptData")!.GetLong("time"));
    }
}
