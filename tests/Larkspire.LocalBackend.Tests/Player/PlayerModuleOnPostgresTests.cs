/*
 * Runs the inherited player tests on the Postgres store.
 */
using Larkspire.LocalBackend.Tests.Fixtures;

namespace Larkspire.LocalBackend.Tests.Player;

public sealed class PlayerModuleOnPostgresTests() : PlayerModuleTests(StoreKind.Postgres);
