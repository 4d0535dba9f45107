/*
 * Checks who lays out the match slots of the season after the running one: a subscribed client in
 * the world's zone, or the backend when no answer comes in time. Seasons reads the running season,
 * the next one and its task from the store, OwnLayout works out the slots the backend expects, and
 * Result builds a client's answer. An answer is taken only from the account the task was offered
 * to, for the right season, with equal slots and while the task is pending. Records from Seasons
 * show one moment, so the tests read them again after a step.
 */
using Larkspire.BackendClient;
using Larkspire.LocalBackend.Jobs;
using Larkspire.LocalBackend.Modules.Leagues;
using Larkspire.LocalBackend.Modules.World;
using Larkspire.LocalBackend.Tests.Fixtures;
using Larkspire.LocalBackend.Tests.World;

namespace Larkspire.LocalBackend.Tests.Seasons;

/// <summary>Run on each store by <see cref="SeasonTasksOnSqliteTests"/> and <see cref="SeasonTasksOnPostgresTests"/>.</summary>
public abstract class SeasonTasksTests(StoreKind kind)
{
    /// <summary>
    /// The zone name under which a client is offered tasks of a world running in UTC.
    /// </summary>
    private const string Zone = "Coordinated Universal Time";

    [SkippableFact]
    public void TheSeasonAfterTheFirstWaitsForItsLayoutAndTheBackendLaysItOutAMinuteLaterWhenNoClientOfItsZoneAnswers()
    {
        using var backend = new WorldBackend(kind, seasons: true);
        var client = backend.Device("device-1");
        // The subscription is accepted although its zone is not the world's, but it brings no
        // task, so OfferedTo stays null.
        Assert.Null(backend.Event(client, "subscribeToTaskExecution", "\"version\":\"1\",\"timeZoneId\":\"Europe/Elsewhere\"").ErrorsJson);
        var (first, next, task) = Seasons(backend);

        Assert.Equal((first.UtcEndTime, false, 0), (next.UtcStartTime, next.IsStarted, next.MatchSlots.Count));
        Assert.True(task.Pending);
        Assert.Null(task.OfferedTo);
        Assert.DoesNotContain(client.Sink.Pushes, push => push.Code == SeasonTasks.ExecuteTask);

        // One millisecond short of the wait, the due jobs leave the slots empty; the single
        // millisecond added afterwards reaches the limit and the backend fills them in.
        backend.Clock.Advance(SeasonTasks.AnswerWaitMs - 1);
        backend.Host.JobRunner.RunDue(JobScope.Everyone, 10);
        Assert.Empty(Seasons(backend).Next.MatchSlots);

        backend.Clock.Advance(1);
        backend.Host.JobRunner.RunDue(JobScope.Everyone, 10);
        (_, next, task) = Seasons(backend);
        Assert.Equal(OwnLayout(next), next.MatchSlots);
        Assert.False(task.Pending);
    }

    [SkippableFact]
    public void AClientOfTheZoneGetsTheWholeSeasonAndItsLayoutIsTakenWhenItEqualsTheBackendsOwn()
    {
        using var backend = new WorldBackend(kind, seasons: true);
        var client = backend.Device("device-1");

        Assert.Null(backend.Event(client, "subscribeToTaskExecution", "\"version\":\"1\",\"timeZoneId\":\"" + Zone + "\"").ErrorsJson);

        var (_, next, task) = Seasons(backend);
        var push = Assert.Single(client.Sink.Pushes, push => push.Code == SeasonTasks.ExecuteTask);
        var job = push.Data;
        Assert.Equal((task.Id, "CalculateSeasonSlots"), (job.GetData("_id")!.GetString("$oid"), job.GetString("name")));
        // The client gets the season just as it is stored, its slot list still empty.
        Assert.Equal(SeasonWire.Record(next).ToJson(), job.GetData("data")!.ToJson());
        Assert.Equal(backend.AccountId(client), task.OfferedTo);

        var reply = backend.Event(client, "setTaskResult", Result(task.Id, next, OwnLayout(next)));

        Assert.Null(reply.ErrorsJson);
        (_, next, task) = Seasons(backend);
        Assert.Equal(OwnLayout(next), next.MatchSlots);
        Assert.False(task.Pending);
    }

