/*
 * Runs the inherited manager action tests against the Postgres store.
 */
using Larkspire.LocalBackend.Tests.Fixtures;

namespace Larkspire.LocalBackend.Tests.ManagerActions;

public sealed class ManagerActionsModuleOnPostgresTests() : ManagerActionsModuleTests(StoreKind.Postgres);
