using Larkspire.LocalBackend.Configuration;
using Larkspire.LocalBackend.Modules;
using Larkspire.LocalBackend.Pushes;
using Larkspire.LocalBackend.Store;

namespace Larkspire.LocalBackend.Jobs;

/// <summary>
/// What a job handler works with. <see cref="NowMs"/> is the job's due time, so a catch-up after days
/// offline does exactly what running live would have done.
/// </summary>
public sealed class JobContext
{
    internal JobContext(
        ScheduledJob job,
        StoreTransaction transaction,
        JobQueue jobs,
        ObjectIdGenerator ids,
        PushOutbox outbox,
        long serverTimeMs,
        ConfigurationCatalogue configuration,
        IReadOnlyList<BudgetBookedHandler>? budgetBooked = null)
    {
        BudgetBooked = budgetBooked ?? [];
        Configuration = configuration;
        Job = job;
        Transaction = transaction;
        Jobs = jobs;
        Ids = ids;
        Outbox = outbox;
        ServerTimeMs = serverTimeMs;
    }

    /// <summary>What runs after each club budget booking of this job.</summary>
    public IReadOnlyList<BudgetBookedHandler> BudgetBooked { get; }

    public ScheduledJob Job { get; }

    public long NowMs => Job.DueAtMs;

    /// <summary>The real time of the run, for what the client sees as the server's clock.</summary>
    public long ServerTimeMs { get; }

    public StoreTransaction Transaction { get; }

    /// <summary>Follow-ups are scheduled here, in the job's own transaction.</summary>
    public JobQueue Jobs { get; }

    public ObjectIdGenerator Ids { get; }

    public PushOutbox Outbox { get; }

    /// <summary>The configuration documents, the same values the client is served.</summary>
    public ConfigurationCatalogue Configuration { get; }
}
