/*
 * Runs a club's timed preparations and keeps the ability levels they raise. Start checks the
 * served catalogue and the slot count, then stores the timing, price and fall-off rate on the
 * club's single instance document; Finish later reads them back, charges for an early end and adds
 * the raises. Levels are stored with a time stamp rather than updated by a timer, so the level at
 * a given moment has to be computed with CurrentLevel. GetInstance, Start and UnlockTactics go
 * through InstanceOf, which creates the document when the club has none, while Finish requires one
 * that exists. ResetSlots gives the slots back after a league or cup match.
 */
using Larkspire.BackendClient;
using Larkspire.LocalBackend.Configuration;
using Larkspire.LocalBackend.Modules.Accounts;
using Larkspire.LocalBackend.Modules.Clubs;
using Larkspire.LocalBackend.Modules.Matches;
using Larkspire.LocalBackend.Modules.World;
using Larkspire.LocalBackend.Protocol;
using Larkspire.LocalBackend.Store;

namespace Larkspire.LocalBackend.Modules.ClubPreparations;

/// <summary>
/// Club preparation: the own club runs one timed preparation at a time from the "ClubPreparation" catalogue, at most
/// the document's number of them between two league or cup matches. The finish raises the preparation's abilities
/// on their decayed levels; finishing before the end costs the document's coins, charged through the ledger.
/// </summary>
public sealed class ClubPreparationModule : IBackendModule
{
    public const string ShortCode = "ClubPreparation";
    public const int TooManyInstances = 1101;
    public const int StillActive = 6002;
    /// <summary>
    /// Default of both Value and Min in a new level record, so an untouched ability starts on its
    /// floor and has nothing to lose.
    /// </summary>
    public const double Floor = 40;
    public const double MaxLevel = 100;
    /// <summary>
    /// Bounds, both inclusive, on the number of entries in the catalogue's "data" list; Problem
    /// rejects a document outside them.
    /// </summary>
    public const int MinPreparations = 7;
    public const int MaxPreparations = 14;

    /// <summary>The wire's option names, in the client's option order.</summary>
    public static readonly IReadOnlyList<string> Options =
        ["endurance", "shortPassing", "longPassing", "ballPosession", "powerPlay", "pressing", "blockDefense"];

    /// <summary>
    /// Keyed by club id, not by the instance's own Id, so a club can hold one document only and a
    /// new start overwrites the previous preparation's fields.
    /// </summary>
    public static readonly DocumentCollection<ClubPreparationInstanceRecord> Instances = new("clubPreparationInstances");

    private readonly ClubModule clubs;

    public ClubPreparationModule(ClubModule clubs) => this.clubs = clubs;

    public string Name => "ClubPreparation";

    public void Register(ModuleRegistry registry)
    {
        ArgumentNullException.ThrowIfNull(registry);
        registry.Collection(Instances);
        // The schema covers the top-level numbers, while Problem checks the entries inside "data".
        // Handlers still fall back to 0 on a missing number, as the getters return nullable
        // values.
        registry.Property(ShortCode, new DocumentSchema()
            .Number("preMatchLockedInterval", atLeast: 0)
            .Number("prematureFinishCost", atLeast: 0)
            .Number("maxSlotCount", atLeast: 1)
            .Number("fallOffInterval", atLeast: 1)
            .Number("fallOffValue", atLeast: 0)
            .List("data", nonEmpty: true)
            .Whole(Problem));
        registry.Event("getClubPreparationInstance", GetInstance);
        registry.Event("startClubPreparationInstance", Start);
        registry.Event("finishClubPreparationInstance", Finish);
        // CheatsModule runs this effect only after its own developer mode and code checks, and the
        // code must also be listed in CheatCodes.
        registry.Cheat("UnlockTactics", UnlockTactics);
    }

