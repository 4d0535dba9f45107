using Larkspire.BackendClient;
using Larkspire.LocalBackend.Configuration;
using Larkspire.LocalBackend.Jobs;
using Larkspire.LocalBackend.Modules.Clubs;
using Larkspire.LocalBackend.Modules.Lineups;
using Larkspire.LocalBackend.Modules.World;
using Larkspire.LocalBackend.Protocol;
using Larkspire.LocalBackend.Store;

namespace Larkspire.LocalBackend.Modules.Matches;

/// <summary>
/// The backend's part of every match calculation. It hands out the snapshots it builds from its own records, frozen
/// at the lock, hands a due computer match to a manager's device for calculation, takes the substitutions made
/// during a match, and runs the device's calculation itself to settle every result: an upload equal to it is stored
/// as sent, any other gives way to the backend's own. A settled result is stored with its calculation data, runs the
/// features' result hooks and is pushed to both managers.
/// </summary>
public sealed class MatchCalculationModule : IBackendModule
{
    public const string PropertiesShortCode = "MatchCalculationProperties";
    public const string TiersShortCode = "PredefinedMatchResultTiers";
    public const long NextHandOutDelayMs = 60_000;
    public const int MaxSubstitutionsPerClub = 3;
    public const int LastSubstitutionMinute = 90;

    private readonly ClubModule clubs;
    private readonly MatchesModule matches;
    private IBackendLog? log;

    public MatchCalculationModule(ClubModule clubs, MatchesModule matches)
    {
        this.clubs = clubs;
        this.matches = matches;
    }

    public string Name => "MatchCalculation";

    public void Register(ModuleRegistry registry)
    {
        ArgumentNullException.ThrowIfNull(registry);
        log = registry.Log;
        registry.Collection(MatchSnapshots.Snapshots);
        registry.Property(PropertiesShortCode, new DocumentSchema().Number("defaultMatchDuration", atLeast: 1).Number("matchCalculationLevel", atLeast: 25)
            .Number("maxCardCount", atLeast: 0).Number("maxInjuriesCount", atLeast: 0));
        registry.Property(TiersShortCode, new DocumentSchema().List("tiers", nonEmpty: true));
        registry.Event("getMatchSnapShot", GetMatchSnapShot);
        registry.Event("getMatchSnapShotToCalculate", GetMatchSnapShotToCalculate);
        registry.Event("recieveMatchResult", ReceiveMatchResult);
        registry.Event("applySubstitution", ApplySubstitution);
        registry.Job(MatchDue.Kind, RunMatchDue);
    }

    // A match's own job: at the lock its snapshot is frozen from the records as they stand; an upload held until the
    // end is settled there; at the end plus the grace a match still without a result gets the backend's own
    // calculation. A cancelled or finished match ends the job.
    private void RunMatchDue(JobContext context)
    {
        var work = WorldWork.Of(context);
        var data = BackendJson.Parse(context.Job.Payload);
        var matchId = data.GetString("matchId") ?? "";
        work.Transaction.LockAccount("match:" + matchId);
        if (work.Transaction.Get(MatchesModule.Matches, matchId) is not { IsFinished: false } match)
            return;
        var lockTime = MatchSnapshots.LockTime(work.Configuration, match);
        var resultDueAt = MatchDue.ResultDueAt(work.Configuration, match);
        // A kick-off moved later since the job was armed moves the job with it.
        if (work.NowMs < lockTime)
        {
            work.Jobs.Schedule(work.Transaction, MatchDue.Kind, lockTime, null, MatchDue.Payload(match.Id, MatchDue.LockStage));
            return;
        }

        var stage = data.GetString("stage");
        if (stage == MatchDue.SettleStage)
        {
            if (work.Transaction.Get(MatchSnapshots.Snapshots, match.Id) is { HeldUpload: { } held } heldIn)
                Settle(work, match, heldIn, held, null);
            return;
        }

        if (stage == MatchDue.LockStage || work.NowMs < resultDueAt)
        {
            MatchSnapshots.For(work, match);
            work.Jobs.Schedule(work.Transaction, MatchDue.Kind, Math.Max(work.NowMs, resultDueAt), null, MatchDue.Payload(match.Id, MatchDue.ResultStage));
            return;
        }

        var stored = MatchSnapshots.For(work, match);
        // Computer matches nobody calculated are the rule; a manager's match without an upload is worth a line.
        if (stored.HeldUpload is null && !IsComputerMatch(work.Transaction, match))
            log?.Log($"No result came for match {match.Id}; the backend calculates it.");
        Settle(work, match, stored, stored.HeldUpload, null);
    }

