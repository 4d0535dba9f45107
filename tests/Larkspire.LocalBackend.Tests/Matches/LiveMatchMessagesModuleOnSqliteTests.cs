/*
 * Runs the inherited emotion tests with SQLite as the store.
 */
using Larkspire.LocalBackend.Tests.Fixtures;

namespace Larkspire.LocalBackend.Tests.Matches;

public sealed class LiveMatchMessagesModuleOnSqliteTests() : LiveMatchMessagesModuleTests(StoreKind.Sqlite);
