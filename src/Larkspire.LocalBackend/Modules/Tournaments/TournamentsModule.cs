/*
 * Joins the cups to the life of a season through the hooks Register sets: a created world or a
 * started season makes cups through TournamentStart, an accepted cup result goes on to
 * TournamentProgress, and a replaced club hands over its place. The state lies in two collections,
 * Tournaments for the cups and Results for one club's standing in one cup. Takeover, prize money
 * and both request handlers start from a club's rows in Results and reach the tournament from
 * there, so the two must name the same clubs. The request handlers only read.
 */
using Larkspire.BackendClient;
using Larkspire.LocalBackend.Configuration;
using Larkspire.LocalBackend.Jobs;
using Larkspire.LocalBackend.Modules.Clubs;
using Larkspire.LocalBackend.Modules.Leagues;
using Larkspire.LocalBackend.Modules.Matches;
using Larkspire.LocalBackend.Modules.World;
using Larkspire.LocalBackend.Protocol;
using Larkspire.LocalBackend.Store;

namespace Larkspire.LocalBackend.Modules.Tournaments;

/// <summary>
/// The cup tournaments: made at each season's start, moved on by their results, and a club's current tournament
/// and its results of every season, readable for any existing club.
/// </summary>
public sealed class TournamentsModule : IBackendModule
{
    public const string TournamentUpdated = "tournamentUpdated";

    /// <summary>
    /// The "open" column holds a value only until the tournament is finished, so a lookup by it
    /// finds the cups still being played.
    /// </summary>
    public static readonly DocumentCollection<TournamentRecord> Tournaments = new("tournaments",
        SideColumn<TournamentRecord>.Text("open", tournament => tournament.IsFinished ? null : "open"));

    /// <summary>
    /// "club" finds a club's results over the seasons; "tournamentClub" joins both ids with a
    /// colon, so one lookup finds a club's result in one cup.
    /// </summary>
    public static readonly DocumentCollection<ClubTournamentResultRecord> Results = new("clubTournamentResults",
        SideColumn<ClubTournamentResultRecord>.Text("club", result => result.ClubId),
        SideColumn<ClubTournamentResultRecord>.Text("tournamentClub", result => result.TournamentId + ":" + result.ClubId));

    /// <summary>
    /// Set by Register and read when a season's cups are made; null when the registry brings no
    /// log, which TournamentStart.Make accepts.
    /// </summary>
    private IBackendLog? log;

    public string Name => "Tournaments";

    public void Register(ModuleRegistry registry)
    {
        ArgumentNullException.ThrowIfNull(registry);
        log = registry.Log;
        registry.Property(TournamentCatalogue.Property, new DocumentSchema().List(TournamentCatalogue.ListKey, nonEmpty: true)
            .Whole(TournamentCatalogue.Problem));
        // Problem has two overloads: Whole checks the template alone, Across checks it against the
        // season and league slots. The second returns null when the first finds a fault, so a
        // malformed template is reported once.
        registry.Property(TournamentTemplate.Property, new DocumentSchema().Whole(TournamentTemplate.Problem).Across(TournamentTemplate.Problem));
        registry.WorldCreated((work, world, season) => TournamentStart.Make(work, world, season, log));
        registry.SeasonStarted(StartCups);
        registry.ClubReplaced(TakeOverPlace);
        registry.SeasonPrizeMoney(PrizeMoney);
        registry.Collection(Tournaments);
        registry.Collection(Results);
        registry.Event("getCurrentTournamentByClubId", GetCurrentTournamentByClubId);
        registry.Event("getClubTournamentStatisticsByClubId", GetClubTournamentStatisticsByClubId);
    }

    /// <summary>The match hook: an accepted cup result moves its cup on; other matches have none.</summary>
    public static void RecordAcceptedResult(WorldWork work, MatchRecord match, AcceptedMatchResult result)
    {
        ArgumentNullException.ThrowIfNull(match);
        // A league match, or one without a tournament id, leaves every cup as it is.
        if (match.Type == MatchKind.Tournament && match.TournamentId is not null)
            TournamentProgress.RecordResult(work, match);
    }

    /// <summary>
    /// The hook brings only the season, but the draw needs the world's seed, so the stored world is
    /// loaded first; without it the start fails rather than drawing cups from nothing.
    /// </summary>
    private void StartCups(JobContext context, SeasonRecord season)
    {
        var work = WorldWork.Of(context);
        var world = context.Transaction.Get(WorldModule.Worlds, WorldModule.WorldId)
            ?? throw new InvalidDataException("A season started in a world that is not stored.");
        TournamentStart.Make(work, world, season, log);
    }

    private static void TakeOverPlace(RequestContext context, string formerClubId, string clubId) =>
        TakeOverPlace(WorldWork.Of(context), formerClubId, clubId);

