/*
 * Keeps each club's buildings as stored instances that point at a catalogue level, and moves them
 * from level to level. Create builds an empty slot at once, while Start opens a timed upgrade and
 * schedules a job for its end. That upgrade is closed either by Stop, which charges coins, or by
 * FinishWhenDue, and both use Finish to change the level. Every write goes through Save, which
 * also refreshes the manager's leaderboard score. Handlers make all their checks before money
 * moves, and the static sums give other modules revenues and running costs from the current
 * levels.
 */
using Larkspire.BackendClient;
using Larkspire.LocalBackend.Configuration;
using Larkspire.LocalBackend.Jobs;
using Larkspire.LocalBackend.Modules.Accounts;
using Larkspire.LocalBackend.Modules.Achievements;
using Larkspire.LocalBackend.Modules.Clubs;
using Larkspire.LocalBackend.Modules.Leaderboards;
using Larkspire.LocalBackend.Modules.Rumours;
using Larkspire.LocalBackend.Modules.World;
using Larkspire.LocalBackend.Protocol;
using Larkspire.LocalBackend.Store;

namespace Larkspire.LocalBackend.Modules.Buildings;

/// <summary>
/// The club's buildings: every new club gets its headquarters and stadium; a manager builds unbuilt slots and
/// upgrades built ones by the catalogue's prices, rules and durations on the backend's clock; a timed job ends an
/// upgrade and tells the client. Only the session's own buildings are read or changed.
/// </summary>
public sealed class BuildingsModule : IBackendModule
{
    /// <summary>
    /// Start schedules under this name and Register binds the handler to it, so both must use the
    /// same constant.
    /// </summary>
    public const string FinishJob = "finishBuildingUpgrade";
    public const string FinishedMessage = "buildingInstanceFinished";
    public const string BuiltReason = "building_built";
    public const string UpgradeReason = "building_upgrade";
    public const string BudgetCategory = "expansions";
    /// <summary>
    /// The game rule code for both refusals: an upgrade is already running, or the slot is already
    /// built.
    /// </summary>
    public const int TooManyInstances = 1101;
    public const int MaxLevelDistance = 2;
    public const int MaxSkinIdLength = 64;

    /// <summary>The slots a new club starts with, at their lowest levels.</summary>
    public static readonly IReadOnlyList<BuildingSlot> StartingSlots = [BuildingSlot.HEADQUARTER, BuildingSlot.STADIUM];

    /// <summary>
    /// Stored with the player id as owner, which is how Of finds all buildings of an account.
    /// </summary>
    public static readonly DocumentCollection<BuildingInstanceRecord> Instances = new("buildingInstances");

    public string Name => "Buildings";

    public void Register(ModuleRegistry registry)
    {
        ArgumentNullException.ThrowIfNull(registry);
        registry.Collection(Instances);
        // The documents are checked as a whole, because upgrades refer to other entries of the
        // same document.
        registry.Property(BuildingCatalogue.Property, new DocumentSchema().Whole(BuildingCatalogue.Problem));
        registry.Property(BuildingCatalogue.SkinsProperty, new DocumentSchema().Whole(BuildingCatalogue.SkinsProblem));
        registry.AccountCreated(Seed);
        // Maintenance is looked up by the club's player, since buildings belong to the account and
        // not to the club record.
        registry.SeasonMaintenance((context, club, _) => Maintenance(context.Transaction, context.Configuration, club.PlayerId));
        registry.Event("getBuildingInstances", GetInstances);
        registry.Event("getBuildingInstance", GetInstance);
        registry.Event("createBuildingInstance", Create);
        registry.Event("startBuildingInstance", Start);
        registry.Event("stopBuildingInstance", Stop);
        registry.Event("setBuildingSkin", SetSkin);
        registry.Job(FinishJob, FinishWhenDue);
    }

    /// <summary>The account's buildings, in the store's order.</summary>
    public static IReadOnlyList<BuildingInstanceRecord> Of(StoreTransaction transaction, string accountId)
    {
        ArgumentNullException.ThrowIfNull(transaction);
        return transaction.FindByOwner(Instances, accountId).Select(document => document.Record).ToList();
    }

    /// <summary>The ticket revenue of a home match of the account's club: its stadium's current level, 0 without one.</summary>
    public static long TicketRevenue(StoreTransaction transaction, ConfigurationCatalogue configuration, string accountId) =>
        Levels(transaction, configuration, accountId).Where(level => level.Slot == BuildingSlot.STADIUM).Sum(level => level.TicketRevenue);

    /// <summary>The maintenance per season of the account's buildings: the running costs of their current levels.</summary>
    public static long Maintenance(StoreTransaction transaction, ConfigurationCatalogue configuration, string accountId) =>
        Levels(transaction, configuration, accountId).Sum(level => level.RunningCost1);