    [SkippableTheory]
    [InlineData("other account")]
    [InlineData("other slots")]
    [InlineData("other season")]
    [InlineData("answered twice")]
    public void AnyOtherAnswerIsRefusedAndChangesNothing(string answer)
    {
        using var backend = new WorldBackend(kind, seasons: true);
        var client = backend.Device("device-1");
        var other = backend.Device("device-2");
        backend.Event(client, "subscribeToTaskExecution", "\"version\":\"1\",\"timeZoneId\":\"" + Zone + "\"");
        var (first, next, task) = Seasons(backend);
        var slots = OwnLayout(next);
        // This correct answer closes the task, so the one sent below comes too late.
        if (answer == "answered twice")
            Assert.Null(backend.Event(client, "setTaskResult", Result(task.Id, next, slots)).ErrorsJson);
        // Read after the answer above, so it holds the accepted slots in the "answered twice" case
        // and an empty list in the others.
        var before = Seasons(backend).Next.MatchSlots;

        // Each of the first three cases changes one part of a valid answer: the sender, the slots
        // (the first is dropped) or the season. The last arm is the second answer; it drops a slot
        // too, so taking it would change the stored list.
        var reply = answer switch
        {
            "other account" => backend.Event(other, "setTaskResult", Result(task.Id, next, slots)),
            "other slots" => backend.Event(client, "setTaskResult", Result(task.Id, next, [.. slots.Skip(1)])),
            "other season" => backend.Event(client, "setTaskResult", Result(task.Id, first, slots)),
            _ => backend.Event(client, "setTaskResult", Result(task.Id, next, [.. slots.Skip(1)])),
        };

        Assert.Equal("""{"calculatedData":"INVALID"}""", reply.ErrorsJson);
        Assert.Equal(before, Seasons(backend).Next.MatchSlots);
    }

    /// <summary>
    /// Gives the attributes without outer braces, the form in which Event is passed them. Slots are
    /// a separate argument so that a test can alter them and keep the season's other values.
    /// </summary>
    private static string Result(string taskId, SeasonRecord season, List<long> slots) =>
        "\"taskId\":{\"$oid\":\"" + taskId + "\"},\"calculatedData\":" + new RequestData()
            .AddObject("_id", new RequestData().AddString("$oid", season.Id.Oid))
            .AddNumber("startTime", season.StartTime)
            .AddNumber("endTime", season.EndTime)
            .AddBoolean("isStarted", season.IsStarted)
            .AddBoolean("isFinished", season.IsFinished)
            .AddNumberList("matchSlots", slots)
            .AddString("timeZoneId", season.TimeZoneId).ToJson();

    /// <summary>
    /// UtcStartTime and UtcEndTime are passed because the layout takes wall-clock times; StartTime
    /// and EndTime are real instants and would be wrong in a zone other than UTC.
    /// </summary>
    private static List<long> OwnLayout(SeasonRecord season) =>
        SeasonLayout.LayOut(WorldBackend.ShippedMatchHours, season.UtcStartTime, season.UtcEndTime, 1, TimeZoneInfo.Utc).Slots;

    private static (SeasonRecord First, SeasonRecord Next, SeasonTaskRecord Task) Seasons(WorldBackend backend)
    {
        using var transaction = backend.Host.Store.Begin();
        var world = transaction.Get(WorldModule.Worlds, WorldModule.WorldId)!;
        var first = transaction.Get(Larkspire.LocalBackend.Modules.Leagues.LeagueCollections.Seasons, world.SeasonId)!;
        var next = transaction.Get(Larkspire.LocalBackend.Modules.Leagues.LeagueCollections.Seasons, world.NextSeasonId)!;
        // Fails unless the next season has exactly one task. A finished task stays stored with
        // Pending false, so this also works after an answer.
        var task = Assert.Single(transaction.FindBy(SeasonTasks.Tasks, "seasonId", next.Id.Oid)).Record;
        return (first, next, task);
    }
}
