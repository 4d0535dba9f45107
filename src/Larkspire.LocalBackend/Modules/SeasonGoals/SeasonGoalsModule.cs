/*
 * Runs a season goal from choice to payout. SetSeasonGoal checks the season and the league, has
 * SeasonGoalTargets validate the targets, stores the goal and writes the first letter. During the
 * season SeasonGoalResults updates the stored record. When the season finishes, PlanRewards judges
 * the goals still open and schedules one Reward or Missed job per goal, with the goal's id as
 * payload. The goal record's flags, kept in the Goals collection, carry the state between these
 * steps.
 */
using Larkspire.BackendClient;
using Larkspire.LocalBackend.Configuration;
using Larkspire.LocalBackend.Jobs;
using Larkspire.LocalBackend.Modules.Accounts;
using Larkspire.LocalBackend.Modules.Clubs;
using Larkspire.LocalBackend.Modules.ManagerProgression;
using Larkspire.LocalBackend.Modules.Leagues;
using Larkspire.LocalBackend.Modules.World;
using Larkspire.LocalBackend.Protocol;
using Larkspire.LocalBackend.Store;

namespace Larkspire.LocalBackend.Modules.SeasonGoals;

/// <summary>
/// The managers' season goals: one per manager and season, set by the manager's device for the running season of
/// its started league, from an entry of the "ManagerSeasonGoals" catalogue with the targets that entry gives.
/// The flags the device sends are not taken: only the backend decides them. At the season's end a fulfilled goal's
/// reward is paid once; the board writes when a goal is set, fulfilled or missed.
/// </summary>
public sealed class SeasonGoalsModule : IBackendModule
{
    public const string ShortCode = "ManagerSeasonGoals";
    public const string RewardJob = "seasonGoals.reward";
    public const string MissedJob = "seasonGoals.missed";
    public const string RewardReason = "season_goal_reward";
    public const string SeasonColumn = "seasonId";

    /// <summary>
    /// The season id is kept as a side column so that PlanRewards can find the goals of all
    /// managers for one season; owner lookups serve the single manager's requests.
    /// </summary>
    public static readonly DocumentCollection<SeasonGoalRecord> Goals = new("seasonGoals",
        SideColumn<SeasonGoalRecord>.Text(SeasonColumn, goal => goal.SeasonId.Oid));

    private readonly WorldModule world;
    private readonly ClubModule clubs;

    public SeasonGoalsModule(WorldModule world, ClubModule clubs)
    {
        this.world = world;
        this.clubs = clubs;
    }

    public string Name => "SeasonGoals";

    public void Register(ModuleRegistry registry)
    {
        registry.Collection(Goals);
        // Besides a non-empty list, each entry must name a kind known to SeasonGoalTargets.Keys,
        // which later lookups by type rely on.
        registry.Property(ShortCode, new DocumentSchema().List("goals", nonEmpty: true).Whole(CatalogueProblem));
        registry.Event("getSeasonGoal", GetSeasonGoal);
        registry.Event("getSeasonGoals", GetSeasonGoals);
        registry.Event("setSeasonGoal", SetSeasonGoal);
        registry.Job(RewardJob, Reward);
        registry.Job(MissedJob, Missed);
        // The handler runs inside the transaction that finishes the season, so the judgements and
        // the scheduled jobs commit or fail with it.
        registry.SeasonFinished(PlanRewards);
    }

    // The rank and building goals are judged now; each manager is paid or told of a missed goal in a job of its own,
    // so the season's turn writes no account or letter itself.
    private static void PlanRewards(JobContext context, SeasonRecord season)
    {
        foreach (var goal in context.Transaction.FindBy(Goals, SeasonColumn, season.Id.Oid).Select(document => document.Record))
        {
            // Counting goals were already judged as their matches were accepted, so this call can
            // only turn rank and building goals to fulfilled.
            if (!goal.IsFulfilled && SeasonGoalResults.ReachedAtSeasonEnd(context.Transaction, context.Configuration, goal))
            {
                goal.IsFulfilled = true;
                context.Transaction.Put(Goals, goal.Id.Oid, goal.PlayerId, goal);
            }

            // A goal that is fulfilled and already rewarded matches neither branch and gets no
            // job.
            if (goal.IsFulfilled && !goal.IsRewarded)
                context.Jobs.Schedule(context.Transaction, RewardJob, context.NowMs, goal.PlayerId, goal.Id.Oid);
            else if (!goal.IsFulfilled)
                context.Jobs.Schedule(context.Transaction, MissedJob, context.NowMs, goal.PlayerId, goal.Id.Oid);
        }
    }

