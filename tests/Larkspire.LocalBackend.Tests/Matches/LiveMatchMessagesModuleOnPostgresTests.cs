/*
 * Runs the inherited emotion tests with Postgres as the store.
 */
using Larkspire.LocalBackend.Tests.Fixtures;

namespace Larkspire.LocalBackend.Tests.Matches;

public sealed class LiveMatchMessagesModuleOnPostgresTests() : LiveMatchMessagesModuleTests(StoreKind.Postgres);
