/*
 * Runs the inherited negotiation tests with PostgreSQL as the store.
 */
using Larkspire.LocalBackend.Tests.Fixtures;

namespace Larkspire.LocalBackend.Tests.Transfers;

public sealed class NegotiationsOnPostgresTests() : NegotiationsTests(StoreKind.Postgres);
