using System.Collections.Concurrent;
using Larkspire.BackendClient;
using Larkspire.LocalBackend.Hosting;

namespace Larkspire.Backend.Bench;

/// <summary>The host's own view of the cheap request: how long it waited for the executor and how long it ran there.</summary>
internal sealed class ServerTimings : IRequestTimings
{
    private readonly ConcurrentQueue<(double WaitMs, double WorkMs)> cheap = new();

    public bool Recording { get; set; }

    public void Record(RequestEnvelope envelope, TimeSpan queueWait, TimeSpan work)
    {
        if (Recording && envelope.Text.Contains(LoadDriver.CheapEvent, StringComparison.Ordinal))
            cheap.Enqueue((queueWait.TotalMilliseconds, work.TotalMilliseconds));
    }

    public (double WaitP99Ms, double WorkP99Ms) Percentiles99()
    {
        var all = cheap.ToList();
        return (LoadDriver.Percentile(all.Select(sample => sample.WaitMs).Order().ToList(), 0.99),
            LoadDriver.Percentile(all.Select(sample => sample.WorkMs).Order().ToList(), 0.99));
    }
}
