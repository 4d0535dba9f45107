/*
 * Runs the inherited shop tests against the Sqlite store.
 */
using Larkspire.LocalBackend.Tests.Fixtures;

namespace Larkspire.LocalBackend.Tests.Shop;

public sealed class ShopModuleOnSqliteTests() : ShopModuleTests(StoreKind.Sqlite);
