using Larkspire.BackendClient;
using Larkspire.LocalBackend.Jobs;
using Larkspire.LocalBackend.Modules.Accounts;
using Larkspire.LocalBackend.Modules.Clubs;
using Larkspire.LocalBackend.Modules.Leagues;
using Larkspire.LocalBackend.Modules.Matches;
using Larkspire.LocalBackend.Modules.World;
using Larkspire.LocalBackend.Protocol;
using Larkspire.LocalBackend.Store;

namespace Larkspire.LocalBackend.Modules.Sponsoring;

/// <summary>
/// A club's one sponsorship contract at a time: started from the "Sponsoring" catalogue, paid through the ledger
/// under "sponsoring" and ended by a timed job that tells the club's manager.
/// </summary>
public sealed class SponsoringModule : IBackendModule
{
    public const string ShortCode = "Sponsoring";
    public const string EndJob = "sponsoring.end";
    public const string DailyJob = "sponsoring.daily";
    public const string LeagueStepJob = "sponsoring.leagueStep";
    public const string LoginReason = "sponsoring_login";
    public const string LeagueStepReason = "sponsoring_league_step";
    public const string Deleted = "sponsoringInstanceDeleted";
    public const string Category = "sponsoring";
    public const int TooManyInstances = 1101;
    public const int DefaultEntryStep = 5;
    public const long OneDayMs = 86_400_000L;

    /// <summary>The trigger names in the order of their numbers.</summary>
    public static readonly string[] Triggers = ["onMatch", "daily", "onEnd", "instant", "onWin", "onLogin", "onLeagueStepIncrease"];

    public static readonly DocumentCollection<SponsoringInstanceRecord> Instances = new("sponsoringInstances",
        SideColumn<SponsoringInstanceRecord>.Text("playerId", instance => instance.PlayerId),
        SideColumn<SponsoringInstanceRecord>.Text("trigger", instance => instance.Trigger));

    private readonly ClubModule clubs;

    public SponsoringModule(ClubModule clubs) => this.clubs = clubs;

    public string Name => "Sponsoring";

    public void Register(ModuleRegistry registry)
    {
        registry.Collection(Instances);
        registry.Event("loadSponsoringInstance", LoadSponsoringInstance);
        registry.Event("startSponsoringInstance", StartSponsoringInstance);
        registry.Job(EndJob, End);
        registry.Job(DailyJob, PayDaily);
        registry.Job(LeagueStepJob, PayLeagueStep);
        registry.SignedIn(PayLogin);
        registry.SeasonStarted(PlanLeagueStepPayments);
    }

    /// <summary>The amount a sponsor pays a club of that step, as the game shows it: more the higher the club stands above the entry step.</summary>
    public static int Scaled(int amount, int clubStep, int entryStep)
    {
        var factor = (float)(entryStep - clubStep) / ((float)entryStep + 1f) + 1f;
        return (int)(factor * (float)amount);
    }

    private void LoadSponsoringInstance(RequestContext context)
    {
        var club = OwnClub(context, context.Attributes.Id("clubId"));
        if (Running(context.Transaction, club.Id, context.NowMs) is { } instance)
            context.ScriptData.AddObject("instance", Wire(instance));
    }

