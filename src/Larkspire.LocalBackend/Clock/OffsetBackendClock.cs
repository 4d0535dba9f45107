namespace Larkspire.LocalBackend.Clock;

/// <summary>Another clock plus an offset that developer tools move ("jump to season end"); safe across threads.</summary>
public sealed class OffsetBackendClock : IBackendClock
{
    private readonly IBackendClock inner;
    private long offsetMs;

    public OffsetBackendClock(IBackendClock inner) => this.inner = inner;

    public long OffsetMs
    {
        get => Interlocked.Read(ref offsetMs);
        set => Interlocked.Exchange(ref offsetMs, value);
    }

    public long NowMs => inner.NowMs + OffsetMs;
}
