/*
 * Runs the inherited negotiation tests with SQLite as the store.
 */
using Larkspire.LocalBackend.Tests.Fixtures;

namespace Larkspire.LocalBackend.Tests.Transfers;

public sealed class NegotiationsOnSqliteTests() : NegotiationsTests(StoreKind.Sqlite);
