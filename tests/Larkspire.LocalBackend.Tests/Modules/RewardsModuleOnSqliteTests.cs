using Larkspire.LocalBackend.Tests.Fixtures;

namespace Larkspire.LocalBackend.Tests.Modules;

public sealed class RewardsModuleOnSqliteTests() : RewardsModuleTests(StoreKind.Sqlite);
