/*
 * Checks how queued jobs are run against a manual clock: in which order, for which player, and
 * when relative to requests and logins. A test writes jobs through the Schedule helper, moves the
 * clock, then triggers work either with Host.RunPending or by submitting a request and stepping
 * the executor once. TickModule handles the "tick" jobs and records each run's label and time in
 * ticks.Runs, which most assertions read. The store kind comes from the derived class.
 */
using Larkspire.LocalBackend.Jobs;
using Larkspire.LocalBackend.Tests.Fixtures;

namespace Larkspire.LocalBackend.Tests.Jobs;

/// <summary>Run on each store by <see cref="SchedulerOnSqliteTests"/> and <see cref="SchedulerOnPostgresTests"/>.</summary>
public abstract class SchedulerTests : IDisposable
{
    private const string Player = "aaaaaaaaaaaaaaaaaaaaaaaa";
    private const string Other = "bbbbbbbbbbbbbbbbbbbbbbbb";

    /// <summary>
    /// Handed to the backend as a module and kept here too, so the tests can read the runs it
    /// records.
    /// </summary>
    private readonly TickModule ticks = new();
    private readonly StoreRig rig;
    private readonly TestBackend backend;

    protected SchedulerTests(StoreKind kind)
    {
        // The rig comes first because the backend needs its connection.
        rig = new StoreRig(kind);
        backend = new TestBackend(new TestBackendSetup { StoreConnection = rig.Connection }, ticks);
    }

    private long Start => TestBackend.StartMs;

    [SkippableFact]
    public void JobsThatCameDueWhileOfflineRunOnceEachInDueOrderAtTheirDueTime()
    {
        // Scheduled out of due order on purpose. Job "a" asks for a follow-up 500 ms after its own
        // due time, so "a+" falls at Start + 1,500, ahead of "b", although the clock already
        // stands at Start + 10,000.
        Schedule(("c", Start + 3_000, Player, 0), ("a", Start + 1_000, null, 500), ("b", Start + 2_000, Other, 0), ("later", Start + 60_000, null, 0));
        backend.Clock.NowMs = Start + 10_000;

        backend.Host.RunPending();
        // The second pass must add nothing, which shows that finished jobs are not run again.
        backend.Host.RunPending();

        Assert.Equal(
            [("a", Start + 1_000), ("a+", Start + 1_500), ("b", Start + 2_000), ("c", Start + 3_000)],
            ticks.Runs);
        // Only "later", due at Start + 60,000, may still be waiting.
        using var transaction = backend.Host.Store.Begin();
        Assert.Equal(1, backend.Host.Jobs.CountWaiting(transaction));
    }

    [SkippableFact]
    public void JobsDueAtTheSameTimeRunInIdOrder()
    {
        // The order expected is that of scheduling. Sorting by label would put "j10" before "j2"
        // and fail.
        var labels = Enumerable.Range(0, 20).Select(i => "j" + i).ToList();
        Schedule(labels.Select(label => (label, Start, (string?)null, 0L)).ToArray());

        backend.Host.RunPending();

        Assert.Equal(labels, ticks.Runs.Select(run => run.Label));
    }

    [SkippableFact]
    public void AFailingJobIsSetAsideAndTheOthersStillRun()
    {
        using (var transaction = backend.Host.Store.Begin())
        {
            // Two kinds of failure come before the good job: a handler that fails and a kind
            // without a handler. All three share one due time, so the good one runs last.
            backend.Host.Jobs.Schedule(transaction, "explode", Start, null);
            backend.Host.Jobs.Schedule(transaction, "noSuchKind", Start, null);
            backend.Host.Jobs.Schedule(transaction, "tick", Start, null, TickModule.Payload("after"));
            transaction.Commit();
        }

        backend.Host.RunPending();
        // A second pass would log further errors if the failed jobs were tried again; the error
        // count stays at two.
        backend.Host.RunPending();

        Assert.Equal(["after"], ticks.Runs.Select(run => run.Label));
        Assert.Equal(2, backend.Log.Errors.Count);
        using var check = backend.Host.Store.Begin();
        Assert.Equal(0, backend.Host.Jobs.CountWaiting(check));
    }

    [SkippableFact]
    public void AJobsPushesReachTheOnlinePlayerAfterItsCommit()
    {
        var client = backend.LoggedIn(Player);
        Schedule(("ping", Start + 100, Player, 0));
        backend.Clock.Advance(100);

        backend.Host.RunPending();

        Assert.Equal("tick", Assert.Single(client.Sink.Pushes).Code);
    }

