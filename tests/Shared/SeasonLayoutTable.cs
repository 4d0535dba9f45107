using System.Globalization;

namespace Larkspire.Testing.Seasons;

/// <summary>
/// One table of season layouts that the client's arithmetic and the backend's both run, so the two lay out the same
/// slots: a zone, the local start date, the length in days, the hours, the game speed, and the expected start, end
/// and slots as UTC readings ("yyyy-MM-dd HH:mm").
/// </summary>
public static class SeasonLayoutTable
{
    public static TheoryData<string, string, int, string, double, string, string, string> Cases { get; } = new()
    {
        { "UTC", "2026-05-04", 2, "12,18,20", 1, "2026-05-04 00:00", "2026-05-06 00:00",
            "2026-05-04 12:00,2026-05-04 18:00,2026-05-04 20:00,2026-05-05 12:00,2026-05-05 18:00,2026-05-05 20:00" },
        { "Africa/Lagos", "2026-05-04", 1, "12,18", 1, "2026-05-03 23:00", "2026-05-04 23:00",
            "2026-05-04 11:00,2026-05-04 17:00" },
        { "Europe/Berlin", "2026-03-28", 2, "12,18,20", 1, "2026-03-27 23:00", "2026-03-29 22:00",
            "2026-03-28 11:00,2026-03-28 17:00,2026-03-28 19:00,2026-03-29 10:00,2026-03-29 16:00,2026-03-29 18:00" },
        { "Europe/Berlin", "2026-10-24", 2, "12,18,20", 2, "2026-10-23 22:00", "2026-10-25 23:00",
            "2026-10-24 04:00,2026-10-24 07:00,2026-10-24 08:00,2026-10-24 16:00,2026-10-24 19:00,2026-10-24 20:00," +
            "2026-10-25 05:00,2026-10-25 08:00,2026-10-25 09:00,2026-10-25 17:00,2026-10-25 20:00,2026-10-25 21:00" },
    };

    /// <summary>The wall-clock reading of local midnight of the date, written as if it were UTC.</summary>
    public static long WallClockMidnight(string date) =>
        new DateTimeOffset(DateTime.ParseExact(date, "yyyy-MM-dd", CultureInfo.InvariantCulture), TimeSpan.Zero).ToUnixTimeMilliseconds();

    public static List<int> Hours(string hours) => hours.Split(',').Select(hour => int.Parse(hour, CultureInfo.InvariantCulture)).ToList();

    public static string Reading(long instantMs) =>
        DateTime.UnixEpoch.AddMilliseconds(instantMs).ToString("yyyy-MM-dd HH:mm", CultureInfo.InvariantCulture);

    public static string Readings(IEnumerable<long> instants) => string.Join(",", instants.Select(Reading));
}