    // The backend's calculation decides: an upload that equals it is stored as sent, anything else gives way to it.
    // When the snapshot cannot be calculated, no upload can be checked and the result is drawn from the tiers.
    // True when the upload was taken.
    private bool Settle(WorldWork work, MatchRecord match, StoredMatchSnapshot stored, HeldMatchUpload? upload, MatchRecalculationResult? run)
    {
        stored.HeldUpload = null;
        var places = (Home: Places(stored.Snapshot.Home), Guest: Places(stored.Snapshot.Guest));
        MatchResultUpload? calculated;
        try
        {
            run ??= MatchRecalculation.Run(work.Configuration, match, stored.Snapshot, upload?.ClubId);
            var unbounded = new MatchResultLimits(int.MaxValue, int.MaxValue, int.MaxValue);
            if (!MatchResultParser.TryParse(run.Result, unbounded, places.Home, places.Guest, out calculated, out var unreadable))
                throw new InvalidDataException("its calculation gives no result: " + unreadable);
        }
        catch (InvalidDataException e)
        {
            log?.Warning($"The backend cannot calculate match {match.Id} ({e.Message}); its result is drawn from the tiers.");
            var (home, guest) = DrawnMatchResult.Draw(work.Configuration.FindProperty(TiersShortCode), stored.Snapshot, match.Id, match.StartTime);
            matches.Accept(work, match, stored, new MatchResultUpload { GoalsHome = home, GoalsGuest = guest, Platform = MatchRecalculation.Platform },
                MatchDue.End(work.Configuration, match));
            return false;
        }

        if (upload is not null)
        {
            var difference = Difference(work.Configuration, upload, places, calculated!, run, out var sent);
            if (difference.Length == 0)
            {
                stored.CalculationData = upload.CalculationDataJson;
                // The device's own stamp stands when it lies between the calculated end and now.
                matches.Accept(work, match, stored, sent!, Math.Clamp(upload.EndTime ?? run.EndTime, run.EndTime, Math.Max(run.EndTime, work.NowMs)));
                return true;
            }

            log?.Warning($"The result for match {match.Id} from {upload.AccountId} differs from the backend's calculation ({difference}); the backend's stands.");
        }

        stored.CalculationData = new RequestData()
            .AddString("clientPlattform", MatchRecalculation.Platform)
            .AddBoolean("faked", false)
            .AddStringList("events", run.EventLines)
            .AddString("randomNumbers", run.RandomNumbers)
            .ToJson();
        matches.Accept(work, match, stored, calculated!, run.EndTime);
        return false;
    }

    private static void GetMatchSnapShot(RequestContext context)
    {
        _ = context.PlayerId;
        var match = context.LoadPublic(MatchesModule.Matches, "matchId", context.Attributes.Id("matchId"));
        AnswerSnapshot(context, MatchSnapshots.For(context, match));
    }

    // A computer match of the caller's league that is due and has no result goes to this device, unless another
    // account holds it already. The delay tells the device when the next one falls due (at least a minute on), and
    // 0 when none remain, which ends its loop.
    private void GetMatchSnapShotToCalculate(RequestContext context)
    {
        var own = clubs.Own(context);
        var open = own.LeagueId is null
            ? []
            : context.Transaction.FindBy(MatchesModule.Matches, "league", own.LeagueId)
                .Select(document => document.Record)
                .Where(match => !match.IsFinished && IsComputerMatch(context.Transaction, match) && MayHold(context, match))
                .OrderBy(match => match.StartTime).ThenBy(match => match.Id, StringComparer.Ordinal)
                .ToList();
        var due = open.FirstOrDefault(match => match.StartTime <= context.NowMs);
        var next = open.FirstOrDefault(match => !ReferenceEquals(match, due));
        if (due is not null)
        {
            var stored = MatchSnapshots.For(context, due);
            stored.AssignedAccount = context.PlayerId;
            MatchSnapshots.Store(context, due, stored);
            context.ScriptData.AddObject("match", MatchWire.Record(due));
            AnswerSnapshot(context, stored);
        }

        context.ScriptData.AddNumber("delay", next is null ? 0 : Math.Max(NextHandOutDelayMs, next.StartTime - context.NowMs));
    }