    /// <summary>The marketing revenue per season of the account's buildings.</summary>
    public static long MarketingRevenue(StoreTransaction transaction, ConfigurationCatalogue configuration, string accountId) =>
        Levels(transaction, configuration, accountId).Sum(level => level.MarketingRevenue);

    /// <summary>
    /// The coins that finish an upgrade at <paramref name="nowMs"/>: the full price at the start, falling linearly to
    /// 0 at the end and never below, in 32-bit floats as the client computes the price it accepts.
    /// </summary>
    public static long InstantPrice(long nowMs, long startTime, long duration, long upgradeCost2)
    {
        // A duration of 0 would divide by zero below; an upgrade without duration or coin price
        // costs nothing to finish.
        if (duration <= 0 || upgradeCost2 <= 0)
            return 0;
        var cost = (float)upgradeCost2;
        // The cast applies before the division, which keeps the fraction; whole-number division
        // would give 0 until the end. With a cost of 100 and 250 of 1000 ms gone, the price is 100
        // - 0.25 * 100 = 75.
        var value = cost - (float)(nowMs - startTime) / duration * cost;
        // The inner clamp covers times before the start or after the end, and rounding up makes
        // any remaining fraction cost a full coin. The outer clamp is needed because large prices
        // lose precision as floats: 16777219 becomes 16777220, which would exceed the full price.
        return Math.Clamp((long)MathF.Ceiling(Math.Clamp(value, 0f, cost)), 0, upgradeCost2);
    }

    private static IEnumerable<BuildingLevel> Levels(StoreTransaction transaction, ConfigurationCatalogue configuration, string accountId)
    {
        var catalogue = BuildingCatalogue.From(configuration);
        // Buildings whose level the catalogue does not hold drop out here and add nothing to any
        // of the sums.
        return Of(transaction, accountId).Select(instance => catalogue.Level(instance.BuildingId)).OfType<BuildingLevel>();
    }

    private static void Seed(RequestContext context, string accountId)
    {
        // Starting buildings are free: nothing is debited and no job is scheduled.
        var catalogue = BuildingCatalogue.From(context.Configuration);
        foreach (var slot in StartingSlots)
        {
            // A starting slot without any level in the catalogue is skipped, so account creation
            // still goes through.
            if (catalogue.Lowest(slot) is { } lowest)
                Save(context.Transaction, context.Configuration, New(context, accountId, lowest));
        }
    }

    /// <summary>
    /// The record's defaults make the building idle and without a skin. It is not stored until Save
    /// is called.
    /// </summary>
    private static BuildingInstanceRecord New(RequestContext context, string accountId, BuildingLevel level) =>
        new() { Id = context.Ids.NewId(), PlayerId = accountId, BuildingId = level.Id };

    private static void Save(StoreTransaction transaction, ConfigurationCatalogue configuration, BuildingInstanceRecord instance)
    {
        transaction.Put(Instances, instance.Id, instance.PlayerId, instance);
        // Runs after the Put and in the same transaction, so the score and the building change
        // together.
        LeaderboardScores.RefreshManager(transaction, configuration, instance.PlayerId);
    }

    private static void GetInstances(RequestContext context) =>
        context.ScriptData.AddObjectList("instances", Of(context.Transaction, context.PlayerId).Select(instance => (BackendData?)BuildingWire.Record(instance)));

    private static void GetInstance(RequestContext context) =>
        Reply(context, Own(context, "buildingInstanceId"));

    /// <summary>
    /// A new building stands at its lowest level immediately; the level's duration plays no part
    /// here.
    /// </summary>
    private static void Create(RequestContext context)
    {
        var slot = context.Attributes.Enumeration<BuildingSlot>("type");
        var catalogue = BuildingCatalogue.From(context.Configuration);
        if (slot == BuildingSlot.NONE || catalogue.Lowest(slot) is not { } lowest)
            throw new RequestRefusal(BackendErrors.InvalidAttribute("type"));
        var owned = Of(context.Transaction, context.PlayerId);
        // A running upgrade anywhere in the club blocks new buildings too. The slot is compared
        // and not the type, because levels of different types can share a slot.
        if (owned.Any(instance => instance.IsRunning || catalogue.Level(instance.BuildingId)?.Slot == slot))
            throw new RequestRefusal(BackendErrors.GameRule(TooManyInstances, "A building runs or the slot is built."));
        // Only the level's own requirements count here; the headquarters and distance rules apply
        // to upgrades.
        if (!RequirementsMet(catalogue, owned, lowest))
            throw new RequestRefusal(BackendErrors.InvalidAttribute("type"));
        // Comes after all the checks above, so a refused request has charged nothing.
        AccountLedger.Debit(context, AccountsModule.Own(context), AccountLedger.Budget, lowest.UpgradeCost1, BudgetCategory, BuiltReason);
        var instance = New(context, context.PlayerId, lowest);
        Save(context.Transaction, context.Configuration, instance);
        Reply(context, instance);
    }

