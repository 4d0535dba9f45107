/*
 * Runs the inherited content request tests against a Postgres store.
 */
using Larkspire.LocalBackend.Tests.Fixtures;

namespace Larkspire.LocalBackend.Tests.Content;

public sealed class ContentRequestOnPostgresTests() : ContentRequestTests(StoreKind.Postgres);
