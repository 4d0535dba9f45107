/*
 * Runs the inherited league season tests against the SQLite store by passing StoreKind.Sqlite to
 * the base class.
 */
using Larkspire.LocalBackend.Tests.Fixtures;

namespace Larkspire.LocalBackend.Tests.Leagues;

public sealed class LeagueSeasonsOnSqliteTests() : LeagueSeasonsTests(StoreKind.Sqlite);
