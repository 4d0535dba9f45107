/*
 * Runs the inherited voucher tests against the SQLite store.
 */
using Larkspire.LocalBackend.Tests.Fixtures;

namespace Larkspire.LocalBackend.Tests.Vouchers;

public sealed class VouchersModuleOnSqliteTests() : VouchersModuleTests(StoreKind.Sqlite);
