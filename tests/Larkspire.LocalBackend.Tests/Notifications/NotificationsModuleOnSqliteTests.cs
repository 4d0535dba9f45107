/*
 * Runs the inherited notification tests on the SQLite store.
 */
using Larkspire.LocalBackend.Tests.Fixtures;

namespace Larkspire.LocalBackend.Tests.Notifications;

public sealed class NotificationsModuleOnSqliteTests() : NotificationsModuleTests(StoreKind.Sqlite);
