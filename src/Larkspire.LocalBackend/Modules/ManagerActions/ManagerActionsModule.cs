/*
 * Lets a manager spend manager points on one-off effects on clubs, players and matches, and lists
 * what was applied in a season. Register ties two client events to the handlers.
 * ApplyManagerAction runs its checks first (season, price, effect, target, repeat), then applies
 * the effect, debits the account and stores a record, all through the request's transaction. Those
 * stored records are what the repeat check and the listing read back through OfSeason. Each effect
 * method adds its own rule on who owns the target and refuses by throwing.
 */
using Larkspire.BackendClient;
using Larkspire.LocalBackend.Configuration;
using Larkspire.LocalBackend.Modules.Accounts;
using Larkspire.LocalBackend.Modules.Clubs;
using Larkspire.LocalBackend.Modules.FieldPlayers;
using Larkspire.LocalBackend.Modules.ManagerProgression;
using Larkspire.LocalBackend.Modules.Matches;
using Larkspire.LocalBackend.Modules.World;
using Larkspire.LocalBackend.Protocol;
using Larkspire.LocalBackend.Store;

namespace Larkspire.LocalBackend.Modules.ManagerActions;

/// <summary>
/// Manager actions paid with manager points: only in the running season, once per type and target, at the cost of
/// the "ManagerActions" document. Pressure on another club marks it for two hours, taking it off the own club clears
/// the mark, a morale boost raises an own player's morale and an own match not started yet can be marked important.
/// </summary>
public sealed class ManagerActionsModule : IBackendModule
{
    public const string ShortCode = "ManagerActions";
    public const int AlreadyApplied = 1101;
    public const int NotAllowed = 1102;
    public const long PressureMs = 7_200_000L;
    public const double MaxMorale = 9;
    public const string FieldPlayerUpdated = "fieldPlayerUpdated";

    public static readonly DocumentCollection<ManagerActionRecord> Actions = new("managerActions");

    /// <summary>
    /// Together with ClubTypes this decides which collection CheckTarget searches for the target
    /// id. A type in neither set is looked up as a match, so a new type aimed at a player or club
    /// must be added to the right set.
    /// </summary>
    private static readonly HashSet<string> PlayerTypes = new(StringComparer.Ordinal)
    {
        "extendRetiredFieldPlayer", "buffFieldPlayerMorale", "debuffFieldPlayerMorale", "negotiatePlayerWithCompetition",
    };

    private static readonly HashSet<string> ClubTypes = new(StringComparer.Ordinal) { "increasePressureOnOtherClub", "reducePressureOnMyClub" };

    // No screen sends the other types and none has an effect to give: they are refused before any charge.
    private static readonly HashSet<string> Effective = new(StringComparer.Ordinal)
    {
        "buffFieldPlayerMorale", "markMatchAsImportant", "increasePressureOnOtherClub", "reducePressureOnMyClub",
    };

    private readonly WorldModule world;
    private readonly ClubModule clubs;

    public ManagerActionsModule(WorldModule world, ClubModule clubs)
    {
        this.world = world;
        this.clubs = clubs;
    }

    public string Name => "ManagerActions";

    public void Register(ModuleRegistry registry)
    {
        registry.Collection(Actions);
        registry.Catalogue(ManagerProgressionModule.CatalogueShortCode, new DocumentSchema().Number("moraleStep", atLeast: 0));
        registry.Event("getManagerActions", GetManagerActions);
        registry.Event("applyManagerAction", ApplyManagerAction);
    }

    /// <summary>
    /// The season is taken from the request without comparing it to the running one, so earlier
    /// seasons can be listed too. A season without actions gives an empty list.
    /// </summary>
    private static void GetManagerActions(RequestContext context)
    {
        var seasonId = context.Attributes.Id("seasonId");
        var actions = OfSeason(context, seasonId).Select(action => (BackendData?)Wire(action)).ToList();
        context.ScriptData.AddObjectList("managerActions", actions);
    }

