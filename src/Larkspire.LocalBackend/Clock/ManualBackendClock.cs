namespace Larkspire.LocalBackend.Clock;

/// <summary>A clock that only moves when told to; safe to read from the worker thread.</summary>
public sealed class ManualBackendClock : IBackendClock
{
    private long nowMs;

    public ManualBackendClock(long startMs) => nowMs = startMs;

    public long NowMs
    {
        get => Interlocked.Read(ref nowMs);
        set => Interlocked.Exchange(ref nowMs, value);
    }

    public void Advance(long deltaMs) => Interlocked.Add(ref nowMs, deltaMs);
}
