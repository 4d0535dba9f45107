namespace Larkspire.Engine;

/// <summary>The device's clocks: the wall clock (which the user may change) and a monotonic one (which only moves forwards).</summary>
public interface IDeviceClock
{
    /// <summary>The wall clock in UTC.</summary>
    DateTime UtcNow { get; }

    /// <summary>The device's time zone, with its daylight-saving rules.</summary>
    TimeZoneInfo LocalZone { get; }

    /// <summary>The wall clock in the device's zone.</summary>
    DateTime LocalNow { get; }

    /// <summary>Time since an arbitrary fixed start; unaffected by wall-clock changes.</summary>
    TimeSpan MonotonicElapsed { get; }
}