    private void StartSponsoringInstance(RequestContext context)
    {
        var club = OwnClub(context, context.Attributes.Id("clubId"));
        var sponsorshipId = context.Attributes.IdText("sponsorshipId");
        if (Running(context.Transaction, club.Id, context.NowMs) is not null)
            throw new RequestRefusal(BackendErrors.GameRule(TooManyInstances, "A sponsorship contract is running."));
        var sponsorship = context.Configuration.FindProperty(ShortCode)?.GetData(sponsorshipId)
            ?? throw new RequestRefusal(BackendErrors.UnknownEntity("sponsorshipId"));
        var duration = sponsorship.GetLong("duration") ?? 0;
        if (duration <= 0)
            throw new RequestRefusal(BackendErrors.UnknownEntity("sponsorshipId"));
        var entry = EntryStep(context);
        var instance = new SponsoringInstanceRecord
        {
            ClubId = club.Id,
            PlayerId = context.PlayerId,
            SponsorshipId = sponsorshipId,
            Trigger = Trigger(sponsorship),
            StartTime = context.NowMs,
            EndTime = context.NowMs + duration,
            Currency1 = Scaled(sponsorship.GetInt("currency1") ?? 0, club.LeagueStep, entry),
            Currency2 = Scaled(sponsorship.GetInt("currency2") ?? 0, club.LeagueStep, entry),
            LeagueStep = club.LeagueStep,
        };
        context.Transaction.Put(Instances, club.Id, context.PlayerId, instance);
        var payload = JobPayload(instance);
        context.Jobs.Schedule(context.Transaction, EndJob, instance.EndTime, context.PlayerId, payload);
        // A daily sponsor pays at the start of each day the contract runs, the first at once.
        if (instance.Trigger is "instant" or "daily")
            Pay(WorldWork.Of(context), instance, "sponsoring_" + instance.Trigger);
        if (instance.Trigger == "daily" && instance.StartTime + OneDayMs < instance.EndTime)
            context.Jobs.Schedule(context.Transaction, DailyJob, instance.StartTime + OneDayMs, context.PlayerId, payload);
        context.ScriptData.AddObject("instance", Wire(instance));
    }

    /// <summary>
    /// The match hook: a running contract of either club that pays per match pays for this one, one that pays per
    /// win pays its winner. A contract signed after kick-off pays nothing for it.
    /// </summary>
    public static void PayForMatch(WorldWork work, MatchRecord match, AcceptedMatchResult result)
    {
        ArgumentNullException.ThrowIfNull(work);
        ArgumentNullException.ThrowIfNull(match);
        foreach (var (clubId, won) in new[] { (match.ClubHome, match.GoalsHome > match.GoalsGuest), (match.ClubGuest, match.GoalsGuest > match.GoalsHome) })
        {
            if (work.Transaction.Get(Instances, clubId) is not { } instance
                || instance.EndTime <= work.NowMs || instance.StartTime > match.StartTime)
                continue;
            if (instance.Trigger == "onMatch" || (instance.Trigger == "onWin" && won))
                Pay(work, instance, "sponsoring_" + instance.Trigger);
        }
    }

    // The contract ends: its last payment when it pays on the end, then it is gone and the manager is told.
    private static void End(JobContext context)
    {
        if (Current(context.Transaction, context.Job.Payload) is not { } instance)
            return;
        if (instance.Trigger == "onEnd" && context.Transaction.Get(AccountCollections.Accounts, instance.PlayerId) is { } account)
            Credit(context, account, instance, "sponsoring_end");
        context.Transaction.Delete(Instances, instance.ClubId);
        context.Outbox.QueueScript(instance.PlayerId, Deleted, Wire(instance), instance.ClubId);
    }

    private static void PayDaily(JobContext context)
    {
        if (Current(context.Transaction, context.Job.Payload) is not { } instance || context.NowMs > instance.EndTime)
            return;
        if (context.Transaction.Get(AccountCollections.Accounts, instance.PlayerId) is { } account)
            Credit(context, account, instance, "sponsoring_daily");
        if (context.NowMs + OneDayMs < instance.EndTime)
            context.Jobs.Schedule(context.Transaction, DailyJob, context.NowMs + OneDayMs, instance.PlayerId, context.Job.Payload);
    }

    // A sponsor of sign-ins pays at the first sign-in of each UTC day its contract runs.
    private static void PayLogin(RequestContext context, string accountId)
    {
        var day = context.NowMs / OneDayMs;
        foreach (var instance in context.Transaction.FindBy(Instances, "playerId", accountId).Select(document => document.Record))
        {
            if (instance.Trigger != "onLogin" || instance.EndTime <= context.NowMs || instance.LoginPaidDay == day)
                continue;
            instance.LoginPaidDay = day;
            context.Transaction.Put(Instances, instance.ClubId, instance.PlayerId, instance);
            Pay(WorldWork.Of(context), instance, LoginReason);
        }
    }

