/*
 * Registers schemas for three single properties and one property set, and offers sample documents
 * that satisfy them. The two methods must change together: a newly required member has to be added
 * to the matching sample as well.
 */
using Larkspire.LocalBackend.Configuration;
using Larkspire.LocalBackend.Modules;

namespace Larkspire.LocalBackend.Tests.Fixtures;

/// <summary>Requires documents with the minimal schemas that the features' client readers need.</summary>
public sealed class SchemaModule : IBackendModule
{
    public string Name => "TestSchemas";

    public void Register(ModuleRegistry registry)
    {
        // The sample's gameSpeed of 1 is the lowest value this bound accepts.
        registry.Property("game", new DocumentSchema().Number("gameSpeed", atLeast: 1).Object("vipConfig"));
        // Because the list must not be empty, the sample names one logo.
        registry.Property("npcConfiguration", new DocumentSchema().List("possibleNpcLogos", nonEmpty: true));
        registry.Property("TacticSettings", new DocumentSchema().Keys("side", "passing", "gameplayoffense", "gameplaydefensive", "commitment"));
        // The dotted name is a path: "sequences" lies inside "Sequences_4", and may be empty as
        // nonEmpty is not asked for.
        registry.PropertySet("tutorials", new DocumentSchema().List("Sequences_4.sequences"));
    }

    /// <summary>Writes documents that pass every schema of this module.</summary>
    public static void WriteValidDocuments(AssetsFixture assets)
    {
        assets.Property("game", """{"gameSpeed":1,"vipConfig":{"levels":[]},"assetPackPreloads":[]}""");
        assets.Property("npcConfiguration", """{"possibleNpcLogos":["logo1"]}""");
        assets.Property("TacticSettings", """{"side":{},"passing":{},"gameplayoffense":{},"gameplaydefensive":{},"commitment":{}}""");
        assets.PropertySet("tutorials", """{"Sequences_4":{"sequences":[]}}""");
    }
}
