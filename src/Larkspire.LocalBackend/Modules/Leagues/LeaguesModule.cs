using Larkspire.BackendClient;
using Larkspire.LocalBackend.Jobs;
using Larkspire.LocalBackend.Modules.Clubs;
using Larkspire.LocalBackend.Modules.World;
using Larkspire.LocalBackend.Protocol;
using Larkspire.LocalBackend.Store;

namespace Larkspire.LocalBackend.Modules.Leagues;

/// <summary>
/// Leagues as the client reads them: the acting manager's club's current league, and any league by id, since
/// league tables and other clubs' leagues are public. A club that has not been set up yet has no league.
/// At a season's end its leagues not yet played out end with the table they have; the next season's follow their moves.
/// </summary>
public sealed class LeaguesModule : IBackendModule
{
    public const int MaxLeagueIdsPerRequest = 200;

    private readonly ClubModule clubs;
    private readonly WorldModule world;
    private IBackendLog? log;

    public LeaguesModule(ClubModule clubs, WorldModule world)
    {
        ArgumentNullException.ThrowIfNull(clubs);
        ArgumentNullException.ThrowIfNull(world);
        this.clubs = clubs;
        this.world = world;
    }

    public string Name => "Leagues";

    public void Register(ModuleRegistry registry)
    {
        ArgumentNullException.ThrowIfNull(registry);
        registry.Event("getCurrentLeague", GetCurrentLeague);
        registry.Event("getLeagueById", GetLeagueById);
        registry.Event("getLeaguesByIds", GetLeaguesByIds);
        registry.SeasonFinished(FinishLeagues);
        registry.SeasonStarted((context, season) => LeagueSeasons.Follow(WorldWork.Of(context), world, season));
        log = registry.Log;
    }

    /// <summary>The one way a league result is stored, for the upload and the due-match job alike.</summary>
    public static void RecordResult(WorldWork work, Matches.MatchRecord match)
    {
        ArgumentNullException.ThrowIfNull(work);
        LeagueTables.RecordResult(work, match, WorldModule.Ladder(work.Configuration));
    }

    /// <summary>The match hook: an accepted league result goes into its table; other matches have none.</summary>
    public static void RecordAcceptedResult(WorldWork work, Matches.MatchRecord match, Matches.AcceptedMatchResult result)
    {
        ArgumentNullException.ThrowIfNull(match);
        if (match.Type == Matches.MatchKind.League && match.LeagueId is not null)
            RecordResult(work, match);
    }

    private void FinishLeagues(JobContext context, SeasonRecord season)
    {
        var work = WorldWork.Of(context);
        var ladder = WorldModule.Ladder(context.Configuration);
        var open = context.Transaction.FindBy(LeagueCollections.Leagues, LeagueCollections.SeasonColumn, season.Id.Oid)
            .Select(document => document.Record)
            .Where(league => !league.IsFinished)
            .OrderBy(league => league.Id.Oid, StringComparer.Ordinal);
        foreach (var league in open)
        {
            var table = LeagueTables.Of(context.Transaction, league);
            log?.Log($"The league {league.Id.Oid} of step {league.Step} ends with its season after {table.CountedMatchIds.Count} of {league.MatchCount} results.");
            LeagueEnd.Finish(work, league, table, ladder);
        }
    }

    private void GetCurrentLeague(RequestContext context)
    {
        var own = clubs.Own(context);
        if (own.LeagueId is not { } leagueId)
            return;
        var league = context.Transaction.Get(LeagueCollections.Leagues, leagueId)
            ?? throw new InvalidDataException($"The club's league \"{leagueId}\" is not stored.");
        context.ScriptData.AddObject("league", LeagueWire.Record(league, LeagueWire.PreviousStep(own)));
    }

    private void GetLeagueById(RequestContext context)
    {
        var league = context.Transaction.Get(LeagueCollections.Leagues, context.Attributes.Id("leagueId"))
            ?? throw new RequestRefusal(BackendErrors.UnknownEntity("leagueId"));
        context.ScriptData.AddObject("league", LeagueWire.Record(league, PreviousStepIn(clubs.Own(context), league)));
    }

    // "previousStep" is the receiving club's own: sent only with a league the asking manager's club plays in.
    private static int? PreviousStepIn(ClubRecord own, LeagueRecord league) =>
        league.ClubIds.Any(id => id.Oid == own.Id) ? LeagueWire.PreviousStep(own) : null;

    // Every id is checked before any is read; ids of no stored league are left out, the rest keep the request's order.
    private void GetLeaguesByIds(RequestContext context)
    {
        _ = context.PlayerId;
        var wrapper = context.Attributes.Object("listWrapper");
        var sent = wrapper.GetDataList("leagueIds") ?? throw new RequestRefusal(BackendErrors.MissingAttribute("listWrapper"));
        if (sent.Count > MaxLeagueIdsPerRequest)
            throw new RequestRefusal(BackendErrors.InvalidAttribute("listWrapper"));
        var ids = sent.Select(entry => entry.GetString("$oid")).ToList();
        var own = clubs.Own(context);
        // The list reader skips entries that are no objects; such an entry is as malformed as a bad id.
        if (wrapper["leagueIds"] is not IReadOnlyList<object?> raw || raw.Count != ids.Count || !ids.All(ObjectIdGenerator.IsObjectId))
            throw new RequestRefusal(BackendErrors.InvalidAttribute("listWrapper"));
        var leagues = ids
            .Select(id => context.Transaction.Get(LeagueCollections.Leagues, id!))
            .OfType<LeagueRecord>()
            .Select(league => (BackendData?)LeagueWire.Record(league, PreviousStepIn(own, league)));
        context.ScriptData.AddObjectList("leagues", leagues);
    }
}
