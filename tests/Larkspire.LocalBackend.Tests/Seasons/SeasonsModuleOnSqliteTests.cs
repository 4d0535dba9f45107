/*
 * Runs the inherited season module tests on a Sqlite store.
 */
using Larkspire.LocalBackend.Tests.Fixtures;

namespace Larkspire.LocalBackend.Tests.Seasons;

public sealed class SeasonsModuleOnSqliteTests() : SeasonsModuleTests(StoreKind.Sqlite);
