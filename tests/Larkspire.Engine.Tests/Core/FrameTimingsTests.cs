/*
 * Fills a FrameTimings by hand with known durations to check which frames it keeps and how it sums
 * them up, then steps an engine on a manual clock to check that it records its own frames. Index 0
 * is the oldest kept frame and Count - 1 the newest.
 */
namespace Larkspire.Engine.Tests.Core;

/// <summary>The record of the last frames' phases: its ring, its summaries and the engine's frames in it.</summary>
public sealed class FrameTimingsTests
{
    /// <summary>
    /// The logic time alone is set, so its milliseconds serve as the frame's number.
    /// </summary>
    private static FramePhaseTimes Logic(int ms) => new(TimeSpan.FromMilliseconds(ms), TimeSpan.Zero, TimeSpan.Zero, TimeSpan.Zero, TimeSpan.Zero);

    [Fact]
    public void PastItsCapacityTheOldestFramesGiveWayAndTheSummaryCoversTheKeptOnes()
    {
        var timings = new FrameTimings();
        // Ten frames too many are recorded, so frames 1 to 10 drop out and frame 11 becomes index
        // 0.
        for (var frame = 1; frame <= FrameTimings.Capacity + 10; frame++)
            timings.Record(Logic(frame), TimeSpan.FromMilliseconds(frame * 33));

        Assert.Equal(FrameTimings.Capacity, timings.Count);
        Assert.Equal((Logic(11), TimeSpan.FromMilliseconds(11 * 33)), timings[0]);
        Assert.Equal(Logic(FrameTimings.Capacity + 10), timings[FrameTimings.Capacity - 1].Phases);
        // The kept frames run from 11 to 130, which gives a mean of (11 + 130) / 2 = 70.5.
        var (last, mean, highest) = timings.Summary(phases => phases.Logic);
        Assert.Equal((130, 70.5, 130), (last.TotalMilliseconds, mean.TotalMilliseconds, highest.TotalMilliseconds));
    }

    [Fact]
    public void BeforeTheFirstFrameTheSummaryIsZeroAndNoFrameCanBeRead()
    {
        var timings = new FrameTimings();

        // With no frames there is nothing to divide by, and the summary must still give zeros.
        Assert.Equal(default, timings.Summary(phases => phases.Drawing));
        Assert.Throws<ArgumentOutOfRangeException>(() => timings[0]);
    }

    [Fact]
    public void EachEngineFrameIsRecordedAtTheDevicesMonotonicTime()
    {
        var clock = new ManualDeviceClock();
        using var host = new HeadlessEngine(new EngineOptions { DeviceClock = clock, LogToConsole = false });
        host.Step();
        // The clock moves between the two steps, so their end times lie at least half a second
        // apart.
        clock.Advance(0.5);
        host.Step();

        var timings = host.Engine.FrameTimings;
        Assert.Equal(clock.MonotonicElapsed, timings[timings.Count - 1].EndedAt);
        Assert.True(timings[timings.Count - 1].EndedAt - timings[timings.Count - 2].EndedAt >= TimeSpan.FromSeconds(0.5));
        Assert.Equal(host.Engine.LastFramePhases, timings[timings.Count - 1].Phases);
    }
}
