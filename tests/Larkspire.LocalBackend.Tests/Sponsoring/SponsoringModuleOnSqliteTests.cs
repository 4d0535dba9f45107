/*
 * Runs the inherited sponsoring tests against the Sqlite store.
 */
using Larkspire.LocalBackend.Tests.Fixtures;

namespace Larkspire.LocalBackend.Tests.Sponsoring;

public sealed class SponsoringModuleOnSqliteTests() : SponsoringModuleTests(StoreKind.Sqlite);
