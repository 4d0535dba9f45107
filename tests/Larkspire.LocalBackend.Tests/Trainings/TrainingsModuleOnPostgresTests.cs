/*
 * Runs the inherited training tests against a host on Postgres.
 */
using Larkspire.LocalBackend.Tests.Fixtures;

namespace Larkspire.LocalBackend.Tests.Trainings;

public sealed class TrainingsModuleOnPostgresTests() : TrainingsModuleTests(StoreKind.Postgres);
