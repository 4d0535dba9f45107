/*
 * Runs the inherited club preparation tests against the Postgres store.
 */
using Larkspire.LocalBackend.Tests.Fixtures;

namespace Larkspire.LocalBackend.Tests.ClubPreparations;

public sealed class ClubPreparationModuleOnPostgresTests() : ClubPreparationModuleTests(StoreKind.Postgres);
