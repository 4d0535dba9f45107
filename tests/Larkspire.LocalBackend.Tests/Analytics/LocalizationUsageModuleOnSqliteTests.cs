/*
 * Runs the inherited localisation usage tests against the SQLite store.
 */
using Larkspire.LocalBackend.Tests.Fixtures;

namespace Larkspire.LocalBackend.Tests.Analytics;

public sealed class LocalizationUsageModuleOnSqliteTests() : LocalizationUsageModuleTests(StoreKind.Sqlite);
