/*
 * Pins down SeasonUtil: choosing the current or next window from a list, and turning configured
 * hours, a start and an end into match slots in Unix milliseconds. Layout tests pass a DateTime
 * pair and a configuration, then compare the slots as text read in UTC. Where the local zone
 * matters, a test first sets it on the engine's clock and only then converts wall-clock times with
 * LocalFromWallClock, as that conversion depends on the zone. Small helpers build the inputs from
 * compact strings.
 */
using System.Globalization;
using com.quorvane.larkspire.mvcs.common.model.impl;
using com.quorvane.larkspire.mvcs.game.model.vo;
using com.quorvane.larkspire.mvcs.season.model.vo;
using com.quorvane.larkspire.util;
using Larkspire.Engine;
using Larkspire.Game.Tests.util;
using Larkspire.Testing.Seasons;

namespace Larkspire.Game.Tests.mvcs.season;

/// <summary>Picking windows by the game clock and laying out match slots, in UTC and in the device's zone.</summary>
[Collection(nameof(GameTimerTests))]
public sealed class SeasonUtilTests : IDisposable
{
    private static readonly DateTime Now = new(2026, 3, 1, 12, 0, 0, DateTimeKind.Utc);
    private const long NowMs = 1_772_366_400_000;

    private readonly HeadlessEngine engine;

    public SeasonUtilTests()
    {
        GameTimer.ResetForTests();
        engine = new HeadlessEngine(new EngineOptions { DeviceClock = new ManualDeviceClock(Now), LogToConsole = false });
    }

    public void Dispose()
    {
        engine.Dispose();
        GameTimer.ResetForTests();
    }

    // Windows as "start..end" offsets from now in ms; the result is the index of the window picked, -1 for none.
    [Theory]
    [InlineData("0..10", -1)]
    [InlineData("-10..0", -1)]
    [InlineData("-10..10", 0)]
    [InlineData("5..10,-10..10,-5..5", 1)]
    [InlineData("-20..-10,10..20", -1)]
    public void TheCurrentWindowLiesStrictlyAroundNow(string windows, int expected)
    {
        var slots = Windows(windows);

        // IndexOf gives -1 for null, which is how "no window" shows up. In "5..10,-10..10,-5..5"
        // two windows hold now and the first in the list is taken; a bound equal to now does not
        // count.
        Assert.Equal(expected, slots.IndexOf(SeasonUtil.GetCurrentSlot(slots)!));
        var adverts = slots.Select(slot => new AddSlotVo { startTime = slot.startTime, endTime = slot.endTime }).ToList();
        Assert.Equal(expected, adverts.IndexOf(SeasonUtil.GetCurrentSlot(adverts)!));
    }

    [Theory]
    [InlineData("0..10", -1)]
    [InlineData("-10..10", -1)]
    [InlineData("20..30,10..40,10..20", 1)]
    [InlineData("0..10,1..2", 1)]
    [InlineData("", -1)]
    public void TheNextWindowIsTheSoonestFutureStartAndTheEarlierInTheListOnEqualStarts(string windows, int expected)
    {
        var slots = Windows(windows);

        // A window starting exactly now is not in the future, so "0..10,1..2" gives index 1. For
        // starts 20, 10 and 10 the first of the two tens wins.
        Assert.Equal(expected, slots.IndexOf(SeasonUtil.GetNextSlot(slots)!));
    }

    [Theory]
    [InlineData("0,12", "12,12")]
    [InlineData("22,23", "1,23")]
    [InlineData("12,18,20", "6,2,16")]
    public void TheGapsRunFromEachHourToTheNextAndWrapToTheFirstHourOfTheNextDay(string hours, string gaps)
    {
        // For 12, 18, 20: 18 - 12 = 6, 20 - 18 = 2 and 24 - 20 + 12 = 16, so the gaps add up to a
        // full day.
        Assert.Equal(gaps, string.Join(",", SeasonUtil.GetHoursBySlots(Hours(hours))));
    }

