using Larkspire.BackendClient;
using Larkspire.LocalBackend.Configuration;
using Larkspire.LocalBackend.Jobs;
using Larkspire.LocalBackend.Modules.World;
using Larkspire.LocalBackend.Pushes;
using Larkspire.LocalBackend.Store;

namespace Larkspire.LocalBackend.Modules.Leagues;

/// <summary>
/// Seasons and their layout tasks. A season after the running one waits for a client in its zone to lay it out;
/// only the client the task went to may answer, only with the backend's own layout, and a minute after the first
/// offer (or after the task was made, when no client took it) the backend lays it out itself.
/// </summary>
public static class SeasonTasks
{
    public const string LayOutJob = "layOutSeason";
    public const string ExecuteTask = "executeTask";
    public const string TaskName = "CalculateSeasonSlots";
    public const long AnswerWaitMs = 60_000;

    public static readonly DocumentCollection<SeasonTaskRecord> Tasks = new("seasonTasks",
        SideColumn<SeasonTaskRecord>.Text("pendingZone", task => task.Pending ? task.TimeZoneId : null),
        SideColumn<SeasonTaskRecord>.Text("seasonId", task => task.SeasonId));

    /// <summary>
    /// A season from the wall-clock reading <paramref name="wallStart"/> for the template's whole days, with the
    /// template's windows; its slots are laid out only when asked.
    /// </summary>
    public static SeasonRecord Build(string id, long wallStart, ConfigurationCatalogue configuration, TimeZoneInfo zone, bool layOut)
    {
        var (settings, speed) = Rules(configuration);
        var template = Template(configuration);
        var days = template.Days(settings, speed);
        var wallEnd = wallStart + days * SeasonSettings.DayMs;
        var (start, end, slots) = SeasonLayout.LayOut(settings.MatchHours, wallStart, wallEnd, speed, zone);
        var (transfers, adverts) = template.Windows(wallStart, days, zone);
        return new SeasonRecord
        {
            Id = new StoredOid(id),
            UtcStartTime = wallStart,
            UtcEndTime = wallEnd,
            StartTime = start,
            EndTime = end,
            Taxes = settings.Taxes,
            TransferWindows = transfers,
            AdSlots = adverts,
            MatchSlots = layOut ? slots : [],
            TimeZoneId = WorldOptions.ClientZoneName(zone),
        };
    }

    /// <summary>The season after <paramref name="previous"/>, stored with a pending layout task offered to a subscribed client of its zone.</summary>
    public static SeasonRecord MakeNext(StoreTransaction transaction, JobQueue jobs, ObjectIdGenerator ids, PushOutbox outbox, ConfigurationCatalogue configuration,
        long nowMs, SeasonRecord previous, TimeZoneInfo zone)
    {
        ArgumentNullException.ThrowIfNull(transaction);
        ArgumentNullException.ThrowIfNull(jobs);
        ArgumentNullException.ThrowIfNull(ids);
        ArgumentNullException.ThrowIfNull(previous);
        var season = Build(ids.NewId(), previous.UtcEndTime, configuration, zone, layOut: false);
        season.PreviousSeasonId = previous.Id.Oid;
        transaction.Put(LeagueCollections.Seasons, season.Id.Oid, null, season);
        var task = new SeasonTaskRecord { Id = ids.NewId(), SeasonId = season.Id.Oid, TimeZoneId = season.TimeZoneId, CreatedMs = nowMs };
        if (transaction.FindBy(SeasonsModule.TaskSubscriptions, "timeZoneId", task.TimeZoneId).FirstOrDefault() is { } subscriber)
            Offer(transaction, jobs, outbox, nowMs, task, season, subscriber.Id);
        transaction.Put(Tasks, task.Id, null, task);
        Schedule(transaction, jobs, nowMs + AnswerWaitMs, task.Id);
        return season;
    }

    /// <summary>Hands a pending task of the account's zone that no client has yet to an account that just subscribed.</summary>
    public static void OfferPending(StoreTransaction transaction, JobQueue jobs, PushOutbox outbox, long nowMs, string accountId, string zoneName)
    {
        ArgumentNullException.ThrowIfNull(transaction);
        var waiting = transaction.FindBy(Tasks, "pendingZone", zoneName).Select(document => document.Record).FirstOrDefault(task => task.OfferedTo is null);
        if (waiting is null || transaction.Get(LeagueCollections.Seasons, waiting.SeasonId) is not { } season)
            return;
        Offer(transaction, jobs, outbox, nowMs, waiting, season, accountId);
        transaction.Put(Tasks, waiting.Id, null, waiting);
    }

