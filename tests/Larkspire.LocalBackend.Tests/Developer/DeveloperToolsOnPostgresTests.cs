/*
 * Runs the inherited developer tool tests against the Postgres store.
 */
using Larkspire.LocalBackend.Tests.Fixtures;

namespace Larkspire.LocalBackend.Tests.Developer;

public sealed class DeveloperToolsOnPostgresTests() : DeveloperToolsTests(StoreKind.Postgres);