    // Start D 00:00 and end D+2 00:00 in UTC with hours 12, 18, 20; slots as "day hour:minute" from D.
    [Theory]
    [InlineData(1, "0 12:00,0 18:00,0 20:00,1 12:00,1 18:00,1 20:00")]
    [InlineData(2, "0 06:00,0 09:00,0 10:00,0 18:00,0 21:00,0 22:00,1 06:00,1 09:00,1 10:00,1 18:00,1 21:00,1 22:00")]
    [InlineData(3, "0 04:00,0 06:00,0 06:40,0 12:00,0 14:00,0 14:40,0 20:00,0 22:00,0 22:40,1 04:00,1 06:00,1 06:40,1 12:00,1 14:00,1 14:40,1 20:00,1 22:00,1 22:40")]
    public void TheLayoutScalesTheHoursAndGapsByTheGameSpeed(int speed, string expected)
    {
        var day = new DateTime(2026, 5, 4, 0, 0, 0, DateTimeKind.Utc);

        // At speed 2 the first slot is at 12 / 2 = 06:00 and the gaps 6, 2, 16 become 3, 1 and 8
        // hours. At speed 3 the 2-hour gap becomes 40 minutes, so the division must keep
        // fractions.
        var slots = SeasonUtil.ApplyGameSpeedToSlots(day, day.AddDays(2), Configuration("12,18,20", speed));

        Assert.Equal(expected, Readings(slots, day));
    }

    [Fact]
    public void AtRealSpeedTheLayoutIgnoresTheGameSpeed()
    {
        var day = new DateTime(2026, 5, 4, 0, 0, 0, DateTimeKind.Utc);

        // Speed 2 is configured, yet the result must equal the layout at speed 1.
        var slots = SeasonUtil.GetSlotsWithoutGameSpeed(day, day.AddDays(2), Configuration("12,18,20", 2));

        Assert.Equal("0 12:00,0 18:00,0 20:00,1 12:00,1 18:00,1 20:00", Readings(slots, day));
    }

    [Fact]
    public void AStartAfterTheStopGivesNoSlots()
    {
        var day = new DateTime(2026, 5, 4, 0, 0, 0, DateTimeKind.Utc);
        var configuration = Configuration("12,18,20", 1);

        // 12:00 lies within these 15 hours and still no slot is given: a span shorter than a day
        // can come out empty.
        Assert.Empty(SeasonUtil.ApplyGameSpeedToSlots(day, day.AddHours(15), configuration));
        Assert.Empty(SeasonUtil.GetSlotsWithoutGameSpeed(day.AddDays(1), day, configuration));
    }

    [Fact]
    public void ALocalLayoutInAZoneOneHourAheadPutsTheSlotsAnHourBeforeTheUtcHours()
    {
        engine.Clock.SetLocalZone(TimeZoneInfo.CreateCustomTimeZone("Plus1", TimeSpan.FromHours(1), "Plus1", "Plus1"));
        // The milliseconds stand for a clock reading, not an instant: 00:00 becomes local
        // midnight, which one hour ahead is 23:00 UTC the day before.
        var start = SeasonUtil.LocalFromWallClock(new DateTimeOffset(2026, 5, 4, 0, 0, 0, TimeSpan.Zero).ToUnixTimeMilliseconds());

        var slots = SeasonUtil.ApplyGameSpeedToSlots(start, start.AddDays(1), Configuration("12,18", 1));

        Assert.Equal(new DateTimeOffset(2026, 5, 3, 23, 0, 0, TimeSpan.Zero).ToUnixTimeMilliseconds(), SeasonUtil.ToUnixMilliseconds(start));
        Assert.Equal("0 11:00,0 17:00", Readings(slots, new DateTime(2026, 5, 4, 0, 0, 0, DateTimeKind.Utc)));
    }

    [Fact]
    public void AcrossTheChangeToSummerTimeASlotKeepsItsLocalHourAndComesAnHourSooner()
    {
        engine.Clock.SetLocalZone(TimeZoneInfo.FindSystemTimeZoneById("Europe/Berlin"));
        var start = SeasonUtil.LocalFromWallClock(new DateTimeOffset(2026, 3, 28, 0, 0, 0, TimeSpan.Zero).ToUnixTimeMilliseconds());

        var slots = SeasonUtil.ApplyGameSpeedToSlots(start, start.AddDays(2), Configuration("12,18,20", 1));

        // Berlin goes from one to two hours ahead of UTC on the second day, so local 12:00 is
        // 11:00 UTC first and 10:00 UTC next.
        Assert.Equal("0 11:00,0 17:00,0 19:00,1 10:00,1 16:00,1 18:00", Readings(slots, new DateTime(2026, 3, 28, 0, 0, 0, DateTimeKind.Utc)));
        // Indexes 1 and 4 are the two local 18:00 slots, 17:00 and 16:00 in UTC, hence 23 hours
        // apart.
        Assert.Equal(23 * 3_600_000L, slots[4] - slots[1]);
    }

