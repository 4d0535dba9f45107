/*
 * Runs the inherited scheduler tests against a Sqlite store.
 */
using Larkspire.LocalBackend.Tests.Fixtures;

namespace Larkspire.LocalBackend.Tests.Jobs;

public sealed class SchedulerOnSqliteTests() : SchedulerTests(StoreKind.Sqlite);
