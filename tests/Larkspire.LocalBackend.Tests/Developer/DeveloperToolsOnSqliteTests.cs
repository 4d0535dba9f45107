/*
 * Runs the inherited developer tool tests against the Sqlite store.
 */
using Larkspire.LocalBackend.Tests.Fixtures;

namespace Larkspire.LocalBackend.Tests.Developer;

public sealed class DeveloperToolsOnSqliteTests() : DeveloperToolsTests(StoreKind.Sqlite);