    /// <summary>
    /// A manager's club that takes a computer club's league seat takes its cup place too: entry, matches and result,
    /// as every module follows the seat.
    /// </summary>
    public static void TakeOverPlace(WorldWork work, string formerClubId, string clubId)
    {
        ArgumentNullException.ThrowIfNull(work);
        var transaction = work.Transaction;
        // The list is taken before the loop because the loop changes the very club id the lookup
        // goes by.
        foreach (var result in transaction.FindBy(Results, "club", formerClubId).Select(document => document.Record).ToList())
        {
            // A finished cup stays with the former club, as does a result whose tournament is not
            // stored.
            if (transaction.Get(Tournaments, result.TournamentId) is not { IsFinished: false } tournament)
                continue;
            // Only the id changes, so the new club keeps the group and the position in the list.
            // The counts then move by one, 12 human and 20 computer clubs becoming 13 and 19,
            // which holds only if the former club was a computer club and the new one is a
            // manager's.
            foreach (var entry in tournament.Clubs.Where(entry => entry.ClubId == formerClubId))
                entry.ClubId = clubId;
            (tournament.HumanClubs, tournament.NpcClubs) = (tournament.HumanClubs + 1, tournament.NpcClubs - 1);
            transaction.Put(Tournaments, tournament.Id, null, tournament);
            result.ClubId = clubId;
            transaction.Put(Results, result.Id, null, result);
            // Nothing here looks at a match's state, so matches already played change hands as
            // well and the group's results stay with the place.
            foreach (var document in transaction.FindBy(MatchesModule.Matches, "tournament", tournament.Id).ToList())
            {
                var match = document.Record;
                if (match.ClubHome != formerClubId && match.ClubGuest != formerClubId)
                    continue;
                match.ClubHome = match.ClubHome == formerClubId ? clubId : match.ClubHome;
                match.ClubGuest = match.ClubGuest == formerClubId ? clubId : match.ClubGuest;
                // The match keeps the owner it was stored with, unlike tournaments and results,
                // which are put with none.
                transaction.Put(MatchesModule.Matches, document.Id, document.Owner, match);
            }
            // Comes last, when entry, result and matches all name the new club.
            TournamentProgress.Tell(work, tournament);
        }
    }

    // The prize of every entry whose phase and rank are the club's result of the season, as the budget forecast adds them.
    private static long PrizeMoney(JobContext context, ClubRecord club, SeasonRecord season)
    {
        var catalogue = context.Configuration.FindProperty(TournamentCatalogue.Property);
        // Only the first catalogue entry of the result's type counts, but all its prizes with the
        // same phase and rank add up: 500 and 200 for one rank pay 700. A missing catalogue, prize
        // or amount adds 0.
        return context.Transaction.FindBy(Results, "club", club.Id).Select(document => document.Record)
            .Where(result => result.SeasonId == season.Id.Oid)
            .Sum(result => (catalogue?.GetDataList(TournamentCatalogue.ListKey) ?? []).OfType<BackendData>()
                .Where(entry => entry.GetLong("type") == result.TournamentType)
                .Take(1)
                .SelectMany(entry => (entry.GetDataList("prizeMoney") ?? []).OfType<BackendData>())
                .Where(prize => prize.GetLong("phase") == result.Phase && prize.GetLong("rank") == result.Rank)
                .Sum(prize => prize.GetLong("amount") ?? 0));
    }

    /// <summary>The club's tournament of the latest season it took part in, or none.</summary>
    public static TournamentRecord? Current(StoreTransaction transaction, string clubId)
    {
        ArgumentNullException.ThrowIfNull(transaction);
        // Newest start first, with the id settling ties so the answer is stable. Tournaments are
        // fetched one by one until one is found, so a result whose tournament is gone gives way to
        // the next older; a finished cup still counts.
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
            // Groups count from 0, so the first group is sent as 0 and only an entry without a
            // group leaves the key out.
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
        // A club that has played no cup gets an answer without the "tournament" key.
        if (Current(context.Transaction, ExistingClub(context)) is { } tournament)
            context.ScriptData.AddObject("tournament", Wire(tournament));
    }

    private static void GetClubTournamentStatisticsByClubId(RequestContext context)
    {
        // Oldest first, the reverse of Current; a club without results gets an empty list.
        var results = context.Transaction.FindBy(Results, "club", ExistingClub(context))
            .Select(document => document.Record)
            .OrderBy(result => result.StartTime).ThenBy(result => result.Id, StringComparer.Ordinal)
            .Select(result => (BackendData?)Wire(result))
            .ToList();
        context.ScriptData.AddObjectList("statistics", results);
    }
}
