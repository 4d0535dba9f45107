/*
 * Runs the inherited scouting module tests on a SQLite store.
 */
using Larkspire.LocalBackend.Tests.Fixtures;

namespace Larkspire.LocalBackend.Tests.Scouting;

public sealed class ScoutingModuleOnSqliteTests() : ScoutingModuleTests(StoreKind.Sqlite);
