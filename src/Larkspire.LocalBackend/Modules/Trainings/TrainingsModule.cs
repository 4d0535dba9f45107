/*
 * Handles the club's training events, which Register ties to their names: list, start, finish and
 * buy the fourth slot. StartTraining stores a record with the expected effect, and that record
 * counts as running, even past its end time, until FinishTraining draws the grade, scales the
 * effect and passes it to the player. The finished record then stays as the block on its slot
 * until UnlockTime, and a later start deletes it. Paid windows sit in a second collection with one
 * record per club, written by the purchase and marked used by a start in that slot. Times are
 * milliseconds measured against context.NowMs.
 */
using System.Globalization;
using Larkspire.BackendClient;
using Larkspire.LocalBackend.Configuration;
using Larkspire.LocalBackend.Modules.Accounts;
using Larkspire.LocalBackend.Modules.Clubs;
using Larkspire.LocalBackend.Modules.FieldPlayerBalancing;
using Larkspire.LocalBackend.Modules.FieldPlayers;
using Larkspire.LocalBackend.Modules.Matches;
using Larkspire.LocalBackend.Modules.World;
using Larkspire.LocalBackend.Protocol;
using Larkspire.LocalBackend.Store;

namespace Larkspire.LocalBackend.Modules.Trainings;

/// <summary>
/// Player training: the manager's own club trains its own players, one training at a time, in three free slots and
/// a fourth one paid per window. Times, prices, the effect and the grade are the backend's; the client only sends
/// what it wants. A finish raises the player's strength progress, and his strength with each whole point it crosses; the sale or release of a player aborts his training.
/// </summary>
public sealed class TrainingsModule : IBackendModule
{
    public const string ShortCode = "Trainings";
    public const string TrainingAborted = "trainingAborted";
    public const string FieldPlayerUpdated = "fieldPlayerUpdated";

    public const int TooManyInstances = 1101;
    public const int ResourceLocked = 2001;
    /// <summary>
    /// Slot indexes run from 0 to 3; StartTraining refuses others before it narrows the number to
    /// an int.
    /// </summary>
    public const int SlotCount = 4;
    /// <summary>
    /// Zero-based, so 3 is the fourth slot; slots 0 to 2 need no paid window.
    /// </summary>
    public const int PremiumSlot = 3;
    public const long OneHourMs = 3_600_000;

    /// <summary>
    /// Keyed by the training's own id. The "clubId" side column is what OfClub and AbortTrainingOf
    /// search by, so its name must match the one in their FindBy calls.
    /// </summary>
    public static readonly DocumentCollection<TrainingInstanceRecord> Instances = new("trainingInstances",
        SideColumn<TrainingInstanceRecord>.Text("clubId", instance => instance.ClubId));

    /// <summary>
    /// Keyed by the club id, so a new purchase replaces the club's former window.
    /// </summary>
    public static readonly DocumentCollection<TrainingSlotWindowRecord> SlotWindows = new("trainingSlotWindows");

    /// <summary>
    /// The index is the number in a player's BestPosition and the text is the key in a training's
    /// "tiers": 1 reads "striker", 12 "goalkeeper". Reordering or inserting entries would give
    /// players the tier of another position.
    /// </summary>
    private static readonly string[] Positions =
    [
        "none", "striker", "leftWing", "rightWing", "centerAttackingMidfielder", "centerMidfielder", "centerDefensiveMidfielder",
        "leftMidfielder", "rightMidfielder", "leftBack", "rightBack", "centerBack", "goalkeeper", "bench",
    ];

    private readonly ClubModule clubs;

    public TrainingsModule(ClubModule clubs) => this.clubs = clubs;

    public string Name => "Trainings";

    public void Register(ModuleRegistry registry)
    {
        registry.Collection(Instances);
        registry.Collection(SlotWindows);
        // The handlers lean on these bounds: a non-empty "successFactors" keeps the grade index
        // from falling to -1, and a fourth slot price of at least 1 is why an offer of 0 coins
        // cannot match it.
        registry.Property(ShortCode, new DocumentSchema()
            .List("data", nonEmpty: true)
            .List("tiers", nonEmpty: true)
            .Number("preMatchLockedInterval", atLeast: 0)
            .Number("prematureFinishCoinsPerHour", atLeast: 0)
            .Number("unlockCooldown", atLeast: 0)
            .List("successFactors", nonEmpty: true)
            .Number("fourthSlotCoins", atLeast: 1)
            .Number("fourthSlotWindowWithoutMatch", atLeast: 1));
        registry.Event("getTrainingInstances", GetTrainingInstances);
        registry.Event("startTraining", StartTraining);
        registry.Event("finishTraining", FinishTraining);
        registry.Event("buyFourthTrainingSlot", BuyFourthTrainingSlot);
    }

