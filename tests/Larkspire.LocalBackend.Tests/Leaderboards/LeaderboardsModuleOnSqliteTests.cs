/*
 * Runs the inherited leaderboard tests against a Sqlite store.
 */
using Larkspire.LocalBackend.Tests.Fixtures;

namespace Larkspire.LocalBackend.Tests.Leaderboards;

public sealed class LeaderboardsModuleOnSqliteTests() : LeaderboardsModuleTests(StoreKind.Sqlite);