    /// <summary>
    /// Takes a client's layout when it answers a task handed to it with the backend's own layout; returns why it
    /// was refused, or null when it was taken.
    /// </summary>
    public static string? Accept(StoreTransaction transaction, PushOutbox outbox, ConfigurationCatalogue configuration, TimeZoneInfo zone, string accountId, string taskId, BackendData result)
    {
        ArgumentNullException.ThrowIfNull(transaction);
        ArgumentNullException.ThrowIfNull(result);
        if (transaction.Get(Tasks, taskId) is not { Pending: true } task)
            return "no such task is pending";
        if (task.OfferedTo != accountId)
            return "the task went to another account";
        if (transaction.Get(LeagueCollections.Seasons, task.SeasonId) is not { } season)
            return "its season is not stored";
        if (result.GetData("_id")?.GetString("$oid") != task.SeasonId || result.GetString("timeZoneId") != season.TimeZoneId)
            return "it names another season or zone";
        var own = OwnLayout(configuration, season, zone);
        if (result.GetLong("startTime") != own.StartTime || result.GetLong("endTime") != own.EndTime
            || result.GetLongList("matchSlots") is not { } slots || !slots.SequenceEqual(own.Slots))
            return "its layout differs from the backend's";
        Complete(transaction, outbox, task, season, own.Slots);
        return null;
    }

    /// <summary>The wait job: lays the season out itself when no valid answer came a minute after the first offer.</summary>
    public static void LayOutWhenUnanswered(JobContext context, TimeZoneInfo zone)
    {
        ArgumentNullException.ThrowIfNull(context);
        var taskId = BackendJson.Parse(context.Job.Payload).GetString("taskId") ?? "";
        if (context.Transaction.Get(Tasks, taskId) is not { Pending: true } task)
            return;
        if (context.NowMs < (task.FirstOfferMs ?? task.CreatedMs) + AnswerWaitMs)
            return;
        if (context.Transaction.Get(LeagueCollections.Seasons, task.SeasonId) is not { } season)
            return;
        Complete(context.Transaction, context.Outbox, task, season, OwnLayout(context.Configuration, season, zone).Slots);
    }

    /// <summary>A season about to start whose layout is still pending is laid out by the backend now.</summary>
    public static void LayOutNow(StoreTransaction transaction, PushOutbox outbox, ConfigurationCatalogue configuration, SeasonRecord season, TimeZoneInfo zone)
    {
        ArgumentNullException.ThrowIfNull(transaction);
        ArgumentNullException.ThrowIfNull(season);
        foreach (var task in transaction.FindBy(Tasks, "seasonId", season.Id.Oid).Select(document => document.Record).Where(task => task.Pending))
            Complete(transaction, outbox, task, season, OwnLayout(configuration, season, zone).Slots);
    }

    private static void Offer(StoreTransaction transaction, JobQueue jobs, PushOutbox outbox, long nowMs, SeasonTaskRecord task, SeasonRecord season, string accountId)
    {
        task.OfferedTo = accountId;
        if (task.FirstOfferMs is null)
        {
            task.FirstOfferMs = nowMs;
            Schedule(transaction, jobs, nowMs + AnswerWaitMs, task.Id);
        }

        outbox.QueueScript(accountId, ExecuteTask, new RequestData()
            .AddObject("_id", new RequestData().AddString("$oid", task.Id))
            .AddNumber("executionTime", nowMs)
            .AddString("name", TaskName)
            .AddObject("data", SeasonWire.Record(season))
            .AddString("timeZoneId", season.TimeZoneId), task.Id);
    }

    private static void Complete(StoreTransaction transaction, PushOutbox outbox, SeasonTaskRecord task, SeasonRecord season, List<long> slots)
    {
        season.MatchSlots = slots;
        task.Pending = false;
        transaction.Put(LeagueCollections.Seasons, season.Id.Oid, null, season);
        transaction.Put(Tasks, task.Id, null, task);
        SeasonWire.QueueUpdate(outbox, season);
    }

    private static void Schedule(StoreTransaction transaction, JobQueue jobs, long dueAtMs, string taskId) =>
        jobs.Schedule(transaction, LayOutJob, dueAtMs, null, new RequestData().AddString("taskId", taskId).ToJson());

    private static (long StartTime, long EndTime, List<long> Slots) OwnLayout(ConfigurationCatalogue configuration, SeasonRecord season, TimeZoneInfo zone)
    {
        var (settings, speed) = Rules(configuration);
        return SeasonLayout.LayOut(settings.MatchHours, season.UtcStartTime, season.UtcEndTime, speed, zone);
    }

    /// <summary>The season document and the game speed the layouts use.</summary>
    public static (SeasonSettings Settings, double Speed) Rules(ConfigurationCatalogue configuration)
    {
        ArgumentNullException.ThrowIfNull(configuration);
        var document = configuration.FindProperty(SeasonSettings.Property)
            ?? throw new InvalidOperationException($"The seasons need the configuration property \"{SeasonSettings.Property}\".");
        return (SeasonSettings.Read(document), Speed(configuration));
    }

    // The client treats a speed of 0 or below as normal speed; so does the backend.
    /// <summary>The game speed of the "game" document.</summary>
    public static double Speed(ConfigurationCatalogue configuration)
    {
        ArgumentNullException.ThrowIfNull(configuration);
        var speed = configuration.FindProperty("game")?.GetDouble("gameSpeed") ?? 1;
        return speed > 0 ? speed : 1;
    }

    /// <summary>The season template the seasons are built from.</summary>
    public static SeasonTemplate Template(ConfigurationCatalogue configuration)
    {
        ArgumentNullException.ThrowIfNull(configuration);
        return SeasonTemplate.Read(configuration.FindProperty(SeasonTemplate.Property)
            ?? throw new InvalidOperationException($"The seasons need the configuration property \"{SeasonTemplate.Property}\"."));
    }
}
