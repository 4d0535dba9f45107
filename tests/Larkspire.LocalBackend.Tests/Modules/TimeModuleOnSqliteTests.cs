using Larkspire.LocalBackend.Tests.Fixtures;

namespace Larkspire.LocalBackend.Tests.Modules;

public sealed class TimeModuleOnSqliteTests() : TimeModuleTests(StoreKind.Sqlite);