    [SkippableFact]
    public void BeforeARequestThePlayersAndTheWorldsDueJobsRunButNotOtherPlayers()
    {
        var client = backend.LoggedIn(Player);
        // "theirs" is due earliest of the three, so its absence below comes from its player and
        // not from its time.
        Schedule(("mine", Start + 10, Player, 0), ("world", Start + 20, null, 0), ("theirs", Start + 5, Other, 0));
        backend.Clock.Advance(100);

        // Submitting only queues the request; RunNext then carries it out, with the due jobs run
        // ahead of it.
        client.Connection.Submit(new("r1", 100, TestClient.EventText("subscribeToTaskExecution")));
        backend.Executor.RunNext();

        Assert.Equal(["mine", "world"], ticks.Runs.Select(run => run.Label));
        Assert.True(client.Sink.ReplyTo("r1").IsReply);
    }

    [SkippableFact]
    public void ARequestIsAnsweredBeforeALongCatchUpEnds()
    {
        var client = backend.LoggedIn(Player);
        // World jobs due at Start to Start + 4,999, all of them overdue once the clock has moved
        // by 10,000.
        Schedule(Enumerable.Range(0, 5_000).Select(i => ("w" + i, Start + i, (string?)null, 0L)).ToArray());
        backend.Clock.Advance(10_000);

        client.Connection.Submit(new("subscribe", 100, TestClient.EventText("subscribeToTaskExecution")));
        backend.Executor.RunNext();

        Assert.Null(client.Sink.ReplyTo("subscribe").ErrorsJson);
        // At most one slice of the backlog may run before the answer. RunPending below then works
        // off the rest, and the total of 5,000 shows that none was lost or repeated.
        Assert.InRange(ticks.Runs.Count, 0, JobRunner.SliceSize);
        backend.Host.RunPending();
        Assert.Equal(5_000, ticks.Runs.Count);
    }

    [SkippableFact]
    public void AtAuthenticationThePlayersDueJobsRunBeforeTheReply()
    {
        Schedule(("missed", Start + 10, Player, 0), ("someone else's", Start + 10, Other, 0));
        backend.Clock.Advance(100);
        var client = backend.Connect();

        client.Connection.Submit(new("login", 30_000, $"{{\"requestType\":\"DeviceAuthenticationRequest\",\"deviceId\":\"{Player}\"}}"));
        backend.Executor.RunNext();

        Assert.Equal(["missed"], ticks.Runs.Select(run => run.Label));
        // The job's push comes first and the login reply second, so the player has the effects of
        // missed jobs before the login completes.
        Assert.Equal([false, true], client.Sink.Items.Select(item => item.IsReply));
    }

    [SkippableTheory]
    [InlineData(500L, 1_000L)]
    [InlineData(5_000L, 5_000L)]
    [InlineData(3_600_000L, 10_000L)]
    [InlineData(-60_000L, 1_000L)]
    [InlineData(null, 10_000L)]
    public void TheHeartbeatIntervalFollowsThePlayersNextJob(long? nextJobInMs, long expectedMs)
    {
        // Both are due in 100 ms and would pull the interval down to 1,000 if they counted. The
        // null case expects 10,000, so only the player's own jobs matter.
        Schedule(("other player's", Start + 100, Other, 0), ("world", Start + 100, null, 0));
        if (nextJobInMs is { } dueIn)
            Schedule(("mine", Start + dueIn, Player, 0));

        using var transaction = backend.Host.Store.Begin();
        var next = backend.Host.Jobs.NextDueAt(transaction, Player);

        // The wait until the next job is held between 1,000 and 10,000 ms: 500 and the overdue
        // -60,000 rise to 1,000, 5,000 stays as it is, and an hour or no job at all gives 10,000.
        Assert.Equal(expectedMs, JobQueue.HeartbeatIntervalMs(next, Start));
    }

    /// <summary>
    /// Stores all the given jobs in one transaction, in argument order, which is also the order
    /// that decides between equal due times. A null player makes a world job, and a follow-up of 0
    /// asks for no second job.
    /// </summary>
    private void Schedule(params (string Label, long DueAt, string? Player, long FollowUpMs)[] jobs)
    {
        using var transaction = backend.Host.Store.Begin();
        foreach (var (label, dueAt, player, followUp) in jobs)
            backend.Host.Jobs.Schedule(transaction, "tick", dueAt, player, TickModule.Payload(label, followUp));
        transaction.Commit();
    }

    public void Dispose()
    {
        // The backend works on the rig's store, so it has to stop before the rig is removed.
        backend.Dispose();
        rig.Dispose();
        GC.SuppressFinalize(this);
    }
}
