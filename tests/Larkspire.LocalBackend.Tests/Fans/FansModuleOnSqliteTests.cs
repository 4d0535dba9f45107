/*
 * Runs the inherited fan registration and bonus tests on SQLite.
 */
using Larkspire.LocalBackend.Tests.Fixtures;

namespace Larkspire.LocalBackend.Tests.Fans;

public sealed class FansModuleOnSqliteTests() : FansModuleTests(StoreKind.Sqlite);