    // A fulfilled goal pays its catalogue entry's reward once: budget as prize money, coins and experience.
    private static void Reward(JobContext context)
    {
        // The goal is loaded afresh by the id in the payload, and its two flags decide whether to
        // pay. A second run finds IsRewarded true and returns; a missing goal or account also ends
        // the job without a change.
        if (context.Transaction.Get(Goals, context.Job.Payload) is not { IsFulfilled: true, IsRewarded: false } goal
            || context.Transaction.Get(AccountCollections.Accounts, goal.PlayerId) is not { } account)
            return;
        // The reward is looked up by type in the configuration at payout time, not copied into the
        // goal when it was set. Catalogue changes during the season therefore change the amount.
        var reward = context.Configuration.FindProperty(ShortCode)?.GetDataList("goals")?.FirstOrDefault(entry => entry.GetString("type") == goal.Type)?.GetData("reward");
        var work = WorldWork.Of(context);
        // Only amounts above zero are credited. An entry without a reward pays nothing, yet the
        // goal is still marked rewarded and the letter is written.
        if (reward?.GetLong("budget") is > 0 and var budget)
            AccountLedger.Credit(context, account, budget, "prizeMoney", RewardReason);
        if (reward?.GetLong("coins") is > 0 and var coins)
            AccountLedger.Credit(context, account, AccountLedger.Coins, coins);
        ManagerProgressionModule.AddExperience(work, account, reward?.GetLong("xp") ?? 0);
        // Storing the flag is what makes the guard at the top stop a repeat, so it must stay in
        // the same job as the credits.
        goal.IsRewarded = true;
        context.Transaction.Put(Goals, goal.Id.Oid, goal.PlayerId, goal);
        SeasonGoalLetters.Write(context.Transaction, context.Outbox, context.Ids, context.NowMs, SeasonGoalLetters.Fulfilled, goal);
    }

    // A missed goal is told once, even when its job runs again.
    private static void Missed(JobContext context)
    {
        // The record has no flag for a missed goal, so the letter itself serves as the mark:
        // Written looks for one of this type about the same season.
        if (context.Transaction.Get(Goals, context.Job.Payload) is { IsFulfilled: false } goal
            && !SeasonGoalLetters.Written(context.Transaction, SeasonGoalLetters.Missed, goal))
            SeasonGoalLetters.Write(context.Transaction, context.Outbox, context.Ids, context.NowMs, SeasonGoalLetters.Missed, goal);
    }

    private static void GetSeasonGoal(RequestContext context)
    {
        // Without a goal for that season the answer simply has no "seasonGoal" key, and nothing is
        // refused.
        if (Stored(context, context.Attributes.Id("seasonId")) is { } goal)
            context.ScriptData.AddObject("seasonGoal", Wire(goal));
    }

    private static void GetSeasonGoals(RequestContext context) =>
        context.ScriptData.AddObjectList("seasonGoals", Own(context).Select(goal => (BackendData?)Wire(goal)).ToList());

