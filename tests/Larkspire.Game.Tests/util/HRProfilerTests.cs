/*
 * Drives the static HRProfiler with a clock that moves only when told, so that durations are exact
 * and whole reports can be compared as text. The constructor installs the clock and resets the
 * profiler; Dispose clears it and puts the system clock and the culture back. Measure wraps one
 * start, advance and end, and the tests then read Report, the error log or UtcNow.
 */
using System.Globalization;
using com.quorvane.larkspire.util;
using Larkspire.Engine;

namespace Larkspire.Game.Tests.util;

/// <summary>The section profiler on a fake device clock: its report rows, its culture and its refusals.</summary>
[Collection(nameof(HRProfilerTests))]
public sealed class HRProfilerTests : IDisposable
{
    private readonly ManualDeviceClock clock = new(new DateTime(2025, 3, 1, 9, 0, 0, DateTimeKind.Utc));
    /// <summary>
    /// Read when the instance is created, before a test can change the culture, so Dispose can
    /// restore it.
    /// </summary>
    private readonly CultureInfo previous = CultureInfo.CurrentCulture;

    public HRProfilerTests()
    {
        // The clock must be set before Reset, which takes the start of the total runtime from it.
        HRProfiler.Clock = clock;
        HRProfiler.Reset();
    }

    public void Dispose()
    {
        CultureInfo.CurrentCulture = previous;
        HRProfiler.Reset();
        HRProfiler.Clock = new SystemDeviceClock();
    }

    [Theory]
    [InlineData("en-GB", ".")]
    [InlineData("de-DE", ",")]
    public void TheReportListsCompletedTagsWithTotalsAveragesAndTheRuntime(string culture, string point)
    {
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo(culture);
        for (var i = 0; i < 3; i++)
            Measure("layout", 0.25);
        Measure("load", 1.5);
        // Never ended, so it gets no row, but the half second after it counts in the runtime: 3 ×
        // 0.25 + 1.5 + 0.5 = 2.75.
        HRProfiler.StartProfile("neverEnded");
        clock.Advance(0.5);

        // The text holds no full stops except decimal points, so one Replace adapts it to the
        // culture.
        var expected = string.Join('\n',
            "============================",
            "\t\t\t\tProfile results:",
            "============================",
            "",
            "Profile layout took 0.750000000 seconds to complete over 3 iterations, averaging 0.250000000 seconds per call",
            "Profile load took 1.500000000 seconds to complete over 1 iteration, averaging 1.500000000 seconds per call",
            "",
            "============================",
            "\t\tTotal runtime: 2.750 seconds",
            "============================").Replace(".", point, StringComparison.Ordinal);
        Assert.Equal(expected, HRProfiler.Report());
    }

    [Fact]
    public void TwoStartsAndOneEndMeasureFromTheSecondStart()
    {
        // Its two seconds are lost, because the second start of the same tag replaces the first.
        HRProfiler.StartProfile("twice");
        clock.Advance(2);
        Measure("twice", 0.125);

        Assert.Contains("Profile twice took 0.125000000 seconds to complete over 1 iteration", HRProfiler.Report(), StringComparison.Ordinal);
    }

    [Fact]
    public void AfterResetOnlyTheFrameAndTheRuntimeSinceItRemain()
    {
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        Measure("gone", 1);
        HRProfiler.Reset();
        clock.Advance(4.25);

        Assert.Equal(
            "============================\n\t\t\t\tProfile results:\n============================\n\n\n============================\n\t\tTotal runtime: 4.250 seconds\n============================",
            HRProfiler.Report());
    }

    [Fact]
    public void EndingATagNeverStartedLogsTheErrorAndChangesNothing()
    {
        Measure("kept", 1);
        var before = HRProfiler.Report();
        using var log = new LogCapture();

        HRProfiler.EndProfile("unknown");

        // The clock does not move between the two reports, so even the runtime line must be equal.
        Assert.Equal(["Can only end profiling for a tag which has already been started (tag was unknown)"], log.At(GameLogLevel.Error));
        Assert.Equal(before, HRProfiler.Report());
    }

    // Within ten seconds of the start the clock runs on the monotonic time, so a wall clock set back does not show;
    // past them every reading synchronises with the wall clock again.
    [Fact]
    public void TheClockFollowsTheMonotonicTimeUntilTenSecondsHavePassed()
    {
        var start = HRProfiler.UtcNow;
        clock.ShiftWallClock(TimeSpan.FromMinutes(-5));
        clock.Advance(1);
        Assert.Equal(start.AddSeconds(1), HRProfiler.UtcNow);

        // The shifts add up to five minutes ahead while only one second was advanced, so it is the
        // wall clock that carries the reading past the ten seconds.
        clock.ShiftWallClock(TimeSpan.FromMinutes(10));
        Assert.Equal(clock.UtcNow, HRProfiler.UtcNow);
    }

    private void Measure(string tag, double seconds)
    {
        HRProfiler.StartProfile(tag);
        clock.Advance(seconds);
        HRProfiler.EndProfile(tag);
    }
}
