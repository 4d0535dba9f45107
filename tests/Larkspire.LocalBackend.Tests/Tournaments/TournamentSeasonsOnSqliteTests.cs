/*
 * Runs the inherited cup season tests on the SQLite store.
 */
using Larkspire.LocalBackend.Tests.Fixtures;

namespace Larkspire.LocalBackend.Tests.Tournaments;

public sealed class TournamentSeasonsOnSqliteTests() : TournamentSeasonsTests(StoreKind.Sqlite);
