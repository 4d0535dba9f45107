/*
 * Runs the inherited reward letter tests on a PostgreSQL store.
 */
using Larkspire.LocalBackend.Tests.Fixtures;

namespace Larkspire.LocalBackend.Tests.Rewards;

public sealed class RewardLettersOnPostgresTests() : RewardLettersTests(StoreKind.Postgres);
