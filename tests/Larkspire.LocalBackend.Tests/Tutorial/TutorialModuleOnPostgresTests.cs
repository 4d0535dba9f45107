/*
 * Runs the inherited tutorial tests against a Postgres store.
 */
using Larkspire.LocalBackend.Tests.Fixtures;

namespace Larkspire.LocalBackend.Tests.Tutorial;

public sealed class TutorialModuleOnPostgresTests() : TutorialModuleTests(StoreKind.Postgres);
