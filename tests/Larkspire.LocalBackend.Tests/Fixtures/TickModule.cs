/*
 * Records the label and time of each "tick" job and can schedule a follow-up or push to the job's
 * player, all steered by the payload that Payload builds. Runs are kept under a lock because jobs
 * may run on another thread than the test.
 */
using Larkspire.BackendClient;
using Larkspire.LocalBackend.Jobs;
using Larkspire.LocalBackend.Modules;

namespace Larkspire.LocalBackend.Tests.Fixtures;

/// <summary>Timed jobs for tests: each run is recorded; a payload may ask for one follow-up.</summary>
public sealed class TickModule : IBackendModule
{
    private readonly List<(string Label, long NowMs)> runs = [];

    public string Name => "TestTicks";

    public IReadOnlyList<(string Label, long NowMs)> Runs
    {
        get
        {
            lock (runs)
                return runs.ToList();
        }
    }

    public void Register(ModuleRegistry registry)
    {
        registry.Job("tick", Tick);
        // Gives tests a job that fails every time it runs.
        registry.Job("explode", _ => throw new InvalidOperationException("fixture job fault"));
        registry.Event("subscribeToTaskExecution", _ => { });
    }

    public static string Payload(string label, long followUpMs = 0) =>
        new RequestData().AddString("label", label).AddNumber("followUpMs", followUpMs).ToJson();

    private void Tick(JobContext context)
    {
        var payload = BackendJson.Parse(context.Job.Payload);
        var label = payload.GetString("label")!;
        lock (runs)
            runs.Add((label, context.NowMs));
        // Payload("a", 500) run at 1000 schedules "a+" for 1500; that payload has followUpMs 0, so
        // the chain ends there.
        if (payload.GetLong("followUpMs") is > 0 and var followUp)
            context.Jobs.Schedule(context.Transaction, "tick", context.NowMs + followUp, context.Job.PlayerId, Payload(label + "+"));
        // A job without a player is recorded but pushes nothing.
        if (context.Job.PlayerId is { } player)
            context.Outbox.QueueScript(player, "tick", new RequestData().AddString("label", label));
    }
}
