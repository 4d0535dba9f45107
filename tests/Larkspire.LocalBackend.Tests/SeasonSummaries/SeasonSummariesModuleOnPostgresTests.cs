/*
 * Runs the inherited season summary tests against the Postgres store.
 */
using Larkspire.LocalBackend.Tests.Fixtures;

namespace Larkspire.LocalBackend.Tests.SeasonSummaries;

public sealed class SeasonSummariesModuleOnPostgresTests() : SeasonSummariesModuleTests(StoreKind.Postgres);
