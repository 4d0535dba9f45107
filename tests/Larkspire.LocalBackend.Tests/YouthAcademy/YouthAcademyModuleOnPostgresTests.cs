/*
 * Runs the inherited YouthAcademyModuleTests cases against a PostgreSQL store.
 */
using Larkspire.LocalBackend.Tests.Fixtures;

namespace Larkspire.LocalBackend.Tests.YouthAcademy;

public sealed class YouthAcademyModuleOnPostgresTests() : YouthAcademyModuleTests(StoreKind.Postgres);