    private static bool MayHold(RequestContext context, MatchRecord match) =>
        context.Transaction.Get(MatchSnapshots.Snapshots, match.Id)?.AssignedAccount is not { } held || held == context.PlayerId;

    private static bool IsComputerMatch(StoreTransaction transaction, MatchRecord match) =>
        new[] { match.ClubHome, match.ClubGuest }.All(id => transaction.Get(ClubModule.Clubs, id) is not { PlayerId.Length: > 0 });

    private static void AnswerSnapshot(RequestContext context, StoredMatchSnapshot stored)
    {
        context.ScriptData.AddObject("snapShot", MatchSnapshotWire.Record(stored.Snapshot));
        context.ScriptData.AddObject("properties", context.Configuration.FindProperty(PropertiesShortCode));
        context.ScriptData.AddObject("predefinedMatchResultProperties", context.Configuration.FindProperty(TiersShortCode));
    }

    // An upload at the match's end is settled at once; one before it is held and settled at the end, so an early
    // upload neither ends the match before its time nor wins over the other side's.
    private void ReceiveMatchResult(RequestContext context)
    {
        var own = clubs.Own(context);
        var match = LockedMatch(context);
        var stored = context.Transaction.Get(MatchSnapshots.Snapshots, match.Id);
        var isSide = match.ClubHome == own.Id || match.ClubGuest == own.Id;
        if (!isSide && stored?.AssignedAccount != context.PlayerId)
            throw new RequestRefusal(BackendErrors.ForeignEntity("matchId"));

        var refusal = match.ExcludeFromCalculation == own.Id ? "the club is excluded from the calculation"
            : match.IsFinished ? "the match has a result"
            : context.NowMs < match.StartTime ? "the match has not started"
            : stored?.HeldUpload is not null ? "a result is held for the match's end already"
            : "";
        if (refusal.Length > 0)
        {
            log?.Warning($"The result for match {match.Id} from {context.PlayerId} was not set: {refusal}.");
            context.ScriptData.AddBoolean("resultSet", false);
            // The device shows the result that stands instead of its own.
            if (match.IsFinished)
                context.ScriptData.AddObject("match", MatchWire.Record(match));
            return;
        }

        stored ??= MatchSnapshots.For(context, match);
        var work = WorldWork.Of(context);
        var upload = new HeldMatchUpload
        {
            AccountId = context.PlayerId,
            ClubId = own.Id,
            ResultJson = context.Attributes.OptionalObject("result")?.ToJson(),
            CalculationDataJson = context.Attributes.OptionalObject("calculationData")?.ToJson(),
            EndTime = context.Attributes.OptionalNumber("endTime"),
        };
        MatchRecalculationResult? run = null;
        try
        {
            run = MatchRecalculation.Run(work.Configuration, match, stored.Snapshot, own.Id);
        }
        catch (InvalidDataException)
        {
            // Nothing can check the upload: the tiers' draw settles the match once it is over, and logs why.
        }

        if (run is null && context.NowMs < MatchDue.End(work.Configuration, match) - MatchUploadCheck.ClockSkewMs)
        {
            context.ScriptData.AddBoolean("resultSet", false);
            return;
        }

        if (run is not null && context.NowMs < run.EndTime - MatchUploadCheck.ClockSkewMs)
        {
            stored.HeldUpload = upload;
            MatchSnapshots.Store(context, match, stored);
            work.Jobs.Schedule(context.Transaction, MatchDue.Kind, run.EndTime, null, MatchDue.Payload(match.Id, MatchDue.SettleStage));
            context.ScriptData.AddBoolean("resultSet", false);
            return;
        }

        context.ScriptData.AddBoolean("resultSet", Settle(work, match, stored, upload, run));
    }

    // Why the upload is not the calculation, or empty when it is; a malformed upload says what is wrong with it.
    private static string Difference(ConfigurationCatalogue configuration, HeldMatchUpload upload, (List<string> Home, List<string> Guest) places,
        MatchResultUpload calculated, MatchRecalculationResult run, out MatchResultUpload? sent)
    {
        var result = upload.ResultJson is null ? null : BackendJson.Parse(upload.ResultJson);
        if (!MatchResultParser.TryParse(result, Limits(configuration), places.Home, places.Guest, out sent, out var error))
            return error;
        var calculationData = upload.CalculationDataJson is null ? null : BackendJson.Parse(upload.CalculationDataJson);
        return MatchUploadCheck.Difference(sent!, calculationData, calculated, run);
    }

