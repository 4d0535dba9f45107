/*
 * Runs the inherited statistics module tests against the Sqlite store.
 */
using Larkspire.LocalBackend.Tests.Fixtures;

namespace Larkspire.LocalBackend.Tests.Statistics;

public sealed class StatisticsModuleOnSqliteTests() : StatisticsModuleTests(StoreKind.Sqlite);
