using Larkspire.Engine;
using Larkspire.LocalBackend.Clock;

namespace Larkspire.Desktop.Backend;

/// <summary>The embedded backend's "now" read from the device clock the engine runs on.</summary>
public sealed class DeviceBackendClock(IDeviceClock clock) : IBackendClock
{
    public long NowMs => new DateTimeOffset(clock.UtcNow).ToUnixTimeMilliseconds();
}
