namespace Larkspire.BackendClient.Testing;

/// <summary>A monotonic clock that moves only when a test moves it.</summary>
public sealed class FakeMonotonicClock : IMonotonicClock
{
    private long now;

    public FakeMonotonicClock(long startMs = 0)
    {
        now = startMs;
    }

    public long NowMs => Interlocked.Read(ref now);

    public void Advance(long ms)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(ms);
        Interlocked.Add(ref now, ms);
    }
}
