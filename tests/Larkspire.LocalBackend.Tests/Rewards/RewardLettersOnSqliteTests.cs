/*
 * Runs the inherited reward letter tests on a SQLite store.
 */
using Larkspire.LocalBackend.Tests.Fixtures;

namespace Larkspire.LocalBackend.Tests.Rewards;

public sealed class RewardLettersOnSqliteTests() : RewardLettersTests(StoreKind.Sqlite);
