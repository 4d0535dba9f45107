using Larkspire.BackendClient;
using Larkspire.LocalBackend.Configuration;
using Larkspire.LocalBackend.Modules.Clubs;
using Larkspire.LocalBackend.Modules.FieldPlayers;
using Larkspire.LocalBackend.Modules.World;
using Larkspire.LocalBackend.Protocol;

namespace Larkspire.LocalBackend.Modules.SquadDynamics;

/// <summary>
/// Team chemistry: the "SquadDynamic" formulas the game computes its own club's with, and any club's finished values
/// computed here from the same document. Any signed-in manager may look at any club's, as at its players.
/// </summary>
public sealed class SquadDynamicModule : IBackendModule
{
    public const string ShortCode = "SquadDynamic";
    public const string InfluenceSuffix = "Influence";

    public string Name => "SquadDynamics";

    public void Register(ModuleRegistry registry)
    {
        registry.Property(ShortCode, new DocumentSchema()
            .Number("ageOptimal")
            .Number("employeesMax", atLeast: 0)
            .Number("youthplayersMax", atLeast: 0)
            .Text("formulaCompetitionSum")
            .Object("fields")
            .Whole(SquadDynamicRules.Check));
        registry.Event("getCurrentSquadDynamicByClubId", GetCurrentSquadDynamicByClubId);
    }

    private static void GetCurrentSquadDynamicByClubId(RequestContext context)
    {
        _ = context.PlayerId;
        var club = context.LoadPublic(ClubModule.Clubs, "clubId", context.Attributes.Id("clubId"));
        var document = context.Configuration.FindProperty(ShortCode)
            ?? throw new InvalidOperationException($"The squad dynamic needs the configuration property \"{ShortCode}\".");
        var properties = SquadDynamicRules.Compute(document, FieldPlayerCollections.OfClub(context.Transaction, club.Id), context.NowMs,
            WorldModule.YearMs(context));
        var reply = new RequestData()
            .AddBoolean("isSnapshot", false)
            .AddObject("_id", new RequestData().AddString("$oid", club.Id));
        foreach (var property in properties.Where(property => SquadDynamicRules.RenderableKeys.Contains(property.Key)))
        {
            reply.AddNumber(property.Key, property.Value);
            reply.AddNumber(property.Key + InfluenceSuffix, property.Influence);
        }
        context.ScriptData.AddObject("squaddynamic", reply);
    }
}
