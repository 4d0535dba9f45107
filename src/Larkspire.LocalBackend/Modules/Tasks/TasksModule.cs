using Larkspire.LocalBackend.Jobs;
using Larkspire.LocalBackend.Protocol;

namespace Larkspire.LocalBackend.Modules.Tasks;

/// <summary>
/// The background task poll. The pipeline has already run the player's due jobs before any handler, so
/// the poll only tells the client when to come back: when the player's next job is due, held between 1 and
/// 10 seconds. Pushes at the due time come from the scheduler, not from polling.
/// </summary>
public sealed class TasksModule : IBackendModule
{
    public string Name => "Tasks";

    public void Register(ModuleRegistry registry) => registry.Event("runTasks", Poll);

    private static void Poll(RequestContext context)
    {
        var next = context.Jobs.NextDueAt(context.Transaction, context.PlayerId);
        context.ScriptData.AddNumber("interval", JobQueue.HeartbeatIntervalMs(next, context.NowMs));
    }
}