    /// <summary>
    /// Ends the running training of a player who leaves the club (sale, release): the record goes and the manager's
    /// client is told with "trainingAborted". A finished training stays: its slot unlocks by time.
    /// </summary>
    public static void AbortTrainingOf(RequestContext context, string fieldPlayerId)
    {
        ArgumentNullException.ThrowIfNull(context);
        // A host without trainings (a module set of its own) has none to abort.
        if (!context.Transaction.Keeps(Instances))
            return;
        // The club is read from the stored player, so this must run while his record still names
        // the club he is leaving. Once that is changed, the search would miss his training.
        foreach (var document in context.Transaction.FindBy(Instances, "clubId", ClubOfPlayer(context, fieldPlayerId) ?? ""))
        {
            var instance = document.Record;
            if (instance.IsFinished || instance.FieldPlayerId != fieldPlayerId)
                continue;
            context.Transaction.Delete(Instances, instance.Id.Oid);
            // The message carries the record as it stood before the deletion; a document without
            // an owner is deleted with no message.
            if (document.Owner is { } owner)
                context.Outbox.QueueScript(owner, TrainingAborted, Wire(instance));
        }
    }

    private void GetTrainingInstances(RequestContext context)
    {
        var club = clubs.Own(context);
        var now = context.NowMs;
        // A running training is listed even when its end time has passed, since only a finish
        // request ends it. A finished one is listed while its slot is blocked and drops out at the
        // very millisecond of UnlockTime.
        var shown = OfClub(context, club.Id).Where(instance => !instance.IsFinished || instance.UnlockTime > now);
        context.ScriptData.AddObjectList("trainingInstances", shown.Select(instance => (BackendData?)Wire(instance)).ToList());
    }

    private void StartTraining(RequestContext context)
    {
        var name = context.Attributes.Text("name", 64);
        var slotIndex = context.Attributes.Number("slotIndex");
        var playerId = context.Attributes.Id("fieldPlayerId");
        if (slotIndex is < 0 or >= SlotCount)
            throw new RequestRefusal(BackendErrors.InvalidAttribute("slotIndex"));
        var settings = Settings(context);
        var training = Training(settings, name) ?? throw new RequestRefusal(BackendErrors.InvalidAttribute("name"));
        // Only an explicit false disables a training; one without "isEnabled" can be started.
        if (training.GetBoolean("isEnabled") == false)
            throw new RequestRefusal(BackendErrors.InvalidAttribute("name"));
        var club = clubs.Own(context);
        var player = context.LoadPublic(FieldPlayerCollections.FieldPlayers, "fieldPlayerId", playerId);
        // A player without a club has a null id here, which differs from the club's, so he is
        // refused too.
        if (player.ClubId?.Oid != club.Id)
            throw new RequestRefusal(BackendErrors.ForeignEntity("fieldPlayerId"));

        var now = context.NowMs;
        // This list is read once and still holds the records deleted below. That does no harm to
        // the checks after it, because those records are finished and their UnlockTime is not
        // after now.
        var held = OfClub(context, club.Id);
        // A finished training whose slot is free again is read by nothing: it goes, so a club keeps at most its slots.
        foreach (var done in held.Where(instance => instance.IsFinished && instance.UnlockTime <= now))
            context.Transaction.Delete(Instances, done.Id.Oid);
        // One running training blocks all four slots, whatever slot the new one asks for.
        if (held.Any(instance => !instance.IsFinished))
            throw new RequestRefusal(BackendErrors.GameRule(TooManyInstances, "A training of the club runs already."));
        // Only finished trainings are left to consider here, so this is the cooldown: finished at
        // 1,000,000 with an "unlockCooldown" of 600,000, the slot is refused up to 1,599,999 and
        // free from 1,600,000.
        if (held.Any(instance => instance.SlotIndex == slotIndex && instance.UnlockTime > now))
            throw new RequestRefusal(BackendErrors.InvalidAttribute("slotIndex"));
        // The lock includes its first millisecond: with a kick-off at 10,000,000 and an interval
        // of 600,000, starts are refused from 9,400,000 on. Without a coming match, or once the
        // kick-off is reached, this check lets the start through.
        if (NextMatchStart(context, club.Id, now) is { } kickOff && now >= kickOff - (settings.GetLong("preMatchLockedInterval") ?? 0))
            throw new RequestRefusal(BackendErrors.GameRule(ResourceLocked, "Training is closed before the next match."));
        // Stands after the checks above because it writes: the window is spent only by a start
        // that has passed them.
        if (slotIndex == PremiumSlot)
            UsePaidWindow(context, club.Id, now);

        // A missing duration counts as 0, so such a training ends the moment it starts and costs
        // nothing to finish.
        var duration = training.GetLong("duration") ?? 0;
        var instanceId = context.Ids.NewId();
        // Price and effect are fixed from the state at the start. The effect is what
        // FinishTraining later scales, so changes to the player in between do not alter it; the
        // finish price here covers the full duration and is worked out anew when finishing.
        var record = new TrainingInstanceRecord
        {
            Id = new StoredOid(instanceId),
            ClubId = club.Id,
            FieldPlayerId = playerId,
            TrainingName = name,
            SlotIndex = (int)slotIndex,
            StartTime = now,
            EndTime = now + duration,
            PrematureFinishCost = FinishCost(settings, duration),
            TrainingsEffect = Effect(context, training, settings, player),
            FourthTrainingUnlockCost = (int)(settings.GetLong("fourthSlotCoins") ?? 0),
        };
        context.Transaction.Put(Instances, instanceId, context.PlayerId, record);
        context.ScriptData.AddObject("trainingsInstance", Wire(record));
    }

