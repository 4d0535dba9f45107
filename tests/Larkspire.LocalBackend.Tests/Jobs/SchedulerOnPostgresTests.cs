/*
 * Runs the inherited scheduler tests against a Postgres store.
 */
using Larkspire.LocalBackend.Tests.Fixtures;

namespace Larkspire.LocalBackend.Tests.Jobs;

public sealed class SchedulerOnPostgresTests() : SchedulerTests(StoreKind.Postgres);
