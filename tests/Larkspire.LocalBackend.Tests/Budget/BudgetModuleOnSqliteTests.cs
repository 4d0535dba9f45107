/*
 * Runs the inherited budget tests against the SQLite store.
 */
using Larkspire.LocalBackend.Tests.Fixtures;

namespace Larkspire.LocalBackend.Tests.Budget;

public sealed class BudgetModuleOnSqliteTests() : BudgetModuleTests(StoreKind.Sqlite);
