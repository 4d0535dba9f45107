using Larkspire.LocalBackend.Clock;
using Larkspire.LocalBackend.Store;

namespace Larkspire.LocalBackend.Tests.Fixtures;

/// <summary>One world of either store, which a test can open, close and open again.</summary>
public sealed class StoreRig : IDisposable
{
    private readonly TempFolder folder = new();

    public StoreRig(StoreKind kind)
    {
        Kind = kind;
        Connection = kind == StoreKind.Postgres ? PostgresServer.NewDatabase() : null;
    }

    public StoreKind Kind { get; }

    /// <summary>The PostgreSQL setting, or null for the SQLite file in <see cref="DataFolder"/>.</summary>
    public string? Connection { get; }

    public string DataFolder => folder.Path;

    public WorldStore Open(IBackendClock clock) =>
        Connection is null ? WorldStore.Open(folder.Path, clock) : WorldStore.OpenPostgres(Connection, clock);

    public void Dispose() => folder.Dispose();
}
