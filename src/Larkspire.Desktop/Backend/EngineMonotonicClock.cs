using Larkspire.BackendClient;
using Larkspire.Engine;

namespace Larkspire.Desktop.Backend;

/// <summary>The client's deadline clock: the engine's monotonic device clock, so a change of the wall clock never fires a time-out.</summary>
public sealed class EngineMonotonicClock : IMonotonicClock
{
    private readonly IDeviceClock clock;

    public EngineMonotonicClock(IDeviceClock clock)
    {
        ArgumentNullException.ThrowIfNull(clock);
        this.clock = clock;
    }

    public long NowMs => (long)clock.MonotonicElapsed.TotalMilliseconds;
}
