/*
 * Runs the inherited player release tests against the Postgres store.
 */
using Larkspire.LocalBackend.Tests.Fixtures;

namespace Larkspire.LocalBackend.Tests.Squads;

public sealed class SquadModuleOnPostgresTests() : SquadModuleTests(StoreKind.Postgres);
