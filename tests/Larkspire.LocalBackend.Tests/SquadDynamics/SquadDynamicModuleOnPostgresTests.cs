/*
 * Runs the inherited team chemistry tests against the Postgres store.
 */
using Larkspire.LocalBackend.Tests.Fixtures;

namespace Larkspire.LocalBackend.Tests.SquadDynamics;

public sealed class SquadDynamicModuleOnPostgresTests() : SquadDynamicModuleTests(StoreKind.Postgres);
