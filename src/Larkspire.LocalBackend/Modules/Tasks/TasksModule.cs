using Larkspire.LocalBackend.Protocol;

namespace Larkspire.LocalBackend.Modules.Tasks;

/// <summary>
/// The background task poll. The pipeline has already run the player's due jobs before any handler, so
/// the poll only tells the client when to come back.
/// </summary>
public sealed class TasksModule : IBackendModule
{
    public const long DefaultIntervalMs = 10_000;

    private readonly long intervalMs;

    public TasksModule(long intervalMs = DefaultIntervalMs)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(intervalMs, 1);
        this.intervalMs = intervalMs;
    }

    public string Name => "Tasks";

    public void Register(ModuleRegistry registry) =>
        registry.Event("runTasks", context => context.ScriptData.AddNumber("interval", intervalMs));
}
