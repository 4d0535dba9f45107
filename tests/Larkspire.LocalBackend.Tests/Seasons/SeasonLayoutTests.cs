/*
 * Checks the backend's season layout and its wall-clock conversion. A shared table gives hours,
 * start, length, speed and zone, and the results are turned back into readable times to compare
 * with it. Further cases cover refused hours and the zone's offset on a given date.
 */
using Larkspire.LocalBackend.Modules.Leagues;
using Larkspire.Testing.Seasons;

namespace Larkspire.LocalBackend.Tests.Seasons;

/// <summary>The backend's own layout of a season in a zone, against the table the client runs too.</summary>
public sealed class SeasonLayoutTests
{
    [Theory]
    [MemberData(nameof(SeasonLayoutTable.Cases), MemberType = typeof(SeasonLayoutTable))]
    public void TheBackendLaysOutTheSharedTableOfZonesAndDatesAsTheDeviceDoes(
        string zone, string date, int days, string hours, double speed, string start, string end, string slots)
    {
        // Days are added as plain 24 hours of wall-clock time, even if a clock change makes one of
        // them longer or shorter in the zone.
        var wallStart = SeasonLayoutTable.WallClockMidnight(date);

        var laidOut = SeasonLayout.LayOut(SeasonLayoutTable.Hours(hours), wallStart, wallStart + days * 86_400_000L, speed, TimeZoneInfo.FindSystemTimeZoneById(zone));

        Assert.Equal((start, end), (SeasonLayoutTable.Reading(laidOut.StartTime), SeasonLayoutTable.Reading(laidOut.EndTime)));
        Assert.Equal(slots, SeasonLayoutTable.Readings(laidOut.Slots));
    }

    /// <summary>
    /// Refused are a lone hour, a repeated one, falling hours and 24, which lies past a day's last
    /// hour, 23.
    /// </summary>
    [Theory]
    [InlineData("12")]
    [InlineData("12,12")]
    [InlineData("18,12")]
    [InlineData("12,24")]
    public void HoursThatCannotAdvanceTheLayoutAreRefused(string hours) =>
        Assert.Throws<ArgumentException>(() => SeasonLayout.LayOut(SeasonLayoutTable.Hours(hours), 0, 86_400_000, 1, TimeZoneInfo.Utc));

    /// <summary>
    /// Berlin is one hour ahead of UTC in January, but two at noon on 29 March, after that day's
    /// change to summer time.
    /// </summary>
    [Theory]
    [InlineData("Europe/Berlin", "2026-03-29 12:00", "2026-03-29 14:00")]
    [InlineData("Europe/Berlin", "2026-01-10 23:30", "2026-01-11 00:30")]
    [InlineData("UTC", "2026-01-10 23:30", "2026-01-10 23:30")]
    public void TheWallClockReadingOfAnInstantFollowsTheZonesOffsetOnThatDate(string zone, string instant, string reading)
    {
        var ms = new DateTimeOffset(DateTime.ParseExact(instant, "yyyy-MM-dd HH:mm", System.Globalization.CultureInfo.InvariantCulture), TimeSpan.Zero).ToUnixTimeMilliseconds();

        Assert.Equal(reading, SeasonLayoutTable.Reading(SeasonLayout.WallClock(ms, TimeZoneInfo.FindSystemTimeZoneById(zone))));
    }
}
