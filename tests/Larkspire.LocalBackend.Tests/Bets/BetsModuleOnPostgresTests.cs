/*
 * Runs the inherited tip and cup tests against the PostgreSQL store.
 */
using Larkspire.LocalBackend.Tests.Fixtures;

namespace Larkspire.LocalBackend.Tests.Bets;

public sealed class BetsModuleOnPostgresTests() : BetsModuleTests(StoreKind.Postgres);
