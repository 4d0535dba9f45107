/*
 * Runs the inherited building tests with Postgres as the store.
 */
using Larkspire.LocalBackend.Tests.Fixtures;

namespace Larkspire.LocalBackend.Tests.Buildings;

public sealed class BuildingsModuleOnPostgresTests() : BuildingsModuleTests(StoreKind.Postgres);
