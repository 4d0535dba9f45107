/*
 * Runs the inherited season summary tests against the Sqlite store.
 */
using Larkspire.LocalBackend.Tests.Fixtures;

namespace Larkspire.LocalBackend.Tests.SeasonSummaries;

public sealed class SeasonSummariesModuleOnSqliteTests() : SeasonSummariesModuleTests(StoreKind.Sqlite);
