/*
 * Runs the inherited staff module tests against the Sqlite store.
 */
using Larkspire.LocalBackend.Tests.Fixtures;

namespace Larkspire.LocalBackend.Tests.Staff;

public sealed class StaffModuleOnSqliteTests() : StaffModuleTests(StoreKind.Sqlite);
