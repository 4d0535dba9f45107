/*
 * Runs the inherited camp tests against a host on SQLite.
 */
using Larkspire.LocalBackend.Tests.Fixtures;

namespace Larkspire.LocalBackend.Tests.TrainingsCamps;

public sealed class TrainingsCampsModuleOnSqliteTests() : TrainingsCampsModuleTests(StoreKind.Sqlite);