    private void SetSeasonGoal(RequestContext context)
    {
        var seasonId = context.Attributes.Id("seasonId");
        var sent = context.Attributes.Object("goal");
        var club = clubs.Own(context);
        // The season must be the running one, and the club's league must have started and belong
        // to that season. Any mismatch is refused as "seasonId", before the repeat check, so a
        // past season's goal is not answered here.
        if (seasonId != world.Ensure(context).SeasonId || club.LeagueId is null
            || context.Transaction.Get(LeagueCollections.Leagues, club.LeagueId) is not { IsStarted: true } league || league.SeasonId.Oid != seasonId)
            throw new RequestRefusal(BackendErrors.InvalidAttribute("seasonId"));
        // A repeat answers the goal the manager has, unchanged.
        if (Stored(context, seasonId) is { } stored)
        {
            context.ScriptData.AddObject("seasonGoal", Wire(stored));
            return;
        }

        var type = sent.GetString("type");
        // The first entry of the sent type is used, so a second entry of the same type in the
        // catalogue has no effect.
        var entry = context.Configuration.FindProperty(ShortCode)?.GetDataList("goals")?.FirstOrDefault(goal => goal.GetString("type") == type)
            ?? throw new RequestRefusal(BackendErrors.InvalidAttribute("goal"));
        // Clubs that cannot be loaded are dropped from the list. The manager's own club stays in
        // it, and RankAllowed leaves it out of the equals by id.
        var leagueClubs = league.ClubIds.Select(id => context.Transaction.Get(ClubModule.Clubs, id.Oid)).OfType<ClubRecord>().ToList();
        // Check throws before anything is put, so a refused goal leaves neither a record nor a
        // letter. IsFulfilled and IsRewarded are not read from the sent goal and start as false.
        var record = new SeasonGoalRecord
        {
            Id = new StoredOid(context.Ids.NewId()),
            PlayerId = context.PlayerId,
            SeasonId = new StoredOid(seasonId),
            Type = type!,
            CreatedTimestamp = context.NowMs,
            Targets = SeasonGoalTargets.Check(context, entry, sent, club, leagueClubs),
        };
        context.Transaction.Put(Goals, record.Id.Oid, context.PlayerId, record);
        SeasonGoalLetters.Write(context.Transaction, context.Outbox, context.Ids, context.NowMs, SeasonGoalLetters.Received, record);
        context.ScriptData.AddObject("seasonGoal", Wire(record));
    }

    private static SeasonGoalRecord? Stored(RequestContext context, string seasonId) =>
        Own(context).FirstOrDefault(goal => goal.SeasonId.Oid == seasonId);

    private static IEnumerable<SeasonGoalRecord> Own(RequestContext context) =>
        context.Transaction.FindByOwner(Goals, context.PlayerId).Select(document => document.Record);

    /// <summary>
    /// Reports the first bad entry by its index, so an unknown kind in the second entry gives
    /// "goals[1].type". Null means the catalogue is accepted.
    /// </summary>
    private static (string Key, string Reason)? CatalogueProblem(BackendData document)
    {
        var goals = document.GetDataList("goals") ?? [];
        for (var i = 0; i < goals.Count; i++)
        {
            if (goals[i].GetString("type") is not { } type || !SeasonGoalTargets.Keys.ContainsKey(type))
                return ($"goals[{i}].type", "must name a season goal kind");
        }

        return null;
    }

    private static RequestData WireResult(SeasonGoalMatchResult result)
    {
        // Object keys must be text, so ages are written as culture-independent digits: three
        // players aged 22 become "22": 3.
        var ages = new RequestData();
        foreach (var (age, count) in result.AgeMapping)
            ages.AddNumber(age.ToString(System.Globalization.CultureInfo.InvariantCulture), count);
        return new RequestData()
            .AddNumber("averageSquadAge", result.AverageSquadAge)
            .AddNumber("t22Strength", result.T22Strength)
            .AddString("formationType", result.FormationType)
            .AddObject("ageMapping", ages)
            .AddNumber("lossesAsAStrongerTeam", result.LossesAsAStrongerTeam);
    }

    /// <summary>The goal as the device reads it.</summary>
    public static RequestData Wire(SeasonGoalRecord goal)
    {
        ArgumentNullException.ThrowIfNull(goal);
        var data = new RequestData().AddObject("_id", new RequestData().AddString("$oid", goal.Id.Oid));
        // Targets are written as keys of the goal itself, beside playerId and type, not as a
        // nested list. A new target key must therefore not share a name with one of the fixed
        // keys.
        foreach (var target in goal.Targets)
        {
            if (target.Text is not null)
                data.AddString(target.Key, target.Text);
            else
                data.AddNumber(target.Key, target.Number);
        }

        return data
            .AddString("playerId", goal.PlayerId)
            .AddObject("seasonId", new RequestData().AddString("$oid", goal.SeasonId.Oid))
            .AddString("type", goal.Type)
            .AddNumber("createdTimestamp", goal.CreatedTimestamp)
            .AddBoolean("isFulfilled", goal.IsFulfilled)
            .AddBoolean("isRewarded", goal.IsRewarded)
            .AddObjectList("matchResults", goal.MatchResults.Select(result => (BackendData?)WireResult(result)).ToList());
    }
}
