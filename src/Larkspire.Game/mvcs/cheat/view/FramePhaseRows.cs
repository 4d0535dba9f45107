#if DEBUG
using System.Globalization;
using Larkspire.Engine;

namespace com.quorvane.larkspire.mvcs.cheat.view;

/// <summary>The profiler page's table: the last, mean and highest milliseconds of each frame phase, in the device culture.</summary>
public static class FramePhaseRows
{
    private static readonly (string Name, Func<FramePhaseTimes, TimeSpan> Phase)[] Phases =
    [
        ("Logic", phases => phases.Logic),
        ("Cameras", phases => phases.Cameras),
        ("Drawing", phases => phases.Drawing),
        ("Present", phases => phases.Present),
        ("End of frame", phases => phases.EndOfFrame),
    ];

    public static string Text(FrameTimings timings)
    {
        ArgumentNullException.ThrowIfNull(timings);
        var culture = CultureInfo.CurrentCulture;
        var rows = Phases.Select(row =>
        {
            var (last, mean, highest) = timings.Summary(row.Phase);
            return string.Format(culture, "{0}: last {1:F2} ms, mean {2:F2} ms, highest {3:F2} ms", row.Name, last.TotalMilliseconds, mean.TotalMilliseconds, highest.TotalMilliseconds);
        });
        return string.Format(culture, "The last {0} frames\n", timings.Count) + string.Join('\n', rows);
    }
}
#endif