    private void FinishTraining(RequestContext context)
    {
        var instanceId = context.Attributes.Id("trainingInstanceId");
        var usePremium = context.Attributes.Number("usePremium");
        if (usePremium < 0)
            throw new RequestRefusal(BackendErrors.InvalidAttribute("usePremium"));
        var instance = context.LoadOwned(Instances, "trainingInstanceId", instanceId);
        // Refusing a second finish keeps the factor and the player's progress from being applied
        // twice.
        if (instance.IsFinished)
            throw new RequestRefusal(BackendErrors.InvalidAttribute("trainingInstanceId"));
        var settings = Settings(context);
        var now = context.NowMs;
        // Worked out from the time left now, not from the stored PrematureFinishCost: at 2 coins
        // per hour with 45 minutes left, 1.5 is rounded up to 2. From EndTime on it is free.
        var cost = now >= instance.EndTime ? 0 : FinishCost(settings, instance.EndTime - now);
        // "usePremium" is the most the client agrees to pay, not the amount taken: with a cost of
        // 2, an offer of 3 is charged 2 and an offer of 1 is refused.
        if (cost > usePremium)
            throw new RequestRefusal(BackendErrors.InvalidAttribute("usePremium"));
        if (cost > 0)
            AccountLedger.Debit(context, AccountsModule.Own(context), AccountLedger.Coins, cost);

        var factors = settings.GetFloatList("successFactors") ?? [1f];
        // The draw is made from the training's id and fixed values, not from anything the client
        // sends with the finish. It is capped to the last factor: with two factors a draw of 2
        // becomes grade 1, and with the fallback list the grade is 0.
        var grade = Math.Min(new WorldDraw(instanceId, "trainingSuccess", 0).Next(0, 3), factors.Count - 1);
        instance.IsFinished = true;
        instance.TrainingsSuccess = grade;
        // Turns the expected effect into the drawn one in place: 0.4 with a factor of 1.5 becomes
        // 0.6. The player's progress below uses this scaled value, so the order matters.
        instance.TrainingsEffect *= factors[grade];
        // The cooldown counts from the finish request, not from EndTime, so a training collected
        // late also frees its slot late.
        instance.UnlockTime = now + (settings.GetLong("unlockCooldown") ?? 0);
        instance.PrematureFinishCost = 0;
        context.Transaction.Put(Instances, instanceId, context.PlayerId, instance);

        // A player who left the club keeps no progress from the training of his former club.
        if (context.Transaction.Get(FieldPlayerCollections.FieldPlayers, instance.FieldPlayerId) is { } player && player.ClubId?.Oid == instance.ClubId)
        {
            FieldPlayerStrength.AddProgress(player, instance.TrainingsEffect);
            context.Transaction.Put(FieldPlayerCollections.FieldPlayers, instance.FieldPlayerId, null, player);
            context.Outbox.QueueScript(context.PlayerId, FieldPlayerUpdated, FieldPlayerWire.Record(player), instance.FieldPlayerId);
        }

        // Built after the changes, so the client receives the drawn grade, the scaled effect and
        // the unlock time.
        context.ScriptData.AddObject("trainingsInstance", Wire(instance));
    }

