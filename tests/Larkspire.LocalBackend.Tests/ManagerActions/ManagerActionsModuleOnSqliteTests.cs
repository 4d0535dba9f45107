/*
 * Runs the inherited manager action tests against the Sqlite store.
 */
using Larkspire.LocalBackend.Tests.Fixtures;

namespace Larkspire.LocalBackend.Tests.ManagerActions;

public sealed class ManagerActionsModuleOnSqliteTests() : ManagerActionsModuleTests(StoreKind.Sqlite);
