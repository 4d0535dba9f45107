/*
 * Runs the inherited squad, player and loan tests on PostgreSQL.
 */
using Larkspire.LocalBackend.Tests.Fixtures;

namespace Larkspire.LocalBackend.Tests.FieldPlayers;

public sealed class FieldPlayersModuleOnPostgresTests() : FieldPlayersModuleTests(StoreKind.Postgres);
