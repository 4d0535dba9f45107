/*
 * Runs the inherited inbox tests on a PostgreSQL store.
 */
using Larkspire.LocalBackend.Tests.Fixtures;

namespace Larkspire.LocalBackend.Tests.Inbox;

public sealed class InboxModuleOnPostgresTests() : InboxModuleTests(StoreKind.Postgres);
