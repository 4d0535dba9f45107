using com.quorvane.larkspire.mvcs.common.model.api;
using com.quorvane.larkspire.mvcs.season.model.vo;

namespace com.quorvane.larkspire.util;

/// <summary>
/// Picks windows by the game clock and lays out a season's match slots from the configured hours of the day.
/// A local date-time stands in the device's zone (the engine's, not the machine's); a UTC one lays out in UTC.
/// </summary>
public static class SeasonUtil
{
    private const long MsPerHour = 3600000;

    /// <summary>The first window strictly around now: at its very start a window is open but not yet current.</summary>
    public static T? GetCurrentSlot<T>(List<T>? slots) where T : SeasonSlotVO
    {
        var now = GameTimer.Now;
        return slots?.FirstOrDefault(slot => slot is not null && slot.startTime < now && now < slot.endTime);
    }

    public static SeasonSlotVO? GetCurrentSlot(List<SeasonSlotVO>? slots) => GetCurrentSlot<SeasonSlotVO>(slots);

    /// <summary>The window opening soonest after now; the earlier in the list on equal starts.</summary>
    public static SeasonSlotVO? GetNextSlot(List<SeasonSlotVO>? slots)
    {
        var now = GameTimer.Now;
        SeasonSlotVO? next = null;
        foreach (var slot in slots ?? [])
        {
            if (slot is not null && slot.startTime > now && (next is null || slot.startTime < next.startTime))
            {
                next = slot;
            }
        }

        return next;
    }

    /// <summary>The hours from each configured hour to the next one, the last wrapping to the first of the next day.</summary>
    public static List<int> GetHoursBySlots(List<int> hours)
    {
        ArgumentNullException.ThrowIfNull(hours);
        var today = DateTime.UtcNow.Date;
        var gaps = new List<int>(hours.Count);
        for (var i = 0; i < hours.Count; i++)
        {
            var from = today.AddHours(hours[i]);
            var to = i < hours.Count - 1 ? today.AddHours(hours[i + 1]) : today.AddHours(hours[0]).AddDays(1);
            gaps.Add((to - from).Hours);
        }

        return gaps;
    }

    /// <summary>The match slots from start to end with every hour and gap scaled by the game speed.</summary>
    public static List<long> ApplyGameSpeedToSlots(DateTime start, DateTime end, IConfigurationModel configuration)
    {
        ArgumentNullException.ThrowIfNull(configuration);
        var hours = ConfiguredHours(configuration);
        if (hours is null)
        {
            return [];
        }

        var steps = configuration.ApplyGameSpeed(GetHoursBySlots(hours)).Select(HoursToMs).ToList();
        var first = start.AddMilliseconds(HoursToMs(configuration.ApplyGameSpeed(hours[0])));
        var stop = end.AddMilliseconds(-HoursToMs(configuration.ApplyGameSpeed(24 - hours[^1])));
        return LayOut(first, stop, steps);
    }

    /// <summary>The match slots from start to end at real speed.</summary>
    public static List<long> GetSlotsWithoutGameSpeed(DateTime start, DateTime end, IConfigurationModel configuration)
    {
        ArgumentNullException.ThrowIfNull(configuration);
        var hours = ConfiguredHours(configuration);
        if (hours is null)
        {
            return [];
        }

        var steps = GetHoursBySlots(hours).Select(gap => gap * MsPerHour).ToList();
        var first = start.AddHours(hours[0]);
        var stop = end.AddHours(hours[^1] - 24);
        return LayOut(first, stop, steps);
    }

    /// <summary>The Unix milliseconds of a date-time; a local one by the device zone's rules valid on its date.</summary>
    public static long ToUnixMilliseconds(DateTime time)
    {
        var utc = time.Kind == DateTimeKind.Local
            ? DateTime.SpecifyKind(time, DateTimeKind.Unspecified) - DeviceTime.Zone.GetUtcOffset(DateTime.SpecifyKind(time, DateTimeKind.Unspecified))
            : time;
        return (utc.Ticks - DateTime.UnixEpoch.Ticks) / TimeSpan.TicksPerMillisecond;
    }

    /// <summary>The local date-time in the device's zone whose reading equals the UTC reading of the milliseconds.</summary>
    public static DateTime LocalFromWallClock(long wallClockMs) =>
        DateTime.SpecifyKind(DateTime.UnixEpoch.AddMilliseconds(wallClockMs), DateTimeKind.Local);

    private static List<long> LayOut(DateTime first, DateTime stop, List<long> steps)
    {
        var slots = new List<long>();
        var i = 0;
        for (var t = first; t <= stop; t = t.AddMilliseconds(steps[i]), i = (i + 1) % steps.Count)
        {
            slots.Add(ToUnixMilliseconds(t));
        }

        return slots;
    }

    private static long HoursToMs(double hours) => (long)Math.Round(hours * MsPerHour, MidpointRounding.AwayFromZero);

    // Gaps of zero or below would never advance the layout, so anything but ascending distinct hours is refused.
    private static List<int>? ConfiguredHours(IConfigurationModel configuration)
    {
        var hours = configuration.SeasonConfiguration?.matchSlots;
        var valid = hours is { Count: >= 2 } && hours.All(hour => hour is >= 0 and <= 23)
            && hours.Zip(hours.Skip(1)).All(pair => pair.First < pair.Second);
        if (valid)
        {
            return hours;
        }

        GameLog.Error("Cannot lay out match slots: the configured hours [" + string.Join(", ", hours ?? []) +
            "] are not at least two ascending hours of the day");
        return null;
    }
}