    private static MatchResultLimits Limits(ConfigurationCatalogue configuration)
    {
        var properties = configuration.FindProperty(PropertiesShortCode)!;
        return new MatchResultLimits(int.MaxValue, 2 * (properties.GetInt("maxCardCount") ?? 0), 2 * MostInjuries(properties));
    }

    // Each side draws its injuries from its weight list (one more entry, one more injury) or up to the maximum.
    private static int MostInjuries(BackendData properties) =>
        new[] { properties.GetInt("maxInjuriesCount") ?? 0, (properties.GetIntList("injuryProbabilitiesHome")?.Count ?? 0) - 1,
            (properties.GetIntList("injuryProbabilitiesGuest")?.Count ?? 0) - 1 }.Max();

    // Both managers' devices may upload or substitute at once; the match is read again once its lock is held, so
    // only one first result is taken and no substitution is lost, on every host sharing the database.
    private static MatchRecord LockedMatch(RequestContext context)
    {
        var matchId = context.Attributes.Id("matchId");
        context.Transaction.LockAccount("match:" + matchId);
        return context.LoadPublic(MatchesModule.Matches, "matchId", matchId);
    }

    private static List<string> Places(MatchSnapshotSideRecord side) => [.. side.Lineup.Slots.Concat(side.Lineup.Bench).OfType<string>()];

    // A substitution of the caller's running match: a player from the pitch for an unused one from the bench, at most
    // three a club and never the same change twice; the human opponent is told.
    private void ApplySubstitution(RequestContext context)
    {
        var own = clubs.Own(context);
        var match = LockedMatch(context);
        if (match.ClubHome != own.Id && match.ClubGuest != own.Id)
            throw new RequestRefusal(BackendErrors.ForeignEntity("matchId"));
        if (match.IsFinished || context.NowMs < match.StartTime)
            throw new RequestRefusal(BackendErrors.GameRule(MatchesModule.MatchStarted, "The match is not running."));
        var ingameTime = context.Attributes.Number("ingameTime");
        if (ingameTime < 0 || ingameTime > LastSubstitutionMinute * 1000L)
            throw new RequestRefusal(BackendErrors.InvalidAttribute("ingameTime"));

        var stored = MatchSnapshots.For(context, match);
        var snapshot = stored.Snapshot;
        var side = match.ClubHome == own.Id ? snapshot.Home : snapshot.Guest;
        var outId = context.Attributes.Id("outFieldPlayerId");
        var inId = context.Attributes.Id("inFieldPlayerId");
        var ownChanges = snapshot.Substitutions.Where(change => Places(side).Contains(change.InFieldPlayerId)).ToList();
        var onPitch = side.Lineup.Slots.OfType<string>().Except(ownChanges.Select(change => change.OutFieldPlayerId))
            .Concat(ownChanges.Select(change => change.InFieldPlayerId)).ToHashSet(StringComparer.Ordinal);
        var usedFromBench = ownChanges.Select(change => change.InFieldPlayerId).ToHashSet(StringComparer.Ordinal);
        if (!onPitch.Contains(outId))
            throw new RequestRefusal(BackendErrors.InvalidAttribute("outFieldPlayerId"));
        if (!side.Lineup.Bench.Contains(inId) || usedFromBench.Contains(inId))
            throw new RequestRefusal(BackendErrors.InvalidAttribute("inFieldPlayerId"));
        if (ownChanges.Count >= MaxSubstitutionsPerClub)
            throw new RequestRefusal(BackendErrors.GameRule(LineupsModule.InvalidLineup, "A club makes at most three substitutions."));

        snapshot.Substitutions.Add(new MatchSubstitutionRecord(inId, outId, ingameTime));
        MatchSnapshots.Store(context, match, stored);
        var opponentId = match.ClubHome == own.Id ? match.ClubGuest : match.ClubHome;
        if (context.Transaction.Get(ClubModule.Clubs, opponentId) is { PlayerId.Length: > 0 } opponent)
        {
            context.Outbox.QueueScript(opponent.PlayerId, "substitution", new RequestData()
                .AddObject("matchId", new RequestData().AddString("$oid", match.Id))
                .AddObject("clubId", new RequestData().AddString("$oid", own.Id))
                .AddObject("inFieldPlayerId", new RequestData().AddString("$oid", inId))
                .AddObject("outFieldPlayerId", new RequestData().AddString("$oid", outId))
                .AddNumber("ingameTime", ingameTime), match.Id);
        }
    }
}
