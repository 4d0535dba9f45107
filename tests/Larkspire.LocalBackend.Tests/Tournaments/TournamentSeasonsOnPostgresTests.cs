/*
 * Runs the inherited cup season tests on the Postgres store.
 */
using Larkspire.LocalBackend.Tests.Fixtures;

namespace Larkspire.LocalBackend.Tests.Tournaments;

public sealed class TournamentSeasonsOnPostgresTests() : TournamentSeasonsTests(StoreKind.Postgres);
