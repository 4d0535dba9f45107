/*
 * Runs the inherited WorldTests cases against a SQLite store.
 */
using Larkspire.LocalBackend.Tests.Fixtures;

namespace Larkspire.LocalBackend.Tests.World;

public sealed class WorldOnSqliteTests() : WorldTests(StoreKind.Sqlite);
