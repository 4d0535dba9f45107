using Larkspire.BackendClient;
using Larkspire.LocalBackend.Clock;
using Larkspire.LocalBackend.Configuration;
using Larkspire.LocalBackend.Execution;
using Larkspire.LocalBackend.Modules;
using Larkspire.LocalBackend.Pushes;
using Larkspire.LocalBackend.Store;

namespace Larkspire.LocalBackend.Jobs;

/// <summary>
/// Runs due jobs in (dueAt, id) order, each in its own transaction, and sends their pushes after
/// each commit. A job that throws is rolled back and set aside, so it cannot block the others.
/// </summary>
public sealed class JobRunner : IBackgroundWork
{
    public const int SliceSize = 32;

    private readonly WorldStore store;
    private readonly JobQueue queue;
    private readonly ObjectIdGenerator ids;
    private readonly PushHub hub;
    private readonly IBackendClock clock;
    private readonly IBackendLog log;
    private readonly IReadOnlyDictionary<string, JobHandler> handlers;
    private readonly ConfigurationCatalogue configuration;
    private readonly IReadOnlyList<BudgetBookedHandler> budgetBooked;

    public JobRunner(
        WorldStore store,
        JobQueue queue,
        ObjectIdGenerator ids,
        PushHub hub,
        IBackendClock clock,
        IBackendLog log,
        IReadOnlyDictionary<string, JobHandler> handlers,
        ConfigurationCatalogue? configuration = null,
        IReadOnlyList<BudgetBookedHandler>? budgetBooked = null)
    {
        this.budgetBooked = budgetBooked ?? [];
        this.configuration = configuration ?? ConfigurationCatalogue.Empty;
        this.store = store;
        this.queue = queue;
        this.ids = ids;
        this.hub = hub;
        this.clock = clock;
        this.log = log;
        this.handlers = handlers;
    }

    /// <summary>Runs at most <paramref name="maxJobs"/> due jobs of the scope; returns how many ran.</summary>
    public int RunDue(JobScope scope, int maxJobs)
    {
        var ran = 0;
        while (ran < maxJobs && RunFirstDue(scope))
            ran++;
        return ran;
    }

    public bool RunSlice() => RunDue(JobScope.Everyone, SliceSize) == SliceSize;

    public long? MillisecondsUntilDue()
    {
        using var transaction = store.Begin();
        var next = queue.NextDueAt(transaction);
        return next is { } dueAt ? Math.Max(0, dueAt - clock.NowMs) : null;
    }

    private bool RunFirstDue(JobScope scope)
    {
        var outbox = new PushOutbox();
        ScheduledJob? job;
        var succeeded = false;
        using (var transaction = store.Begin())
        {
            job = queue.FirstDue(transaction, clock.NowMs, scope);
            // A player's request on another host holds the player; the job waits for a later slice instead of for it.
            if (job is null || (job.PlayerId is { } player && !transaction.LockAccount(player, wait: false)))
                return false;
            try
            {
                if (!handlers.TryGetValue(job.Kind, out var handler))
                    throw new InvalidOperationException($"No handler is registered for the job kind \"{job.Kind}\".");
                handler(new JobContext(job, transaction, queue, ids, outbox, clock.NowMs, configuration, budgetBooked));
                queue.Remove(transaction, job.Id);
                transaction.Commit();
                succeeded = true;
            }
            catch (Exception exception)
            {
                log.Error($"Job {job.Id} ({job.Kind}, due {job.DueAtMs}) failed and is set aside: {exception}");
            }
        }
        if (succeeded)
        {
            hub.Flush(outbox);
            return true;
        }
        using var setAside = store.Begin();
        queue.MarkFailed(setAside, job.Id);
        setAside.Commit();
        return true;
    }
}
