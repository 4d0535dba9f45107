/*
 * Runs the inherited lineup tests against the PostgreSQL store by passing StoreKind.Postgres to
 * the base class.
 */
using Larkspire.LocalBackend.Tests.Fixtures;

namespace Larkspire.LocalBackend.Tests.Lineups;

public sealed class LineupsModuleOnPostgresTests() : LineupsModuleTests(StoreKind.Postgres);
