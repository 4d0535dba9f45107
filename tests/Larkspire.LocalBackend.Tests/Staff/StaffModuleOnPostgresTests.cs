/*
 * Runs the inherited staff module tests against the Postgres store.
 */
using Larkspire.LocalBackend.Tests.Fixtures;

namespace Larkspire.LocalBackend.Tests.Staff;

public sealed class StaffModuleOnPostgresTests() : StaffModuleTests(StoreKind.Postgres);
