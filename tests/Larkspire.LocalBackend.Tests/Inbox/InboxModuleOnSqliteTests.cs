/*
 * Runs the inherited inbox tests on a SQLite store.
 */
using Larkspire.LocalBackend.Tests.Fixtures;

namespace Larkspire.LocalBackend.Tests.Inbox;

public sealed class InboxModuleOnSqliteTests() : InboxModuleTests(StoreKind.Sqlite);
