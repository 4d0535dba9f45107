/*
 * Runs the inherited pack opening tests against the PostgreSQL store.
 */
using Larkspire.LocalBackend.Tests.Fixtures;

namespace Larkspire.LocalBackend.Tests.Inventory;

public sealed class PackOpeningModuleOnPostgresTests() : PackOpeningModuleTests(StoreKind.Postgres);
