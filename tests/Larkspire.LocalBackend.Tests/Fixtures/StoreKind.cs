/*
 * Selects the database engine that keeps a test's world.
 */
namespace Larkspire.LocalBackend.Tests.Fixtures;

public enum StoreKind
{
    Sqlite,
    Postgres,
}
