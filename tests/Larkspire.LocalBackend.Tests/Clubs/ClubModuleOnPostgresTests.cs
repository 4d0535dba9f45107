/*
 * Runs the inherited club module tests against a Postgres store.
 */
using Larkspire.LocalBackend.Tests.Fixtures;

namespace Larkspire.LocalBackend.Tests.Clubs;

public sealed class ClubModuleOnPostgresTests() : ClubModuleTests(StoreKind.Postgres);