    /// <summary>A league or cup result frees the slots of both clubs: preparations count per coming match.</summary>
    public static void ResetSlots(WorldWork work, MatchRecord match, AcceptedMatchResult result)
    {
        ArgumentNullException.ThrowIfNull(work);
        ArgumentNullException.ThrowIfNull(match);
        if (match.Type is not (MatchKind.League or MatchKind.Tournament))
            return;
        foreach (var clubId in new[] { match.ClubHome, match.ClubGuest })
        {
            // Clubs without an instance and clubs with no used slot are skipped, which spares a
            // needless write.
            if (work.Transaction.GetDocument(Instances, clubId) is not { Record.SlotCount: > 0 } document)
                continue;
            document.Record.SlotCount = 0;
            // Puts the document back under its stored owner, because the club may belong to
            // another account than the one whose request brought the result.
            work.Transaction.Put(Instances, clubId, document.Owner, document.Record);
        }
    }

    /// <summary>The level of an ability at <paramref name="now"/>: falling linearly from its stamp to its floor.</summary>
    public static double CurrentLevel(ClubPreparationInstanceRecord instance, ClubPreparationLevelRecord level, long now)
    {
        ArgumentNullException.ThrowIfNull(instance);
        ArgumentNullException.ThrowIfNull(level);
        // A zero or negative interval means no fall at all, and leaving here also keeps the
        // division below from dividing by zero.
        if (instance.FallOffInterval <= 0)
            return level.Value;
        // FallOffValue is the loss per FallOffInterval, and being a double it makes the whole
        // expression fractional, so part intervals count. With value 70, floor 40, a loss of 2 per
        // 1000 ms and 5000 ms gone, fallen is 10 and the level is 60.
        var fallen = instance.FallOffValue * (now - level.UpdateTimestamp) / instance.FallOffInterval;
        // The inner maximum stops a stamp later than now from raising the level; the outer one
        // holds it at the record's own Min, which is not necessarily Floor.
        return Math.Max(level.Value - Math.Max(0, fallen), level.Min);
    }

    /// <summary>
    /// Returns the key and reason of the first fault found, or null when the catalogue is usable. A
    /// missing list counts as empty and so fails the count check.
    /// </summary>
    private static (string Key, string Reason)? Problem(BackendData document)
    {
        var entries = document.GetDataList("data") ?? [];
        if (entries.Count is < MinPreparations or > MaxPreparations)
            return ("data", $"holds {entries.Count} preparations, not {MinPreparations} to {MaxPreparations}");
        var ids = new HashSet<string>(StringComparer.Ordinal);
        foreach (var entry in entries)
        {
            // Add returns false for an id already seen, so one condition catches missing, empty
            // and duplicate ids. Preparation relies on this uniqueness when it takes the first
            // match.
            if (entry.GetString("preparationId") is not { Length: > 0 } id || !ids.Add(id))
                return ("data", "a preparation without an id of its own");
            if (entry.GetString("loca_key") is null || entry.GetLong("duration") is not > 0)
                return ("data", $"the preparation {id} has no name or no duration");
            if (entry.GetData("properties") is not { Count: > 0 } properties)
                return ("data", $"the preparation {id} raises nothing");
            foreach (var option in properties.Keys)
            {
                // Raises must be positive whole numbers for a known option: 5 passes, while 0, -1
                // and 2.5 are refused.
                if (!Options.Contains(option) || properties.GetDouble(option) is not { } amount || amount <= 0 || amount != Math.Floor(amount))
                    return ("data", $"the preparation {id} has an invalid property {option}");
            }
        }
        return null;
    }

    /// <summary>
    /// This read can write: the first request for a club without an instance stores a new one.
    /// </summary>
    private void GetInstance(RequestContext context)
    {
        var club = OwnClub(context);
        context.ScriptData.AddObject("clubPreparationInstance", Wire(InstanceOf(context, club.Id)));
    }

