/*
 * Answers requests for a club's computed chemistry values and registers the document schema they
 * depend on. A request loads the club and the published document and passes them to Wire, which
 * hands the club's players and running staff count to SquadDynamicRules.Compute. Wire stores
 * nothing: it works the values out afresh for the time it is given, so they follow the roster, the
 * staff and the clock.
 */
using Larkspire.BackendClient;
using Larkspire.LocalBackend.Configuration;
using Larkspire.LocalBackend.Modules.Clubs;
using Larkspire.LocalBackend.Modules.FieldPlayers;
using Larkspire.LocalBackend.Modules.Staff;
using Larkspire.LocalBackend.Modules.World;
using Larkspire.LocalBackend.Protocol;
using Larkspire.LocalBackend.Store;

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
        // The age deviation and competition bounds are not declared here; the rules read a missing
        // one as 0.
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
        // Without the document there is nothing to compute from, so the request fails instead of
        // answering zeros.
        var document = context.Configuration.FindProperty(ShortCode)
            ?? throw new InvalidOperationException($"The squad dynamic needs the configuration property \"{ShortCode}\".");
        context.ScriptData.AddObject("squaddynamic", Wire(context.Transaction, document, club.Id, context.NowMs, WorldModule.YearMs(context), false));
    }

    /// <summary>The club's current values in the client's keys; a match snapshot's copy is marked as one.</summary>
    public static RequestData Wire(StoreTransaction transaction, BackendData document, string clubId, long nowMs, double yearMs, bool isSnapshot)
    {
        ArgumentNullException.ThrowIfNull(transaction);
        ArgumentNullException.ThrowIfNull(document);
        // Where the store does not keep the staff collection, the club counts as having no running
        // staff.
        var staff = transaction.Keeps(StaffModule.Instances) ? StaffModule.RunningCount(transaction, clubId, nowMs) : 0;
        var properties = SquadDynamicRules.Compute(document, FieldPlayerCollections.OfClub(transaction, clubId), nowMs, yearMs, clubId, staff);
        var data = new RequestData()
            .AddBoolean("isSnapshot", isSnapshot)
            .AddObject("_id", new RequestData().AddString("$oid", clubId));
        // RenderableKeys only decides membership here; the order is that of the document's fields,
        // as Compute returns them.
        foreach (var property in properties.Where(property => SquadDynamicRules.RenderableKeys.Contains(property.Key)))
        {
            data.AddNumber(property.Key, property.Value);
            // Each property travels as a pair, for example "morale" and "moraleInfluence".
            data.AddNumber(property.Key + InfluenceSuffix, property.Influence);
        }
        return data;
    }
}
