/*
 * Checks how engine time follows the steps it is given, and how the manual device clock separates
 * wall time from elapsed time. The engine tests create their own engine, step it and read the
 * static EngineTime; the clock tests use ManualDeviceClock alone.
 */
using Larkspire.Engine.Tests.Support;

namespace Larkspire.Engine.Tests.Time;

public class FrameTimeTests
{
    [Fact]
    public void FrameCountIsZeroBeforeTheFirstFrameAndCountsEachFrame()
    {
        using var engine = TestEngine.Create();
        Assert.Equal(0, EngineTime.FrameCount);
        engine.RunFrames(3);
        Assert.Equal(3, EngineTime.FrameCount);
    }

    /// <summary>
    /// The step is clamped to 1/3 second first and scaled afterwards: a step of 2 at scale 0.5
    /// gives 1/3 * 0.5 = 1/6, not 1. The unscaled values keep the full step.
    /// </summary>
    [Theory]
    [InlineData(0.1f, 1f, 0.1f)]
    [InlineData(1.0f, 1f, 1f / 3f)]
    [InlineData(0.1f, 0f, 0f)]
    [InlineData(0.1f, 2f, 0.2f)]
    [InlineData(2.0f, 0.5f, 1f / 6f)]
    public void GameDeltaIsTheClampedStepTimesTheScale(float step, float scale, float expectedDelta)
    {
        using var engine = TestEngine.Create();
        // Uses up the first frame, which lasts 1/30 second whatever step is passed. The totals
        // checked below therefore start from 1/30.
        engine.Step();
        EngineTime.TimeScale = scale;
        engine.Step(step);
        Assert.Equal(expectedDelta, EngineTime.DeltaTime, 5);
        Assert.Equal(step, EngineTime.UnscaledDeltaTime, 5);
        Assert.Equal(1f / 30f + expectedDelta, EngineTime.Time, 5);
        Assert.Equal(1f / 30f + step, EngineTime.UnscaledTime, 5);
    }

    [Fact]
    public void TheFirstFrameStepsOneFrameAtTheTargetRate()
    {
        using var engine = TestEngine.Create();
        engine.Step(0.5f);
        Assert.Equal(1f / 30f, EngineTime.DeltaTime, 6);
    }

    [Fact]
    public void RealtimeMovesWithinAFrameAndIgnoresTheTimeScaleAndWallClockChanges()
    {
        using var engine = TestEngine.Create();
        EngineTime.TimeScale = 0f;
        engine.RunFrames(3);
        Assert.Equal(0.1f, EngineTime.RealtimeSinceStartup, 4);
        Assert.Equal(1f / 30f * 0f + 0f, EngineTime.Time - 0f, 4);

        engine.Clock.ShiftWallClock(TimeSpan.FromHours(-5));
        Assert.Equal(0.1f, EngineTime.RealtimeSinceStartup, 4);

        // Advancing the clock without a step shows that real time is not frozen per frame: 3/30 +
        // 0.25 = 0.35.
        engine.Clock.Advance(0.25);
        Assert.Equal(0.35f, EngineTime.RealtimeSinceStartup, 4);
    }

    [Fact]
    public void ADeviceClockChangeMovesTheWallClockOnly()
    {
        var start = new DateTime(2025, 3, 29, 23, 0, 0, DateTimeKind.Utc);
        var clock = new ManualDeviceClock(start);
        var monotonic = clock.MonotonicElapsed;

        clock.ShiftWallClock(TimeSpan.FromDays(1));
        Assert.Equal(start.AddDays(1), clock.UtcNow);
        Assert.Equal(monotonic, clock.MonotonicElapsed);

        clock.Advance(TimeSpan.FromMinutes(1));
        Assert.Equal(start.AddDays(1).AddMinutes(1), clock.UtcNow);
        Assert.Equal(monotonic + TimeSpan.FromMinutes(1), clock.MonotonicElapsed);
    }

    [Fact]
    public void LocalTimeFollowsTheZoneAcrossADaylightSavingChange()
    {
        // Summer time adds one hour from the last Sunday of March at 02:00 to the last Sunday of
        // October at 03:00; week 5 means the last one in the month.
        var rule = TimeZoneInfo.AdjustmentRule.CreateAdjustmentRule(
            DateTime.MinValue.Date, DateTime.MaxValue.Date, TimeSpan.FromHours(1),
            TimeZoneInfo.TransitionTime.CreateFloatingDateRule(new DateTime(1, 1, 1, 2, 0, 0), 3, 5, DayOfWeek.Sunday),
            TimeZoneInfo.TransitionTime.CreateFloatingDateRule(new DateTime(1, 1, 1, 3, 0, 0), 10, 5, DayOfWeek.Sunday));
        var zone = TimeZoneInfo.CreateCustomTimeZone("Test+1", TimeSpan.FromHours(1), "Test+1", "Test+1", "Test+1 summer", [rule]);
        var clock = new ManualDeviceClock(new DateTime(2025, 3, 30, 0, 30, 0, DateTimeKind.Utc), zone);

        Assert.Equal(new DateTime(2025, 3, 30, 1, 30, 0), clock.LocalNow);
        // 01:30 UTC would be 02:30 in standard time, but the clocks jump from 02:00 to 03:00 that
        // day, so local time reads 03:30.
        clock.Advance(TimeSpan.FromHours(1));
        Assert.Equal(new DateTime(2025, 3, 30, 3, 30, 0), clock.LocalNow);
    }

    [Fact]
    public void ANegativeTimeScaleIsRefused()
    {
        using var engine = TestEngine.Create();
        Assert.Throws<ArgumentOutOfRangeException>(() => EngineTime.TimeScale = -1f);
    }
}
