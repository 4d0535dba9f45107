/*
 * Runs the inherited tip and cup tests against the SQLite store.
 */
using Larkspire.LocalBackend.Tests.Fixtures;

namespace Larkspire.LocalBackend.Tests.Bets;

public sealed class BetsModuleOnSqliteTests() : BetsModuleTests(StoreKind.Sqlite);
