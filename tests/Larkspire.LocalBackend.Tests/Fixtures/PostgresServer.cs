using Larkspire.LocalBackend.Testing;

namespace Larkspire.LocalBackend.Tests.Fixtures;

/// <summary>
/// The throw-away PostgreSQL server of the test run, started at first use. Where it cannot start, the tests that
/// need it are skipped with the reason.
/// </summary>
public static class PostgresServer
{
    private static readonly Lazy<ThrowAwayPostgres.Instance> Shared = new(ThrowAwayPostgres.Start);

    /// <summary>A new, empty database for the PostgreSQL store, or null (a fresh SQLite file) for the SQLite one.</summary>
    public static string? DatabaseFor(StoreKind kind) => kind == StoreKind.Postgres ? NewDatabase() : null;

    /// <summary>A connection setting of a new, empty database on the shared server; skips the test when there is none.</summary>
    public static string NewDatabase()
    {
        var server = Shared.Value;
        Skip.If(server.Unavailable is not null, server.Unavailable);
        return ThrowAwayPostgres.NewDatabase(server);
    }
}
