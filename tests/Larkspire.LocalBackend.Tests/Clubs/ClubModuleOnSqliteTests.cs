/*
 * Runs the inherited club module tests against a SQLite store.
 */
using Larkspire.LocalBackend.Tests.Fixtures;

namespace Larkspire.LocalBackend.Tests.Clubs;

public sealed class ClubModuleOnSqliteTests() : ClubModuleTests(StoreKind.Sqlite);
