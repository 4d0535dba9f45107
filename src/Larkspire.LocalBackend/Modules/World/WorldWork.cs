using Larkspire.LocalBackend.Configuration;
using Larkspire.LocalBackend.Jobs;
using Larkspire.LocalBackend.Modules;
using Larkspire.LocalBackend.Protocol;
using Larkspire.LocalBackend.Pushes;
using Larkspire.LocalBackend.Store;

namespace Larkspire.LocalBackend.Modules.World;

/// <summary>What world changes work with, the same whether a request or a job (the season's turn, a due match) makes them.</summary>
public sealed record WorldWork(StoreTransaction Transaction, ObjectIdGenerator Ids, PushOutbox Outbox, JobQueue Jobs, ConfigurationCatalogue Configuration, long NowMs)
{
    /// <summary>What runs after each club budget booking of this work.</summary>
    public IReadOnlyList<BudgetBookedHandler> BudgetBooked { get; init; } = [];

    public static WorldWork Of(RequestContext context)
    {
        ArgumentNullException.ThrowIfNull(context);
        return new(context.Transaction, context.Ids, context.Outbox, context.Jobs, context.Configuration, context.NowMs) { BudgetBooked = context.BudgetBooked };
    }

    public static WorldWork Of(JobContext context)
    {
        ArgumentNullException.ThrowIfNull(context);
        return new(context.Transaction, context.Ids, context.Outbox, context.Jobs, context.Configuration, context.NowMs) { BudgetBooked = context.BudgetBooked };
    }
}