    private void Start(RequestContext context)
    {
        var club = OwnClub(context);
        var preparationId = context.Attributes.Text("preparationId", 64);
        var settings = Settings(context);
        var preparation = Preparation(settings, preparationId) ?? throw new RequestRefusal(BackendErrors.InvalidAttribute("preparationId"));
        var instance = InstanceOf(context, club.Id);
        // Only Finish sets this flag back to true. A preparation whose end time has passed still
        // blocks the next start until it is finished.
        if (!instance.IsFinished)
            throw new RequestRefusal(BackendErrors.GameRule(TooManyInstances, "A preparation of the club runs already."));
        if (instance.SlotCount >= (settings.GetInt("maxSlotCount") ?? 0))
            throw new RequestRefusal(BackendErrors.GameRule(TooManyInstances, "The club has used its preparations before the next match."));

        var now = context.NowMs;
        instance.PreparationId = preparationId;
        // The slot is used up at the start, and finishing does not return it; only ResetSlots sets
        // the count back to 0.
        instance.SlotCount++;
        instance.StartTime = now;
        instance.EndTime = now + (preparation.GetLong("duration") ?? 0);
        instance.IsFinished = false;
        // Price and fall-off are copied from the settings, so a catalogue change during the run
        // does not alter the price Finish charges.
        instance.PrematureFinishCost = settings.GetInt("prematureFinishCost") ?? 0;
        instance.FallOffInterval = settings.GetLong("fallOffInterval") ?? 0;
        instance.FallOffValue = settings.GetDouble("fallOffValue") ?? 0;
        context.Transaction.Put(Instances, club.Id, context.PlayerId, instance);
        context.ScriptData.AddObject("clubPreparationInstance", Wire(instance));
    }

    private void Finish(RequestContext context)
    {
        var instanceId = context.Attributes.Id("clubPreperationInstanceId");
        var usePremium = context.Attributes.Number("usePremium");
        // The number is the coins the client offers, with 0 meaning no early finish is wanted.
        if (usePremium < 0)
            throw new RequestRefusal(BackendErrors.InvalidAttribute("usePremium"));
        var club = clubs.Own(context);
        var instance = context.Transaction.Get(Instances, club.Id);
        // The client names the instance by its own id, while the lookup goes by club, so the two
        // must agree before anything changes.
        if (instance is null || instance.Id.Oid != instanceId)
            throw new RequestRefusal(BackendErrors.ForeignEntity("clubPreperationInstanceId"));
        if (instance.IsFinished)
            throw new RequestRefusal(BackendErrors.InvalidAttribute("clubPreperationInstanceId"));

        var now = context.NowMs;
        // From the end time on, finishing is free and the offer is ignored.
        if (now < instance.EndTime)
        {
            if (usePremium == 0)
                throw new RequestRefusal(BackendErrors.GameRule(StillActive, "The preparation still runs."));
            if (usePremium < instance.PrematureFinishCost)
                throw new RequestRefusal(BackendErrors.GameRule(AccountLedger.NotEnoughCoins, "The offered coins are below the price."));
            // Debits the stored price, not the offer: with a price of 30 and an offer of 50, 30
            // coins are charged.
            AccountLedger.Debit(context, AccountsModule.Own(context), AccountLedger.Coins, instance.PrematureFinishCost);
        }

        // Looked up again in the current catalogue. If the preparation is no longer there, raises
        // is null and the instance finishes without raising anything.
        var raises = instance.PreparationId is { } id ? Preparation(Settings(context), id)?.GetData("properties") : null;
        foreach (var option in raises?.Keys ?? [])
        {
            var level = instance.Effects.GetValueOrDefault(option) ?? new ClubPreparationLevelRecord { UpdateTimestamp = now };
            // The decayed level is the base, so it must be computed before the record is replaced
            // with a fresh stamp. A stored 95 that has fallen to 92 and gains 10 is capped at 100.
            // Min is carried over, which keeps abilities unlocked by the cheat at the top.
            instance.Effects[option] = new ClubPreparationLevelRecord
            {
                Value = Math.Min(MaxLevel, CurrentLevel(instance, level, now) + (raises!.GetDouble(option) ?? 0)),
                Min = level.Min,
                UpdateTimestamp = now,
            };
        }
        instance.IsFinished = true;
        context.Transaction.Put(Instances, club.Id, context.PlayerId, instance);
        context.ScriptData.AddObject("clubPreparationInstance", Wire(instance));
    }

