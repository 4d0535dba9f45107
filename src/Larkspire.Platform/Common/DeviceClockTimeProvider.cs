using Larkspire.Engine;

namespace Larkspire.Platform.Common;

/// <summary>The engine's device clock seen as a time provider: its UTC wall clock and its time zone.</summary>
public sealed class DeviceClockTimeProvider : TimeProvider
{
    private readonly IDeviceClock clock;

    public DeviceClockTimeProvider(IDeviceClock clock)
    {
        ArgumentNullException.ThrowIfNull(clock);
        this.clock = clock;
    }

    public override DateTimeOffset GetUtcNow() => new(DateTime.SpecifyKind(clock.UtcNow, DateTimeKind.Utc));

    public override TimeZoneInfo LocalTimeZone => clock.LocalZone;
}
