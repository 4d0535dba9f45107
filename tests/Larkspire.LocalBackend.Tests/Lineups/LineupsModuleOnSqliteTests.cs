/*
 * Runs the inherited lineup tests against the SQLite store by passing StoreKind.Sqlite to the base
 * class.
 */
using Larkspire.LocalBackend.Tests.Fixtures;

namespace Larkspire.LocalBackend.Tests.Lineups;

public sealed class LineupsModuleOnSqliteTests() : LineupsModuleTests(StoreKind.Sqlite);