    private void ApplyManagerAction(RequestContext context)
    {
        var seasonId = context.Attributes.Id("seasonId");
        if (seasonId != world.Ensure(context).SeasonId)
            throw new RequestRefusal(BackendErrors.InvalidAttribute("seasonId"));
        var type = context.Attributes.IdText("managerActionType");
        var targetId = context.Attributes.Id("targetId");
        // A type without a price is refused as an invalid attribute, while a priced type outside
        // Effective gets NotAllowed on the next check. A price of 0 is valid and goes on.
        var cost = Cost(context, type) ?? throw new RequestRefusal(BackendErrors.InvalidAttribute("managerActionType"));
        if (!Effective.Contains(type))
            throw new RequestRefusal(BackendErrors.GameRule(NotAllowed, "The action has no effect to apply."));
        // Must come before Apply: the effect methods load the target again and use it without a
        // null check.
        CheckTarget(context, type, targetId);
        // The key is type plus target within the season: a morale boost for player A blocks a
        // second boost for A, but not one for player B, nor a boost for A in the next season.
        if (OfSeason(context, seasonId).Any(action => action.Type == type && action.TargetId == targetId))
            throw new RequestRefusal(BackendErrors.GameRule(AlreadyApplied, "The action was applied to this target in this season."));

        Apply(context, type, targetId);
        var account = AccountBook.Find(context, context.PlayerId) ?? throw new InvalidDataException("The acting account is not stored.");
        AccountLedger.Debit(context, account, AccountLedger.ManagerPoints, cost);
        var record = new ManagerActionRecord
        {
            Id = new StoredOid(context.Ids.NewId()),
            PlayerId = context.PlayerId,
            SeasonId = new StoredOid(seasonId),
            Type = type,
            TargetId = targetId,
        };
        // The record is stored under the caller's id as owner, because OfSeason finds records by
        // owner; under another owner the repeat check would miss it.
        context.Transaction.Put(Actions, record.Id.Oid, context.PlayerId, record);
        context.ScriptData.AddObject("managerAction", Wire(record));
    }

    private void CheckTarget(RequestContext context, string type, string targetId)
    {
        var known = PlayerTypes.Contains(type) ? context.Transaction.Get(FieldPlayerCollections.FieldPlayers, targetId) is not null
            : ClubTypes.Contains(type) ? context.Transaction.Get(ClubModule.Clubs, targetId) is not null
            : context.Transaction.Get(MatchesModule.Matches, targetId) is not null;
        if (!known)
            throw new RequestRefusal(BackendErrors.UnknownEntity("targetId"));
    }

    // The effect goes in the transaction that charges for it, so a refused charge undoes it.
    private void Apply(RequestContext context, string type, string targetId)
    {
        // There is no default case, so a type added to Effective also needs a case here; otherwise
        // it would be charged and recorded without any effect.
        switch (type)
        {
            case "increasePressureOnOtherClub":
                PutUnderPressure(context, targetId);
                break;
            case "reducePressureOnMyClub":
                TakePressureOff(context, targetId);
                break;
            case "buffFieldPlayerMorale":
                RaiseMorale(context, targetId);
                break;
            case "markMatchAsImportant":
                MarkAsImportant(context, targetId);
                break;
        }
    }

    // Pressure goes only on another manager's club of the caller's league that is not under pressure already.
    private void PutUnderPressure(RequestContext context, string targetId)
    {
        var own = clubs.Own(context);
        var target = context.Transaction.Get(ClubModule.Clubs, targetId)!;
        // The null test on the league matters: two clubs that both have no league would otherwise
        // compare as equal and count as league rivals. An empty PlayerId means that no manager
        // holds the club.
        if (target.Id == own.Id || target.IsNpc || target.PlayerId.Length == 0 || target.LeagueId is null || target.LeagueId != own.LeagueId)
            throw new RequestRefusal(BackendErrors.GameRule(NotAllowed, "Pressure goes only on another manager's club of the own league."));
        // A mark that ends exactly now no longer counts. Set at 1,000,000 ms it runs until
        // 8,200,000 ms, and from that moment the club can be put under pressure again.
        if (target.ClubUnderPressureUntil > context.NowMs)
            throw new RequestRefusal(BackendErrors.GameRule(NotAllowed, "The club is under pressure already."));
        target.ClubUnderPressureUntil = context.NowMs + PressureMs;
        // The owner passed here is the target's manager, not the caller, so the club stays filed
        // under the manager it belongs to.
        context.Transaction.Put(ClubModule.Clubs, target.Id, target.PlayerId, target);
        ClubWire.QueueUpdate(context, target);
    }

