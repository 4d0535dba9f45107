using Larkspire.BackendClient;
using Larkspire.LocalBackend.Modules.Clubs;
using Larkspire.LocalBackend.Protocol;
using Larkspire.LocalBackend.Store;

namespace Larkspire.LocalBackend.Modules.Leagues;

/// <summary>
/// Leagues as the client reads them: the acting manager's club's current league, and any league by id, since
/// league tables and other clubs' leagues are public. A club that has not been set up yet has no league.
/// </summary>
public sealed class LeaguesModule : IBackendModule
{
    public const int MaxLeagueIdsPerRequest = 200;

    private readonly ClubModule clubs;

    public LeaguesModule(ClubModule clubs)
    {
        ArgumentNullException.ThrowIfNull(clubs);
        this.clubs = clubs;
    }

    public string Name => "Leagues";

    public void Register(ModuleRegistry registry)
    {
        ArgumentNullException.ThrowIfNull(registry);
        registry.Event("getCurrentLeague", GetCurrentLeague);
        registry.Event("getLeagueById", GetLeagueById);
        registry.Event("getLeaguesByIds", GetLeaguesByIds);
    }

    private void GetCurrentLeague(RequestContext context)
    {
        if (clubs.Own(context).LeagueId is not { } leagueId)
            return;
        var league = context.Transaction.Get(LeagueCollections.Leagues, leagueId)
            ?? throw new InvalidDataException($"The club's league \"{leagueId}\" is not stored.");
        context.ScriptData.AddObject("league", LeagueWire.Record(league));
    }

    private static void GetLeagueById(RequestContext context)
    {
        _ = context.PlayerId;
        var league = context.Transaction.Get(LeagueCollections.Leagues, context.Attributes.Id("leagueId"))
            ?? throw new RequestRefusal(BackendErrors.UnknownEntity("leagueId"));
        context.ScriptData.AddObject("league", LeagueWire.Record(league));
    }

    // Every id is checked before any is read; ids of no stored league are left out, the rest keep the request's order.
    private static void GetLeaguesByIds(RequestContext context)
    {
        _ = context.PlayerId;
        var wrapper = context.Attributes.Object("listWrapper");
        var sent = wrapper.GetDataList("leagueIds") ?? throw new RequestRefusal(BackendErrors.MissingAttribute("listWrapper"));
        if (sent.Count > MaxLeagueIdsPerRequest)
            throw new RequestRefusal(BackendErrors.InvalidAttribute("listWrapper"));
        var ids = sent.Select(entry => entry.GetString("$oid")).ToList();
        // The list reader skips entries that are no objects; such an entry is as malformed as a bad id.
        if (wrapper["leagueIds"] is not IReadOnlyList<object?> raw || raw.Count != ids.Count || !ids.All(ObjectIdGenerator.IsObjectId))
            throw new RequestRefusal(BackendErrors.InvalidAttribute("listWrapper"));
        var leagues = ids
            .Select(id => context.Transaction.Get(LeagueCollections.Leagues, id!))
            .OfType<LeagueRecord>()
            .Select(league => (BackendData?)LeagueWire.Record(league));
        context.ScriptData.AddObjectList("leagues", leagues);
    }
}
