/*
 * Takes wall time and zone from the system on each read, and monotonic time from a stopwatch
 * started at construction, which wall-clock changes don't move.
 */
using System.Diagnostics;

namespace Larkspire.Engine;

/// <summary>The machine's own clocks.</summary>
public sealed class SystemDeviceClock : IDeviceClock
{
    private readonly Stopwatch stopwatch = Stopwatch.StartNew();

    public DateTime UtcNow => DateTime.UtcNow;

    public TimeZoneInfo LocalZone => TimeZoneInfo.Local;

    public DateTime LocalNow => TimeZoneInfo.ConvertTimeFromUtc(UtcNow, LocalZone);

    public TimeSpan MonotonicElapsed => stopwatch.Elapsed;
}
