/*
 * Runs the inherited voucher tests against the PostgreSQL store.
 */
using Larkspire.LocalBackend.Tests.Fixtures;

namespace Larkspire.LocalBackend.Tests.Vouchers;

public sealed class VouchersModuleOnPostgresTests() : VouchersModuleTests(StoreKind.Postgres);