    private static void Start(RequestContext context)
    {
        var instance = Own(context, "instanceId");
        var catalogue = BuildingCatalogue.From(context.Configuration);
        // Without a known current level there is no next one to find, so the upgrade is refused.
        var current = catalogue.Level(instance.BuildingId) ?? throw new RequestRefusal(BackendErrors.InvalidAttribute("instanceId"));
        var owned = Of(context.Transaction, context.PlayerId);
        // One upgrade at a time for the whole account, not one per building.
        if (owned.Any(each => each.IsRunning))
            throw new RequestRefusal(BackendErrors.GameRule(TooManyInstances, "An upgrade runs already."));
        // A building at its top level gets the same refusal as an upgrade that the rules forbid.
        if (catalogue.Next(current) is not { } next || !UpgradeAllowed(catalogue, owned, current, next))
            throw new RequestRefusal(BackendErrors.InvalidAttribute("instanceId"));
        AccountLedger.Debit(context, AccountsModule.Own(context), AccountLedger.Budget, next.UpgradeCost1, BudgetCategory, UpgradeReason);
        instance.StartTime = context.NowMs;
        // BuildingId stays on the old level, so revenues, maintenance and requirements use that
        // level until the upgrade is finished.
        instance.EndTime = context.NowMs + next.Duration;
        instance.IsRunning = true;
        // The payload carries the instance id that FinishWhenDue reads back. The job id is set
        // before Save so that Stop can later find and remove the job.
        instance.FinishJobId = context.Jobs.Schedule(context.Transaction, FinishJob, instance.EndTime, instance.PlayerId,
            new RequestData().AddString("instanceId", instance.Id).ToJson());
        Save(context.Transaction, context.Configuration, instance);
        Reply(context, instance);
    }

    // The price comes from the backend's clock and catalogue; what the client names is only the most it accepts.
    private static void Stop(RequestContext context)
    {
        var instance = Own(context, "instanceId");
        var accepted = context.Attributes.Number("acceptedPrice");
        var catalogue = BuildingCatalogue.From(context.Configuration);
        // An upgrade whose next level has no coin price cannot be finished early and has to wait
        // for its job.
        if (!instance.IsRunning || catalogue.Level(instance.BuildingId) is not { } current || catalogue.Next(current) is not { UpgradeCost2: > 0 } next)
            throw new RequestRefusal(BackendErrors.InvalidAttribute("instanceId"));
        var price = InstantPrice(context.NowMs, instance.StartTime, next.Duration, next.UpgradeCost2);
        // The lower computed price is what gets charged: with 80 accepted and 75 due, the player
        // pays 75; with only 70 accepted, the request is refused.
        if (price > accepted)
            throw new RequestRefusal(BackendErrors.InvalidAttribute("acceptedPrice"));
        AccountLedger.Debit(context, AccountsModule.Own(context), AccountLedger.Coins, price);
        // Must happen before Finish, which clears the job id.
        if (instance.FinishJobId is { } job)
            context.Jobs.Remove(context.Transaction, job);
        Finish(instance, next);
        Save(context.Transaction, context.Configuration, instance);
        // Counted here as well as in the timed path, so both ways of finishing advance the
        // achievement. The reply carries the new state, so no push is queued.
        AchievementsModule.Count(WorldWork.Of(context), instance.PlayerId, AchievementsModule.BuildingsUpgraded);
        Reply(context, instance);
    }

    private static void SetSkin(RequestContext context)
    {
        var instance = Own(context, "buildingInstanceId");
        // An absent attribute is refused, while an empty text is valid and restores the level's
        // own look without a catalogue check.
        var skinId = context.Attributes.OptionalText("skinId", MaxSkinIdLength) ?? throw new RequestRefusal(BackendErrors.MissingAttribute("skinId"));
        if (skinId.Length > 0)
        {
            var catalogue = BuildingCatalogue.From(context.Configuration);
            var level = catalogue.Level(instance.BuildingId);
            // No inventory is kept here yet, so a skin that needs items is held by nobody.
            var usable = catalogue.Skins.Any(skin => skin.Id == skinId && level is not null && skin.BuildingType == level.Type
                && level.DisplayLevel >= skin.RequiredDisplayLevel && skin.RequiredItems.Count == 0);
            // A skin must match the level's type, not its slot, and the current display level must
            // be high enough. A building with an unknown level can use none.
            if (!usable)
                throw new RequestRefusal(BackendErrors.InvalidAttribute("skinId"));
        }

        instance.SkinId = skinId;
        Save(context.Transaction, context.Configuration, instance);
        Reply(context, instance);
    }

