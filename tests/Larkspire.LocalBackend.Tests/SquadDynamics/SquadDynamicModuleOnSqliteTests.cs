/*
 * Runs the inherited team chemistry tests against the Sqlite store.
 */
using Larkspire.LocalBackend.Tests.Fixtures;

namespace Larkspire.LocalBackend.Tests.SquadDynamics;

public sealed class SquadDynamicModuleOnSqliteTests() : SquadDynamicModuleTests(StoreKind.Sqlite);
