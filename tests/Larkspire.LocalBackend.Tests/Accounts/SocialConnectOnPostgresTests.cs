/*
 * Runs the inherited social connect tests against the PostgreSQL store.
 */
using Larkspire.LocalBackend.Tests.Fixtures;

namespace Larkspire.LocalBackend.Tests.Accounts;

public sealed class SocialConnectOnPostgresTests() : SocialConnectTests(StoreKind.Postgres);