    [Theory]
    [InlineData("")]
    [InlineData("12")]
    [InlineData("12,12")]
    [InlineData("18,12")]
    [InlineData("12,18,18,20")]
    [InlineData("12,24")]
    public void HoursThatCannotAdvanceTheLayoutGiveNoSlotsAndAnError(string hours)
    {
        var day = new DateTime(2026, 5, 4, 0, 0, 0, DateTimeKind.Utc);
        using var log = new LogCapture();

        // Usable hours number at least two, rise strictly and stay below 24; each row breaks one
        // of these rules. Both calls log their own error.
        Assert.Empty(SeasonUtil.ApplyGameSpeedToSlots(day, day.AddDays(3), Configuration(hours, 1)));
        Assert.Empty(SeasonUtil.GetSlotsWithoutGameSpeed(day, day.AddDays(3), Configuration(hours, 2)));
        Assert.Equal(2, log.At(GameLogLevel.Error).Count(line => line.StartsWith("Cannot lay out match slots", StringComparison.Ordinal)));
    }

    [Theory]
    [MemberData(nameof(SeasonLayoutTable.Cases), MemberType = typeof(SeasonLayoutTable))]
    public void TheDeviceLaysOutTheSharedTableOfZonesAndDatesAsTheBackendDoes(
        string zone, string date, int days, string hours, double speed, string start, string end, string slots)
    {
        engine.Clock.SetLocalZone(TimeZoneInfo.FindSystemTimeZoneById(zone));
        var wallStart = SeasonLayoutTable.WallClockMidnight(date);
        var localStart = SeasonUtil.LocalFromWallClock(wallStart);
        // Whole days are added to the clock reading, not to elapsed time, so the end keeps the
        // start's reading even when the clocks change in between.
        var localEnd = SeasonUtil.LocalFromWallClock(wallStart + days * 86_400_000L);

        var laidOut = SeasonUtil.ApplyGameSpeedToSlots(localStart, localEnd, Configuration(hours, (int)speed));

        Assert.Equal((start, end), (SeasonLayoutTable.Reading(SeasonUtil.ToUnixMilliseconds(localStart)), SeasonLayoutTable.Reading(SeasonUtil.ToUnixMilliseconds(localEnd))));
        Assert.Equal(slots, SeasonLayoutTable.Readings(laidOut));
    }

    private static ConfigurationModel Configuration(string hours, int speed) => new()
    {
        SeasonConfiguration = new SeasonPropertyVO { matchSlots = Hours(hours) },
        GameConfiguration = new GameConfigurationVO { gameSpeed = speed },
    };

    /// <summary>
    /// Splitting an empty string gives one empty part, which int.Parse rejects, so an empty list
    /// needs its own case.
    /// </summary>
    private static List<int> Hours(string hours) =>
        hours.Length == 0 ? [] : hours.Split(',').Select(hour => int.Parse(hour, CultureInfo.InvariantCulture)).ToList();

    private static List<SeasonSlotVO> Windows(string windows) => windows.Length == 0 ? [] : windows.Split(',').Select(window =>
    {
        var bounds = window.Split("..");
        return new SeasonSlotVO
        {
            startTime = NowMs + long.Parse(bounds[0], CultureInfo.InvariantCulture),
            endTime = NowMs + long.Parse(bounds[1], CultureInfo.InvariantCulture),
        };
    }).ToList();

    /// <summary>
    /// Prints the days since day and the UTC time, such as "1 16:00"; day must be a midnight, as
    /// Days drops part days.
    /// </summary>
    private static string Readings(List<long> slots, DateTime day) => string.Join(",", slots.Select(slot =>
    {
        var time = DateTime.UnixEpoch.AddMilliseconds(slot);
        return string.Create(CultureInfo.InvariantCulture, $"{(time.Date - day).Days} {time:HH:mm}");
    }));
}