    private static void FinishWhenDue(JobContext context)
    {
        var instanceId = BackendJson.Parse(context.Job.Payload).GetString("instanceId") ?? "";
        // A job can outlive its upgrade, so it acts only on a building that is still running and
        // due. If that upgrade was ended early and a new one started, the later end time keeps an
        // old job from finishing the new one.
        if (context.Transaction.Get(Instances, instanceId) is not { IsRunning: true } instance || context.NowMs < instance.EndTime)
            return;
        var catalogue = BuildingCatalogue.From(context.Configuration);
        // The next level is looked up again at this moment, as the instance stores only its
        // current one.
        if (catalogue.Level(instance.BuildingId) is not { } current || catalogue.Next(current) is not { } next)
            return;
        Finish(instance, next);
        Save(context.Transaction, context.Configuration, instance);
        // No request is waiting for an answer here, so the client learns of the finished building
        // through a push.
        context.Outbox.QueueScript(instance.PlayerId, FinishedMessage, BuildingWire.Record(instance), instance.Id);
        AchievementsModule.Count(WorldWork.Of(context), instance.PlayerId, AchievementsModule.BuildingsUpgraded);
        // The rumour needs a club to be about; an account without one still gets its upgrade, push
        // and achievement.
        if (context.Transaction.FindBy(ClubModule.Clubs, "playerId", instance.PlayerId).FirstOrDefault() is { } club)
            RumoursModule.BuildingUpgradedBy(WorldWork.Of(context), club.Record, next.Slot.ToString(), next.DisplayLevel);
    }

    /// <summary>
    /// Changes only the record in memory, so callers must Save it afterwards. Start and end time
    /// keep the values of the last upgrade.
    /// </summary>
    private static void Finish(BuildingInstanceRecord instance, BuildingLevel next)
    {
        instance.BuildingId = next.Id;
        instance.IsRunning = false;
        instance.FinishJobId = null;
    }

    // The headquarters bounds every other building, no building runs two major levels ahead of the lowest, and
    // the next level's requirements must be met: the client's rules, kept here too.
    private static bool UpgradeAllowed(BuildingCatalogue catalogue, IReadOnlyList<BuildingInstanceRecord> owned, BuildingLevel current, BuildingLevel next)
    {
        // Buildings with an unknown level are ignored, so they neither serve as headquarters nor
        // lower the minimum.
        var levels = owned.Select(each => catalogue.Level(each.BuildingId)).OfType<BuildingLevel>().ToList();
        var headquarters = levels.LastOrDefault(level => level.Type == BuildingSlot.HEADQUARTER);
        // Other buildings may draw level with the headquarters but not pass it: at display level 3
        // it allows an upgrade to 3, not to 4. The headquarters itself is exempt, or it could
        // never rise.
        if (current.Type != BuildingSlot.HEADQUARTER && (headquarters is null || headquarters.DisplayLevel < next.DisplayLevel))
            return false;
        // With the lowest building at major 1, a step to major 2 is allowed and one to 3 refused.
        // The building being upgraded counts towards the minimum, while unbuilt slots do not.
        if (levels.Count > 0 && next.Major >= levels.Min(level => level.Major) + MaxLevelDistance)
            return false;
        return RequirementsMet(catalogue, owned, next);
    }

    /// <summary>
    /// All requirements must hold, each through any one owned building in the named slot; a level
    /// without requirements passes. A running upgrade counts with its old level.
    /// </summary>
    private static bool RequirementsMet(BuildingCatalogue catalogue, IReadOnlyList<BuildingInstanceRecord> owned, BuildingLevel level) =>
        level.Requirements.All(requirement => owned
            .Select(each => catalogue.Level(each.BuildingId))
            .Any(reached => reached is not null && reached.Slot == requirement.Slot && reached.Reaches(requirement.Major, requirement.Minor)));

    private static BuildingInstanceRecord Own(RequestContext context, string attribute)
    {
        var id = context.Attributes.Id(attribute);
        var instance = context.Transaction.Get(Instances, id);
        // An unknown id and another player's building give the same refusal, so every handler that
        // starts here works on the session's own building.
        return instance is not null && instance.PlayerId == context.PlayerId ? instance : throw new RequestRefusal(BackendErrors.UnknownEntity(attribute));
    }

    private static void Reply(RequestContext context, BuildingInstanceRecord instance) =>
        context.ScriptData.AddObject("instance", BuildingWire.Record(instance));
}
