namespace Larkspire.Platform.Device;

/// <summary>The device's time zone name (ICU names on Linux), read from the device clock's zone so tests can pin it.</summary>
public sealed class DeviceTimeZone
{
    private readonly TimeProvider clock;

    public DeviceTimeZone(TimeProvider clock)
    {
        this.clock = clock;
    }

    public string StandardName => clock.LocalTimeZone.StandardName;

    public TimeZoneInfo Zone => clock.LocalTimeZone;
}
