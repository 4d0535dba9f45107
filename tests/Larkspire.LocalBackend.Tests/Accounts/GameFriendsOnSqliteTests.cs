/*
 * Runs the inherited game friends tests against the SQLite store.
 */
using Larkspire.LocalBackend.Tests.Fixtures;

namespace Larkspire.LocalBackend.Tests.Accounts;

public sealed class GameFriendsOnSqliteTests() : GameFriendsTests(StoreKind.Sqlite);
