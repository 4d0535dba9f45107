/*
 * Runs the inherited daily gift tests against the Postgres store.
 */
using Larkspire.LocalBackend.Tests.Fixtures;

namespace Larkspire.LocalBackend.Tests.DailyGift;

public sealed class DailyGiftModuleOnPostgresTests() : DailyGiftModuleTests(StoreKind.Postgres);