    // Each manager's account is paid in its own job, so the season's turn writes no account itself.
    private static void PlanLeagueStepPayments(JobContext context, SeasonRecord season)
    {
        foreach (var instance in context.Transaction.FindBy(Instances, "trigger", "onLeagueStepIncrease").Select(document => document.Record))
        {
            if (instance.EndTime <= context.NowMs)
                continue;
            context.Jobs.Schedule(context.Transaction, LeagueStepJob, context.NowMs, instance.PlayerId, JobPayload(instance));
        }
    }

    // A club that stands higher than at the last season's start is paid; the step it stands on now is the next mark.
    private static void PayLeagueStep(JobContext context)
    {
        if (Current(context.Transaction, context.Job.Payload) is not { } instance || context.NowMs >= instance.EndTime
            || context.Transaction.Get(ClubModule.Clubs, instance.ClubId) is not { } club)
            return;
        var promoted = instance.LeagueStep is { } before && club.LeagueStep < before;
        instance.LeagueStep = club.LeagueStep;
        context.Transaction.Put(Instances, instance.ClubId, instance.PlayerId, instance);
        if (promoted && context.Transaction.Get(AccountCollections.Accounts, instance.PlayerId) is { } account)
            Credit(context, account, instance, LeagueStepReason);
    }

    private static string JobPayload(SponsoringInstanceRecord instance) =>
        new RequestData().AddString("clubId", instance.ClubId).AddNumber("startTime", instance.StartTime).ToJson();

    // A job belongs to the contract it was scheduled for, never to a later one of the same club.
    private static SponsoringInstanceRecord? Current(StoreTransaction transaction, string payload)
    {
        var data = BackendJson.Parse(payload);
        var instance = transaction.Get(Instances, data.GetString("clubId") ?? "");
        return instance is not null && instance.StartTime == data.GetLong("startTime") ? instance : null;
    }

    private static SponsoringInstanceRecord? Running(StoreTransaction transaction, string clubId, long nowMs) =>
        transaction.Get(Instances, clubId) is { } instance && instance.EndTime > nowMs ? instance : null;

    private ClubRecord OwnClub(RequestContext context, string clubId)
    {
        var club = clubs.Own(context);
        return club.Id == clubId ? club : throw new RequestRefusal(BackendErrors.ForeignEntity("clubId"));
    }

    private static void Pay(WorldWork work, SponsoringInstanceRecord instance, string reason)
    {
        var account = work.Transaction.Get(AccountCollections.Accounts, instance.PlayerId)
            ?? throw new InvalidDataException("The sponsored club's account is not stored.");
        if (instance.Currency1 > 0)
            AccountLedger.Credit(work, account, AccountLedger.Budget, instance.Currency1, Category, reason);
        if (instance.Currency2 > 0)
            AccountLedger.Credit(work, account, AccountLedger.Coins, instance.Currency2);
    }

    private static void Credit(JobContext context, AccountRecord account, SponsoringInstanceRecord instance, string reason)
    {
        if (instance.Currency1 > 0)
            AccountLedger.Credit(context, account, AccountLedger.Budget, instance.Currency1, Category, reason);
        if (instance.Currency2 > 0)
            AccountLedger.Credit(context, account, AccountLedger.Coins, instance.Currency2);
    }

    private static int EntryStep(RequestContext context)
    {
        if (context.Configuration.FindProperty("League") is not { } league)
            return DefaultEntryStep;
        foreach (var key in league.Keys)
        {
            if (league.GetData(key) is { } step && step["previousStep"] is null && step.GetInt("step") is { } number)
                return number;
        }

        return DefaultEntryStep;
    }

    // The catalogue names the trigger or gives its number, as the game reads it.
    private static string Trigger(BackendData sponsorship) => sponsorship["trigger"] switch
    {
        string name => name,
        double number when number >= 0 && number < Triggers.Length && number == Math.Floor(number) => Triggers[(int)number],
        _ => "",
    };

    private static RequestData Wire(SponsoringInstanceRecord instance) => new RequestData()
        .AddObject("clubId", new RequestData().AddString("$oid", instance.ClubId))
        .AddNumber("startTime", instance.StartTime)
        .AddNumber("endTime", instance.EndTime)
        .AddString("sponsorshipId", instance.SponsorshipId);
}
