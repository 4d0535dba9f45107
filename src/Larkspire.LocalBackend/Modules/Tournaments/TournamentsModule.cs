using Larkspire.BackendClient;
using Larkspire.LocalBackend.Configuration;
using Larkspire.LocalBackend.Modules.Clubs;
using Larkspire.LocalBackend.Protocol;
using Larkspire.LocalBackend.Store;

namespace Larkspire.LocalBackend.Modules.Tournaments;

/// <summary>
/// The cup tournaments: a club's current tournament and its results of every season, readable for any existing
/// club.
/// </summary>
public sealed class TournamentsModule : IBackendModule
{
    public const string TournamentUpdated = "tournamentUpdated";

    public static readonly DocumentCollection<TournamentRecord> Tournaments = new("tournaments",
        SideColumn<TournamentRecord>.Text("open", tournament => tournament.IsFinished ? null : "open"));

    public static readonly DocumentCollection<ClubTournamentResultRecord> Results = new("clubTournamentResults",
        SideColumn<ClubTournamentResultRecord>.Text("club", result => result.ClubId),
        SideColumn<ClubTournamentResultRecord>.Text("tournamentClub", result => result.TournamentId + ":" + result.ClubId));

    public string Name => "Tournaments";

    public void Register(ModuleRegistry registry)
    {
        registry.Property(TournamentCatalogue.Property, new DocumentSchema().List(TournamentCatalogue.ListKey, nonEmpty: true)
            .Whole(TournamentCatalogue.Problem));
        registry.Collection(Tournaments);
        registry.Collection(Results);
        registry.Event("getCurrentTournamentByClubId", GetCurrentTournamentByClubId);
        registry.Event("getClubTournamentStatisticsByClubId", GetClubTournamentStatisticsByClubId);
    }

    /// <summary>The club's tournament of the latest season it took part in, or none.</summary>
    public static TournamentRecord? Current(StoreTransaction transaction, string clubId)
    {
        ArgumentNullException.ThrowIfNull(transaction);
        return transaction.FindBy(Results, "club", clubId)
            .Select(document => document.Record)
            .OrderByDescending(result => result.StartTime).ThenByDescending(result => result.Id, StringComparer.Ordinal)
            .Select(result => transaction.Get(Tournaments, result.TournamentId))
            .FirstOrDefault(tournament => tournament is not null);
    }

    public static BackendData Wire(TournamentRecord tournament)
    {
        ArgumentNullException.ThrowIfNull(tournament);
        var clubs = tournament.Clubs.Select(entry =>
        {
            var data = new RequestData().AddObject("id", Oid(entry.ClubId));
            if (entry.Group is { } group)
                data.AddNumber("group", group);
            return (BackendData?)data;
        }).ToList();
        return new RequestData()
            .AddObject("_id", Oid(tournament.Id))
            .AddObject("seasonId", Oid(tournament.SeasonId))
            .AddObjectList("clubs", clubs)
            .AddNumber("humanClubs", tournament.HumanClubs)
            .AddNumber("npcClubs", tournament.NpcClubs)
            .AddBoolean("isFinished", tournament.IsFinished)
            .AddBoolean("isStarted", tournament.IsStarted)
            .AddNumber("startTime", tournament.StartTime)
            .AddNumber("expectedMatches", tournament.ExpectedMatches)
            .AddNumber("type", tournament.Type);
    }

    public static BackendData Wire(ClubTournamentResultRecord result)
    {
        ArgumentNullException.ThrowIfNull(result);
        return new RequestData()
            .AddObject("_id", Oid(result.Id))
            .AddObject("seasonId", Oid(result.SeasonId))
            .AddObject("clubId", Oid(result.ClubId))
            .AddObject("tournamentId", Oid(result.TournamentId))
            .AddNumber("phase", result.Phase)
            .AddNumber("tournamentType", result.TournamentType)
            .AddNumber("rank", result.Rank)
            .AddNumber("startTime", result.StartTime)
            .AddBoolean("isFinished", result.IsFinished);
    }

    private static RequestData Oid(string id) => new RequestData().AddString("$oid", id);

    private static string ExistingClub(RequestContext context) =>
        context.LoadPublic(ClubModule.Clubs, "clubId", context.Attributes.Id("clubId")).Id;

    private static void GetCurrentTournamentByClubId(RequestContext context)
    {
        if (Current(context.Transaction, ExistingClub(context)) is { } tournament)
            context.ScriptData.AddObject("tournament", Wire(tournament));
    }

    private static void GetClubTournamentStatisticsByClubId(RequestContext context)
    {
        var results = context.Transaction.FindBy(Results, "club", ExistingClub(context))
            .Select(document => document.Record)
            .OrderBy(result => result.StartTime).ThenBy(result => result.Id, StringComparer.Ordinal)
            .Select(result => (BackendData?)Wire(result))
            .ToList();
        context.ScriptData.AddObjectList("statistics", results);
    }
}
