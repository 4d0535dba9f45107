/*
 * Runs the inherited season change tests on a Sqlite store.
 */
using Larkspire.LocalBackend.Tests.Fixtures;

namespace Larkspire.LocalBackend.Tests.Seasons;

public sealed class SeasonChangesOnSqliteTests() : SeasonChangesTests(StoreKind.Sqlite);
