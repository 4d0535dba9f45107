using System.Diagnostics;

namespace Larkspire.Backend.Bench;

/// <summary>Counts the commands this process sends to PostgreSQL, one round trip each, from the driver's own traces.</summary>
internal sealed class RoundTripCounter : IDisposable
{
    private readonly ActivityListener listener;
    private long count;

    public RoundTripCounter()
    {
        listener = new ActivityListener
        {
            ShouldListenTo = source => source.Name == "Npgsql",
            Sample = (ref ActivityCreationOptions<ActivityContext> _) => ActivitySamplingResult.AllData,
            ActivityStopped = _ => Interlocked.Increment(ref count),
        };
        ActivitySource.AddActivityListener(listener);
    }

    public long Count => Interlocked.Read(ref count);

    public void Dispose() => listener.Dispose();
}