    private void TakePressureOff(RequestContext context, string targetId)
    {
        var own = clubs.Own(context);
        if (targetId != own.Id)
            throw new RequestRefusal(BackendErrors.GameRule(NotAllowed, "Pressure comes off the own club only."));
        // An end time of 0 is never later than the current time, so PutUnderPressure treats the
        // club as free again at once.
        own.ClubUnderPressureUntil = 0;
        context.Transaction.Put(ClubModule.Clubs, own.Id, own.PlayerId, own);
        ClubWire.QueueUpdate(context, own);
    }

    private void RaiseMorale(RequestContext context, string targetId)
    {
        var own = clubs.Own(context);
        var player = context.Transaction.Get(FieldPlayerCollections.FieldPlayers, targetId)!;
        // A player without a club yields null here and is refused as well.
        if (player.ClubId?.Oid != own.Id)
            throw new RequestRefusal(BackendErrors.GameRule(NotAllowed, "Morale rises only for a player of the own club."));
        var step = context.Configuration.FindCatalogue(ManagerProgressionModule.CatalogueShortCode)?.GetDouble("moraleStep") ?? 0;
        // With a step of 1, morale 7 becomes 8 and morale 8.5 stops at 9. A missing catalogue or
        // step counts as 0 and leaves a morale within the cap as it is.
        player.Moral = Math.Min(MaxMorale, player.Moral + step);
        context.Transaction.Put(FieldPlayerCollections.FieldPlayers, targetId, context.PlayerId, player);
        context.Outbox.QueueScript(context.PlayerId, FieldPlayerUpdated, FieldPlayerWire.Record(player), targetId);
    }

    private void MarkAsImportant(RequestContext context, string targetId)
    {
        var own = clubs.Own(context);
        var match = context.Transaction.Get(MatchesModule.Matches, targetId)!;
        // A match whose start time equals the current time counts as started. The caller's club
        // may be on either side.
        if (match.IsFinished || match.StartTime <= context.NowMs || (match.ClubHome != own.Id && match.ClubGuest != own.Id))
            throw new RequestRefusal(BackendErrors.GameRule(NotAllowed, "Only an own match not started yet can be marked."));
        // Each side has its own flag, so one manager's mark leaves the opponent's untouched.
        if (match.ClubHome == own.Id)
            match.IsImportantForHomeClub = true;
        else
            match.IsImportantForGuestClub = true;
        // Stored with null in the owner's place, unlike clubs and players, since a match involves
        // two clubs.
        context.Transaction.Put(MatchesModule.Matches, match.Id, null, match);
    }

    /// <summary>The action's price in manager points from the "ManagerActions" document; null for a type it does not price.</summary>
    public static long? Cost(RequestContext context, string type)
    {
        foreach (var entry in context.Configuration.FindProperty(ShortCode)?.GetDataList("actions") ?? [])
        {
            // An entry without points or with negative points is skipped and the search goes on:
            // entries of one type with -1 and then 5 give 5. Among valid duplicates the first
            // wins.
            if (entry.GetString("type") == type && entry.GetLong("mp") is { } points && points >= 0)
                return points;
        }

        return null;
    }

    private static IEnumerable<ManagerActionRecord> OfSeason(RequestContext context, string seasonId) =>
        context.Transaction.FindByOwner(Actions, context.PlayerId).Select(document => document.Record).Where(action => action.SeasonId.Oid == seasonId);

    /// <summary>The applied action as the client's manager action reader takes it.</summary>
    public static RequestData Wire(ManagerActionRecord action) => new RequestData()
        .AddObject("_id", new RequestData().AddString("$oid", action.Id.Oid))
        .AddString("playerId", action.PlayerId)
        .AddObject("seasonId", new RequestData().AddString("$oid", action.SeasonId.Oid))
        .AddString("type", action.Type);
}
