/*
 * Runs the inherited scouting module tests on a PostgreSQL store.
 */
using Larkspire.LocalBackend.Tests.Fixtures;

namespace Larkspire.LocalBackend.Tests.Scouting;

public sealed class ScoutingModuleOnPostgresTests() : ScoutingModuleTests(StoreKind.Postgres);