    // No advert can be watched on this platform, so a free unlock ("useCoins" 0) is always refused.
    private void BuyFourthTrainingSlot(RequestContext context)
    {
        var clubId = context.Attributes.Id("clubId");
        var useCoins = context.Attributes.Number("useCoins");
        var club = clubs.Own(context);
        if (clubId != club.Id)
            throw new RequestRefusal(BackendErrors.ForeignEntity("clubId"));
        var settings = Settings(context);
        var price = settings.GetLong("fourthSlotCoins") ?? 0;
        // The offer must equal the configured price exactly, so a client showing an outdated price
        // is refused instead of being charged another amount.
        if (useCoins != price)
            throw new RequestRefusal(BackendErrors.InvalidAttribute("useCoins"));
        var now = context.NowMs;
        // An unused window that is still open cannot be bought twice; a used or expired one can be
        // replaced.
        if (context.Transaction.Get(SlotWindows, club.Id) is { Used: false } open && open.PaidUntil > now)
            throw new RequestRefusal(BackendErrors.InvalidAttribute("clubId"));

        AccountLedger.Debit(context, AccountsModule.Own(context), AccountLedger.Coins, price);
        // The window closes at the next kick-off. Without such a match it lasts the configured
        // time from now: a setting of 7,200,000 gives two hours, a missing one gives one hour.
        var paidUntil = NextMatchStart(context, club.Id, now) ?? now + (settings.GetLong("fourthSlotWindowWithoutMatch") ?? OneHourMs);
        // The new record starts with Used false, which allows one more start even if the replaced
        // window was used.
        context.Transaction.Put(SlotWindows, club.Id, context.PlayerId, new TrainingSlotWindowRecord { ClubId = club.Id, PaidUntil = paidUntil });
        context.ScriptData.AddNumber("paidUntil", paidUntil);
    }

    private static void UsePaidWindow(RequestContext context, string clubId, long now)
    {
        var window = context.Transaction.Get(SlotWindows, clubId);
        // PaidUntil itself is already outside the window, the same edge the purchase check uses,
        // so at that millisecond a new window can be bought.
        if (window is null || window.Used || window.PaidUntil <= now)
            throw new RequestRefusal(BackendErrors.InvalidAttribute("slotIndex"));
        window.Used = true;
        context.Transaction.Put(SlotWindows, clubId, context.PlayerId, window);
    }

    /// <summary>
    /// Copied into a list, oldest start first, so StartTraining can delete records while it walks
    /// through the result.
    /// </summary>
    private static List<TrainingInstanceRecord> OfClub(RequestContext context, string clubId) =>
        context.Transaction.FindBy(Instances, "clubId", clubId).Select(document => document.Record).OrderBy(instance => instance.StartTime).ToList();

    private static string? ClubOfPlayer(RequestContext context, string fieldPlayerId) =>
        context.Transaction.Get(FieldPlayerCollections.FieldPlayers, fieldPlayerId)?.ClubId?.Oid;

    // The kick-off of the club's next match that is not a friendly and has not started yet.
    private static long? NextMatchStart(RequestContext context, string clubId, long now) =>
        MatchesModule.Unfinished(context, clubId)
            .Where(match => match.Type != MatchKind.Friendly && match.StartTime > now)
            .Select(match => (long?)match.StartTime)
            .FirstOrDefault();

