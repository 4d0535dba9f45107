using System.Diagnostics;
using System.Reflection;

namespace Larkspire.Engine.Bench;

/// <summary>Times recording one frame's phases into the engine's record of the last frames, which must not allocate.</summary>
internal sealed class FrameTimingsCase : IBenchCase
{
    // A thousandth of the 33 ms frame.
    public const double Budget = 0.033;

    private readonly FrameTimings timings = new();
    private readonly FramePhaseTimes frame = new(TimeSpan.FromMilliseconds(4), TimeSpan.FromMilliseconds(1), TimeSpan.FromMilliseconds(6), TimeSpan.FromMilliseconds(2), TimeSpan.Zero);
    private readonly Action<FramePhaseTimes, TimeSpan> record;
    private TimeSpan now;

    // Only the engine records frames; the bench reaches the same method once, outside the timing.
    public FrameTimingsCase() =>
        record = typeof(FrameTimings).GetMethod("Record", BindingFlags.Instance | BindingFlags.NonPublic)!.CreateDelegate<Action<FramePhaseTimes, TimeSpan>>(timings);

    public string Name => $"record one frame's phases (of the last {FrameTimings.Capacity})";

    public double BudgetMilliseconds => Budget;

    public long? BudgetBytes => 0;

    public double Sample()
    {
        now += TimeSpan.FromMilliseconds(33);
        var watch = Stopwatch.StartNew();
        record(frame, now);
        watch.Stop();
        return watch.Elapsed.TotalMilliseconds;
    }

    public void Dispose()
    {
    }
}
