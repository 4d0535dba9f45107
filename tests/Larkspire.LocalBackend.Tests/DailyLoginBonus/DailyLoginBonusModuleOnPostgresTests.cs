/*
 * Runs the inherited login bonus tests against the Postgres store.
 */
using Larkspire.LocalBackend.Tests.Fixtures;

namespace Larkspire.LocalBackend.Tests.DailyLoginBonus;

public sealed class DailyLoginBonusModuleOnPostgresTests() : DailyLoginBonusModuleTests(StoreKind.Postgres);