    private static BackendData Settings(RequestContext context) =>
        context.Configuration.FindProperty(ShortCode) ?? throw new RequestRefusal(BackendErrors.Internal());

    private static BackendData? Training(BackendData settings, string name) =>
        settings.GetDataList("data")?.FirstOrDefault(training => training.GetString("name") == name);

    // Whole coins for the time left, rounded up: any running training costs at least one coin to finish at once.
    private static int FinishCost(BackendData settings, long timeLeftMs)
    {
        // The division by OneHourMs turns the hourly price into one for the milliseconds left: at
        // 2 coins per hour, 10 minutes give 0.33 and cost 1, 90 minutes give exactly 3. The
        // minimum of 1 holds even when the hourly price is 0.
        var perHour = settings.GetDouble("prematureFinishCoinsPerHour") ?? 0;
        return timeLeftMs <= 0 ? 0 : (int)Math.Max(1, Math.Ceiling(timeLeftMs * perHour / OneHourMs));
    }

    // The balancing's training progress formula with the tier the training gives the player's best position.
    private static double Effect(RequestContext context, BackendData training, BackendData settings, FieldPlayerRecord player)
    {
        var formula = context.Configuration.FindProperty(FieldPlayerBalancingModule.ShortCode)?.GetData("trainingProgress")
            ?? throw new RequestRefusal(BackendErrors.Internal());
        // A position number outside the table is treated as "none" instead of failing.
        var position = player.BestPosition >= 0 && player.BestPosition < Positions.Length ? Positions[player.BestPosition] : "none";
        // A training without an entry for the position yields -1. If no listed tier has the chosen
        // id, the three tier inputs below become 0.
        var tierId = training.GetData("tiers")?.GetInt(position) ?? -1;
        var tier = settings.GetDataList("tiers")?.FirstOrDefault(candidate => candidate.GetInt("tierId") == tierId);
        // These keys are the names a formula can use directly, with exact case. Renaming one makes
        // TrainingFormula look for it among the formula's nested "parameters" and fail if it is
        // not there.
        var inputs = new Dictionary<string, double>(StringComparer.Ordinal)
        {
            ["Strength"] = player.Strength,
            ["StrengthProgress"] = player.StrengthProgress,
            ["Potential"] = player.Potential,
            ["Form"] = player.Form,
            ["Moral"] = player.Moral,
            ["Age"] = player.Age,
            ["TierFactor"] = tier?.GetDouble("factor") ?? 0,
            ["TierFrom"] = tier?.GetDouble("from") ?? 0,
            ["TierTo"] = tier?.GetDouble("to") ?? 0,
        };
        try
        {
            // A negative result counts as 0, so a training cannot take progress away.
            return Math.Max(0, TrainingFormula.Evaluate(formula, inputs));
        }
        catch (Exception e) when (e is InvalidDataException or FormatException or InvalidCastException or ArgumentException)
        {
            // A formula that cannot be evaluated is a fault of the configuration, so the client
            // gets an internal error and not one about its attributes.
            throw new RequestRefusal(BackendErrors.Internal());
        }
    }

    private static RequestData Wire(TrainingInstanceRecord instance)
    {
        // The shape shared by the list, the responses and the abort message. The keys are the
        // client's contract: "trainigsEffect" is spelled differently from the stored
        // "trainingsEffect", and correcting either would change what is read.
        var data = new RequestData()
            .AddObject("_id", new RequestData().AddString("$oid", instance.Id.Oid))
            .AddString("trainingName", instance.TrainingName)
            .AddObject("fieldPlayerId", new RequestData().AddString("$oid", instance.FieldPlayerId))
            .AddNumber("startTime", instance.StartTime)
            .AddNumber("endTime", instance.EndTime)
            .AddBoolean("isFinished", instance.IsFinished)
            .AddNumber("prematureFinishCost", instance.PrematureFinishCost)
            .AddNumber("slotIndex", instance.SlotIndex)
            .AddNumber("unlockTime", instance.UnlockTime)
            .AddNumber("trainingsSuccess", instance.TrainingsSuccess)
            .AddNumber("trainigsEffect", instance.TrainingsEffect)
            .AddNumber("fourthTrainingUnlockCost", instance.FourthTrainingUnlockCost);
        return data;
    }
}
