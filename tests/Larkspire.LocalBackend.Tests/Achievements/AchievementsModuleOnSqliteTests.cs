/*
 * Runs the inherited achievement tests against the SQLite store.
 */
using Larkspire.LocalBackend.Tests.Fixtures;

namespace Larkspire.LocalBackend.Tests.Achievements;

public sealed class AchievementsModuleOnSqliteTests() : AchievementsModuleTests(StoreKind.Sqlite);