    // The developer cheat: every ability at the top for good, so every tactic option that waits for one is open.
    private void UnlockTactics(RequestContext context)
    {
        // Sets Min equal to MaxLevel so that decay has no room. The running state and the slot
        // count stay as they are.
        var club = clubs.Own(context);
        var instance = InstanceOf(context, club.Id);
        foreach (var option in Options)
            instance.Effects[option] = new ClubPreparationLevelRecord { UpdateTimestamp = context.NowMs, Value = MaxLevel, Min = MaxLevel };
        context.Transaction.Put(Instances, club.Id, context.PlayerId, instance);
    }

    /// <summary>
    /// For requests that carry a club id: returns the caller's club only if the id matches it, and
    /// refuses otherwise.
    /// </summary>
    private ClubRecord OwnClub(RequestContext context)
    {
        var clubId = context.Attributes.Id("clubId");
        var club = clubs.Own(context);
        return clubId == club.Id ? club : throw new RequestRefusal(BackendErrors.ForeignEntity("clubId"));
    }

    // A club that never prepared has its instance made on first sight: finished, every ability on the floor.
    private static ClubPreparationInstanceRecord InstanceOf(RequestContext context, string clubId)
    {
        // A held instance is returned with its stored fall-off numbers, not the current settings;
        // those are refreshed by Start.
        if (context.Transaction.Get(Instances, clubId) is { } held)
            return held;
        var settings = Settings(context);
        var created = new ClubPreparationInstanceRecord
        {
            Id = new StoredOid(context.Ids.NewId()),
            ClubId = clubId,
            FallOffInterval = settings.GetLong("fallOffInterval") ?? 0,
            FallOffValue = settings.GetDouble("fallOffValue") ?? 0,
            Effects = Options.ToDictionary(option => option, _ => new ClubPreparationLevelRecord { UpdateTimestamp = context.NowMs }, StringComparer.Ordinal),
        };
        context.Transaction.Put(Instances, clubId, context.PlayerId, created);
        return created;
    }

    /// <summary>
    /// Without the served property no preparation can be handled, so the request ends in an
    /// internal error.
    /// </summary>
    private static BackendData Settings(RequestContext context) =>
        context.Configuration.FindProperty(ShortCode) ?? throw new RequestRefusal(BackendErrors.Internal());

    private static BackendData? Preparation(BackendData settings, string id) =>
        settings.GetDataList("data")?.FirstOrDefault(entry => entry.GetString("preparationId") == id);

    /// <summary>The instance as the client's reader takes it; a snapshot's copy is marked so it stays apart.</summary>
    public static RequestData Wire(ClubPreparationInstanceRecord instance, bool isSnapshot = false)
    {
        ArgumentNullException.ThrowIfNull(instance);
        var effects = new RequestData();
        // Walks Options rather than the dictionary, which fixes the order sent and leaves out
        // abilities the instance has no level for.
        foreach (var option in Options.Where(instance.Effects.ContainsKey))
        {
            // Sends the stored value with its stamp, not the level as of now; the fall-off fields
            // below let the reader work out the decay.
            var level = instance.Effects[option];
            effects.AddObject(option, new RequestData()
                .AddNumber("updateTimestamp", level.UpdateTimestamp)
                .AddNumber("min", level.Min)
                .AddNumber("value", level.Value));
        }
        var data = new RequestData()
            .AddObject("_id", new RequestData().AddString("$oid", instance.Id.Oid))
            .AddObject("clubId", new RequestData().AddString("$oid", instance.ClubId));
        if (instance.PreparationId is { } preparationId)
            data.AddString("preparationId", preparationId);
        if (isSnapshot)
            data.AddBoolean("isSnapshot", true);
        return data
            .AddNumber("slotCount", instance.SlotCount)
            .AddNumber("prematureFinishCost", instance.PrematureFinishCost)
            .AddNumber("startTime", instance.StartTime)
            .AddNumber("endTime", instance.EndTime)
            .AddBoolean("isFinished", instance.IsFinished)
            .AddNumber("fallOffInterval", instance.FallOffInterval)
            .AddNumber("fallOffValue", instance.FallOffValue)
            .AddObject("effects", effects);
    }
}
