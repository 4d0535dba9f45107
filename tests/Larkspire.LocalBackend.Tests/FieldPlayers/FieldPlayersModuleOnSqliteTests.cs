/*
 * Runs the inherited squad, player and loan tests on SQLite.
 */
using Larkspire.LocalBackend.Tests.Fixtures;

namespace Larkspire.LocalBackend.Tests.FieldPlayers;

public sealed class FieldPlayersModuleOnSqliteTests() : FieldPlayersModuleTests(StoreKind.Sqlite);
