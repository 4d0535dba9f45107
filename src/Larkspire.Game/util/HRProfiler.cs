using System.Globalization;
using System.Text;
using Larkspire.Engine;

namespace com.quorvane.larkspire.util;

/// <summary>
/// Measures named sections of code for developers: bracket a piece with <see cref="StartProfile"/> and
/// <see cref="EndProfile"/> as often as needed, then print one report. Main thread only; nothing in the game calls it.
/// </summary>
public static class HRProfiler
{
    private const string Rule = "============================";
    private static readonly TimeSpan _maxIdle = TimeSpan.FromSeconds(10);
    private static readonly Dictionary<string, ProfilePoint> profiles = new(StringComparer.Ordinal);
    private static readonly IDeviceClock systemClock = new SystemDeviceClock();
    private static IDeviceClock? clock;
    private static DateTime? startTime;
    private static DateTime _startTime;
    private static TimeSpan? _stopWatch;

    /// <summary>One tag's totals; <see cref="lastRecorded"/> is when it was last started.</summary>
    public readonly record struct ProfilePoint(DateTime lastRecorded, TimeSpan totalTime, int totalCalls);

    /// <summary>The device clock the profiler reads: the engine's, or the one a test sets.</summary>
    public static IDeviceClock Clock
    {
        get => clock ?? Engine.CurrentOrNull?.DeviceClock ?? systemClock;
        set
        {
            clock = value;
            _stopWatch = null;
            startTime = null;
        }
    }

    /// <summary>The wall clock at the last synchronisation plus the monotonic time since it.</summary>
    public static DateTime UtcNow
    {
        get
        {
            var device = Clock;
            var now = device.UtcNow;
            startTime ??= now;
            if (_stopWatch is null || startTime.Value + _maxIdle < now)
            {
                _startTime = now;
                _stopWatch = device.MonotonicElapsed;
            }

            return _startTime + (device.MonotonicElapsed - _stopWatch.Value);
        }
    }

    public static void StartProfile(string tag)
    {
        var now = UtcNow;
        profiles[tag] = profiles.TryGetValue(tag, out var point) ? point with { lastRecorded = now } : new ProfilePoint(now, TimeSpan.Zero, 0);
    }

    public static void EndProfile(string tag)
    {
        if (!profiles.TryGetValue(tag, out var point))
        {
            GameLog.Error("Can only end profiling for a tag which has already been started (tag was " + tag + ")");
            return;
        }

        profiles[tag] = point with { totalTime = point.totalTime + (UtcNow - point.lastRecorded), totalCalls = point.totalCalls + 1 };
    }

    public static void Reset()
    {
        profiles.Clear();
        startTime = Clock.UtcNow;
    }

    public static void PrintResults() => GameLog.Message(Report());

    /// <summary>The report <see cref="PrintResults"/> logs, in the device culture's numbers.</summary>
    public static string Report()
    {
        var now = Clock.UtcNow;
        startTime ??= now;
        var culture = CultureInfo.CurrentCulture;
        var text = new StringBuilder()
            .Append(Rule).Append('\n')
            .Append("\t\t\t\tProfile results:").Append('\n')
            .Append(Rule).Append('\n');
        foreach (var (tag, point) in profiles)
        {
            if (point.totalCalls < 1)
                continue;
            var seconds = point.totalTime.TotalSeconds;
            text.Append('\n')
                .Append("Profile ").Append(tag).Append(" took ").Append(seconds.ToString("F9", culture))
                .Append(" seconds to complete over ").Append(point.totalCalls.ToString(culture))
                .Append(" iteration").Append(point.totalCalls == 1 ? "" : "s")
                .Append(", averaging ").Append((seconds / point.totalCalls).ToString("F9", culture)).Append(" seconds per call");
        }

        return text.Append("\n\n")
            .Append(Rule).Append('\n')
            .Append("\t\tTotal runtime: ").Append((now - startTime.Value).TotalSeconds.ToString("F3", culture)).Append(" seconds").Append('\n')
            .Append(Rule)
            .ToString();
    }
}
