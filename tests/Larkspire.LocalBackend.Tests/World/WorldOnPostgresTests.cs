using Larkspire.LocalBackend.Tests.Fixtures;

namespace Larkspire.LocalBackend.Tests.World;

public sealed class WorldOnPostgresTests() : WorldTests(StoreKind.Postgres);
