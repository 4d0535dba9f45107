using Larkspire.BackendClient;
using Larkspire.LocalBackend.Modules.Clubs;
using Larkspire.LocalBackend.Modules.Leagues;
using Larkspire.LocalBackend.Modules.Transfers;
using Larkspire.LocalBackend.Protocol;
using Larkspire.LocalBackend.Store;

namespace Larkspire.LocalBackend.Modules.FieldPlayers;

/// <summary>
/// Reading field players: a club's squad, players by id, a club's former players and its accepted loans. Any
/// signed-in manager may look at any club's players (opponents, the transfer market); nothing here changes a
/// player but the developer cheats. The squads themselves come from the world, which stores the collection.
/// </summary>
public sealed class FieldPlayersModule : IBackendModule
{
    public const int MaxFieldPlayerIdsPerRequest = 200;

    public string Name => "FieldPlayers";

    public void Register(ModuleRegistry registry)
    {
        registry.Event("getFieldPlayersByClub", GetFieldPlayersByClub);
        registry.Event("getFieldPlayersByIds", GetFieldPlayersByIds);
        registry.Event("getFormerFieldPlayersForClub", GetFormerFieldPlayersForClub);
        registry.Event("loadAcceptedLoans", LoadAcceptedLoans);
        FieldPlayerCheats.Register(registry);
    }

    // "recalculateSquadValue" only asks for the own club's squad value to be refreshed; this backend keeps no
    // stored squad value, so the flag is checked and needs no work.
    private static void GetFieldPlayersByClub(RequestContext context)
    {
        _ = context.PlayerId;
        var recalculate = context.Attributes.OptionalNumber("recalculateSquadValue");
        if (recalculate is not (null or 0 or 1))
            throw new RequestRefusal(BackendErrors.InvalidAttribute("recalculateSquadValue"));
        var club = context.LoadPublic(ClubModule.Clubs, "clubId", context.Attributes.Id("clubId"));
        context.ScriptData.AddObjectList("fieldPlayers", FieldPlayerWire.Records(FieldPlayerCollections.OfClub(context.Transaction, club.Id)));
    }

    private static void GetFieldPlayersByIds(RequestContext context)
    {
        _ = context.PlayerId;
        var sent = context.Attributes.Object("listWrapper").GetDataList("fieldPlayerIds")
            ?? throw new RequestRefusal(BackendErrors.MissingAttribute("listWrapper"));
        if (sent.Count > MaxFieldPlayerIdsPerRequest)
            throw new RequestRefusal(BackendErrors.InvalidAttribute("listWrapper"));
        var players = new List<FieldPlayerRecord>();
        foreach (var entry in sent)
        {
            var id = entry.GetString("$oid") ?? entry.GetString("_oid");
            if (!ObjectIdGenerator.IsObjectId(id))
                throw new RequestRefusal(BackendErrors.InvalidAttribute("listWrapper"));
            if (context.Transaction.Get(FieldPlayerCollections.FieldPlayers, id!) is { } player)
                players.Add(player);
        }
        context.ScriptData.AddObjectList("fieldPlayers", FieldPlayerWire.Records(players));
    }

    // The players the club released and nobody has signed since.
    private static void GetFormerFieldPlayersForClub(RequestContext context)
    {
        _ = context.PlayerId;
        var clubId = context.Attributes.Id("clubId");
        context.LoadPublic(ClubModule.Clubs, "clubId", clubId);
        context.ScriptData.AddObjectList("formerFieldPlayers", FieldPlayerWire.Records(FieldPlayerCollections.FormerOfClub(context.Transaction, clubId)));
    }

    // The asked club's loans accepted in the asked season; a host without the transfer market keeps none.
    private static void LoadAcceptedLoans(RequestContext context)
    {
        _ = context.PlayerId;
        var club = context.LoadPublic(ClubModule.Clubs, "clubId", context.Attributes.Id("clubId"));
        var season = context.LoadPublic(LeagueCollections.Seasons, "seasonId", context.Attributes.Id("seasonId"));
        var loans = context.Transaction.Keeps(Loans.Offers) ? Loans.Accepted(context.Transaction, club.Id, season.Id.Oid) : [];
        context.ScriptData.AddObjectList("loans", loans.Select(loan => (BackendData?)Loans.Wire(loan)).ToList());
    }
}
