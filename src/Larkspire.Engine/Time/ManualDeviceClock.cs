namespace Larkspire.Engine;

/// <summary>
/// A clock that tests drive: the wall clock can be set or shifted on its own (a device clock change),
/// and <see cref="Advance"/> moves the wall and monotonic clocks together (time passing).
/// </summary>
public sealed class ManualDeviceClock : IDeviceClock
{
    private readonly object gate = new();
    private DateTime utcNow;
    private TimeZoneInfo zone;
    private TimeSpan monotonic;

    public ManualDeviceClock()
        : this(new DateTime(2025, 1, 1, 12, 0, 0, DateTimeKind.Utc))
    {
    }

    public ManualDeviceClock(DateTime utcNow, TimeZoneInfo? zone = null)
    {
        this.utcNow = AsUtc(utcNow);
        this.zone = zone ?? TimeZoneInfo.Utc;
    }

    public DateTime UtcNow
    {
        get
        {
            lock (gate)
            {
                return utcNow;
            }
        }
    }

    public TimeZoneInfo LocalZone
    {
        get
        {
            lock (gate)
            {
                return zone;
            }
        }
    }

    public DateTime LocalNow => TimeZoneInfo.ConvertTimeFromUtc(UtcNow, LocalZone);

    public TimeSpan MonotonicElapsed
    {
        get
        {
            lock (gate)
            {
                return monotonic;
            }
        }
    }

    /// <summary>Sets the wall clock, as a user changing the device time would; the monotonic clock stays.</summary>
    public void SetUtcNow(DateTime value)
    {
        lock (gate)
        {
            utcNow = AsUtc(value);
        }
    }

    /// <summary>Moves the wall clock forwards or backwards; the monotonic clock stays.</summary>
    public void ShiftWallClock(TimeSpan offset)
    {
        lock (gate)
        {
            utcNow += offset;
        }
    }

    public void SetLocalZone(TimeZoneInfo value)
    {
        ArgumentNullException.ThrowIfNull(value);
        lock (gate)
        {
            zone = value;
        }
    }

    /// <summary>Lets time pass: both clocks move forwards by <paramref name="elapsed"/>.</summary>
    public void Advance(TimeSpan elapsed)
    {
        if (elapsed < TimeSpan.Zero)
        {
            throw new ArgumentOutOfRangeException(nameof(elapsed), "Time cannot pass backwards; use ShiftWallClock for a clock change.");
        }

        lock (gate)
        {
            utcNow += elapsed;
            monotonic += elapsed;
        }
    }

    public void Advance(double seconds) => Advance(TimeSpan.FromSeconds(seconds));

    private static DateTime AsUtc(DateTime value) => value.Kind switch
    {
        DateTimeKind.Utc => value,
        DateTimeKind.Local => value.ToUniversalTime(),
        _ => DateTime.SpecifyKind(value, DateTimeKind.Utc),
    };
}
