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
/// during a match, and accepts a calculated result only when it fits every input it owns; an accepted result is
/// stored with its calculation data, runs the features' result hooks and is pushed to both managers.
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

    // A match's own job: at the lock its snapshot is frozen from the records as they stand; at the end plus the grace
    // a match still without a result gets one drawn from the tiers. A cancelled or finished match ends the job.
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

        if (data.GetString("stage") == MatchDue.LockStage || work.NowMs < resultDueAt)
        {
            MatchSnapshots.For(work, match);
            work.Jobs.Schedule(work.Transaction, MatchDue.Kind, Math.Max(work.NowMs, resultDueAt), null, MatchDue.Payload(match.Id, MatchDue.ResultStage));
            return;
        }

        var stored = MatchSnapshots.For(work, match);
        var (home, guest) = DrawnMatchResult.Draw(work.Configuration.FindProperty(TiersShortCode), stored.Snapshot, match.Id, match.StartTime);
        // Computer matches nobody calculated are the rule; a manager's match without an upload is worth a line.
        if (!IsComputerMatch(work.Transaction, match))
            log?.Log($"No result came for match {match.Id}; the backend sets {home}:{guest}.");
        matches.Accept(work, match, stored, new MatchResultUpload { GoalsHome = home, GoalsGuest = guest, Platform = "backend" }, MatchDue.End(work.Configuration, match));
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

    private void ReceiveMatchResult(RequestContext context)
    {
        var own = clubs.Own(context);
        var match = LockedMatch(context);
        var stored = context.Transaction.Get(MatchSnapshots.Snapshots, match.Id);
        var isSide = match.ClubHome == own.Id || match.ClubGuest == own.Id;
        if (!isSide && stored?.AssignedAccount != context.PlayerId)
            throw new RequestRefusal(BackendErrors.ForeignEntity("matchId"));

        var problem = Problem(context, match, own, ref stored, out var upload, out var calculationData);
        if (problem.Length > 0)
        {
            log?.Warning($"The result for match {match.Id} from {context.PlayerId} was not set: {problem}.");
            context.ScriptData.AddBoolean("resultSet", false);
            // The device shows the result that stands instead of its own.
            if (match.IsFinished)
                context.ScriptData.AddObject("match", MatchWire.Record(match));
            return;
        }

        stored!.CalculationData = BackendJson.Write(calculationData);
        matches.Accept(WorldWork.Of(context), match, stored, upload!, context.Attributes.Number("endTime"));
        context.ScriptData.AddBoolean("resultSet", true);
    }

    private static string Problem(RequestContext context, MatchRecord match, ClubRecord own, ref StoredMatchSnapshot? stored,
        out MatchResultUpload? upload, out BackendData? calculationData)
    {
        upload = null;
        calculationData = context.Attributes.OptionalObject("calculationData");
        if (match.ExcludeFromCalculation == own.Id)
            return "the club is excluded from the calculation";
        if (match.IsFinished)
            return "the match has a result";
        if (context.NowMs < match.StartTime)
            return "the match has not started";

        stored ??= MatchSnapshots.For(context, match);
        var properties = context.Configuration.FindProperty(PropertiesShortCode)!;
        var tiers = context.Configuration.FindProperty(TiersShortCode);
        var snapshot = stored.Snapshot;
        var limits = new MatchResultLimits(int.MaxValue, 2 * (properties.GetInt("maxCardCount") ?? 0), 2 * MostInjuries(properties));
        if (!MatchResultParser.TryParse(context.Attributes.OptionalObject("result"), limits, Places(snapshot.Home), Places(snapshot.Guest), out upload, out var error))
            return error;
        if (upload!.GoalsHome > MatchUploadCheck.MaxGoals(tiers, snapshot.Home.Lineup.TeamSkillId is not null)
            || upload.GoalsGuest > MatchUploadCheck.MaxGoals(tiers, snapshot.Guest.Lineup.TeamSkillId is not null))
            return "more goals than the calculation can give";
        foreach (var check in new[]
        {
            MatchUploadCheck.BenchProblem(upload, snapshot),
            MatchUploadCheck.CalculationDataProblem(calculationData, match, upload.GoalsHome + upload.GoalsGuest),
            context.Attributes.OptionalNumber("endTime") is { } endTime
                ? MatchUploadCheck.EndTimeProblem(match, endTime, properties.GetLong("defaultMatchDuration") ?? 0, context.NowMs)
                : "no end time",
        })
        {
            if (check.Length > 0)
                return check;
        }

        return "";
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
