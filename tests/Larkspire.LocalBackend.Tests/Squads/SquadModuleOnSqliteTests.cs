/*
 * Runs the inherited player release tests against the Sqlite store.
 */
using Larkspire.LocalBackend.Tests.Fixtures;

namespace Larkspire.LocalBackend.Tests.Squads;

public sealed class SquadModuleOnSqliteTests() : SquadModuleTests(StoreKind.Sqlite);
