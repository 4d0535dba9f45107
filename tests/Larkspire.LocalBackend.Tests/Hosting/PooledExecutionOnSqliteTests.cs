/*
 * Runs the inherited pooled-executor tests against the SQLite store.
 */
using Larkspire.LocalBackend.Tests.Fixtures;

namespace Larkspire.LocalBackend.Tests.Hosting;

public sealed class PooledExecutionOnSqliteTests() : PooledExecutionTests(StoreKind.Sqlite);
