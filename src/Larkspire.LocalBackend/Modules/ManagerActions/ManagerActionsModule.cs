using Larkspire.BackendClient;
using Larkspire.LocalBackend.Modules.Accounts;
using Larkspire.LocalBackend.Modules.Clubs;
using Larkspire.LocalBackend.Modules.FieldPlayers;
using Larkspire.LocalBackend.Modules.Matches;
using Larkspire.LocalBackend.Modules.World;
using Larkspire.LocalBackend.Protocol;
using Larkspire.LocalBackend.Store;

namespace Larkspire.LocalBackend.Modules.ManagerActions;

/// <summary>
/// Manager actions paid with manager points: only in the running season, once per type and target, at the cost of
/// the "ManagerActions" document. Pressure on another club marks it for two hours; the other types' effects come
/// with the features they act on.
/// </summary>
public sealed class ManagerActionsModule : IBackendModule
{
    public const string ShortCode = "ManagerActions";
    public const int AlreadyApplied = 1101;
    public const int NotAllowed = 1102;
    public const long PressureMs = 7_200_000L;

    public static readonly DocumentCollection<ManagerActionRecord> Actions = new("managerActions");

    private static readonly HashSet<string> PlayerTypes = new(StringComparer.Ordinal)
    {
        "extendRetiredFieldPlayer", "buffFieldPlayerMorale", "debuffFieldPlayerMorale", "negotiatePlayerWithCompetition",
    };

    private static readonly HashSet<string> ClubTypes = new(StringComparer.Ordinal) { "increasePressureOnOtherClub", "reducePressureOnMyClub" };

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
        registry.Event("getManagerActions", GetManagerActions);
        registry.Event("applyManagerAction", ApplyManagerAction);
    }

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
        var cost = Cost(context, type) ?? throw new RequestRefusal(BackendErrors.InvalidAttribute("managerActionType"));
        CheckTarget(context, type, targetId);
        if (OfSeason(context, seasonId).Any(action => action.Type == type && action.TargetId == targetId))
            throw new RequestRefusal(BackendErrors.GameRule(AlreadyApplied, "The action was applied to this target in this season."));

        if (type == "increasePressureOnOtherClub")
            PutUnderPressure(context, targetId);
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

    // Pressure goes only on another manager's club of the caller's league that is not under pressure already.
    private void PutUnderPressure(RequestContext context, string targetId)
    {
        var own = clubs.Own(context);
        var target = context.Transaction.Get(ClubModule.Clubs, targetId)!;
        if (target.Id == own.Id || target.IsNpc || target.PlayerId.Length == 0 || target.LeagueId is null || target.LeagueId != own.LeagueId)
            throw new RequestRefusal(BackendErrors.GameRule(NotAllowed, "Pressure goes only on another manager's club of the own league."));
        if (target.ClubUnderPressureUntil > context.NowMs)
            throw new RequestRefusal(BackendErrors.GameRule(NotAllowed, "The club is under pressure already."));
        target.ClubUnderPressureUntil = context.NowMs + PressureMs;
        context.Transaction.Put(ClubModule.Clubs, target.Id, target.PlayerId, target);
        ClubWire.QueueUpdate(context, target);
    }

    private static long? Cost(RequestContext context, string type)
    {
        foreach (var entry in context.Configuration.FindProperty(ShortCode)?.GetDataList("actions") ?? [])
        {
            if (entry.GetString("type") == type && entry.GetLong("mp") is { } points && points >= 0)
                return points;
        }

        return null;
    }

    private static IEnumerable<ManagerActionRecord> OfSeason(RequestContext context, string seasonId) =>
        context.Transaction.FindByOwner(Actions, context.PlayerId).Select(document => document.Record).Where(action => action.SeasonId.Oid == seasonId);

    private static RequestData Wire(ManagerActionRecord action) => new RequestData()
        .AddObject("_id", new RequestData().AddString("$oid", action.Id.Oid))
        .AddString("playerId", action.PlayerId)
        .AddObject("seasonId", new RequestData().AddString("$oid", action.SeasonId.Oid))
        .AddString("type", action.Type);
}
