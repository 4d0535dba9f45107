/*
 * Runs the inherited inventory tests against the SQLite store.
 */
using Larkspire.LocalBackend.Tests.Fixtures;

namespace Larkspire.LocalBackend.Tests.Inventory;

public sealed class InventoryModuleOnSqliteTests() : InventoryModuleTests(StoreKind.Sqlite);
