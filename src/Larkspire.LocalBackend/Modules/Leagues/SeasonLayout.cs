namespace Larkspire.LocalBackend.Modules.Leagues;

/// <summary>
/// The kick-off instants of a season laid out in a time zone, by the same steps as the client: the wall clock
/// moves by the configured gaps scaled by the game speed, and each reading becomes an instant by the zone's rules
/// for its own date, so a slot keeps its local hour across a daylight-saving change.
/// </summary>
public static class SeasonLayout
{
    private const long HourMs = 3_600_000;

    /// <summary>The start, end and slots of a season whose start and end are wall-clock readings of the zone, written as if UTC.</summary>
    public static (long StartTime, long EndTime, List<long> Slots) LayOut(IReadOnlyList<int> hours, long wallStartMs, long wallEndMs, double gameSpeed, TimeZoneInfo zone)
    {
        ArgumentNullException.ThrowIfNull(hours);
        ArgumentNullException.ThrowIfNull(zone);
        if (hours.Count < 2 || hours.Zip(hours.Skip(1)).Any(pair => pair.First >= pair.Second) || hours[0] < 0 || hours[^1] > 23)
            throw new ArgumentException("The match hours must be at least two ascending hours of the day.", nameof(hours));
        var start = Wall(wallStartMs);
        var end = Wall(wallEndMs);
        var steps = hours.Select((hour, index) => Scaled(index + 1 < hours.Count ? hours[index + 1] - hour : 24 - hour + hours[0], gameSpeed)).ToList();
        var slots = new List<long>();
        var stop = end.AddMilliseconds(-Scaled(24 - hours[^1], gameSpeed));
        var i = 0;
        for (var t = start.AddMilliseconds(Scaled(hours[0], gameSpeed)); t <= stop; t = t.AddMilliseconds(steps[i]), i = (i + 1) % steps.Count)
            slots.Add(Instant(t, zone));
        return (Instant(start, zone), Instant(end, zone), slots);
    }

    /// <summary>The wall-clock reading of an instant in the zone, written as if it were UTC.</summary>
    public static long WallClock(long instantMs, TimeZoneInfo zone)
    {
        ArgumentNullException.ThrowIfNull(zone);
        var utc = DateTime.UnixEpoch.AddMilliseconds(instantMs);
        return instantMs + (long)zone.GetUtcOffset(utc).TotalMilliseconds;
    }

    // The client's game-speed rule: a speed of 1, or none that makes sense, leaves the hours as they are.
    private static long Scaled(int hours, double gameSpeed)
    {
        var scaled = gameSpeed is 1 or <= 0 ? hours : 1.0 / gameSpeed * hours;
        return (long)Math.Round(scaled * HourMs, MidpointRounding.AwayFromZero);
    }

    private static DateTime Wall(long wallMs) => DateTime.SpecifyKind(DateTime.UnixEpoch.AddMilliseconds(wallMs), DateTimeKind.Unspecified);

    /// <summary>The instant of a wall-clock reading of the zone, written as if it were UTC.</summary>
    public static long Instant(long wallMs, TimeZoneInfo zone)
    {
        ArgumentNullException.ThrowIfNull(zone);
        return Instant(Wall(wallMs), zone);
    }

    private static long Instant(DateTime wall, TimeZoneInfo zone) =>
        (wall - zone.GetUtcOffset(wall) - DateTime.UnixEpoch).Ticks / TimeSpan.TicksPerMillisecond;
}
