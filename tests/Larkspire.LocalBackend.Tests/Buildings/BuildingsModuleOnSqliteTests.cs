/*
 * Runs the inherited building tests with SQLite as the store.
 */
using Larkspire.LocalBackend.Tests.Fixtures;

namespace Larkspire.LocalBackend.Tests.Buildings;

public sealed class BuildingsModuleOnSqliteTests() : BuildingsModuleTests(StoreKind.Sqlite);
