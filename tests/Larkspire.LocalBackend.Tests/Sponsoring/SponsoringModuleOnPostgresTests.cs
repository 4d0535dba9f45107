/*
 * Runs the inherited sponsoring tests against the Postgres store.
 */
using Larkspire.LocalBackend.Tests.Fixtures;

namespace Larkspire.LocalBackend.Tests.Sponsoring;

public sealed class SponsoringModuleOnPostgresTests() : SponsoringModuleTests(StoreKind.Postgres);
