/*
 * Runs the inherited achievement tests against the PostgreSQL store.
 */
using Larkspire.LocalBackend.Tests.Fixtures;

namespace Larkspire.LocalBackend.Tests.Achievements;

public sealed class AchievementsModuleOnPostgresTests() : AchievementsModuleTests(StoreKind.Postgres);
