namespace Larkspire.Engine;

/// <summary>
/// The phases of the last <see cref="Capacity"/> frames with the monotonic time each ended at, oldest first, for the
/// developer panel's profiler page. A fixed ring: recording a frame allocates nothing.
/// </summary>
public sealed class FrameTimings
{
    public const int Capacity = 120;

    private readonly FramePhaseTimes[] phases = new FramePhaseTimes[Capacity];
    private readonly TimeSpan[] endedAt = new TimeSpan[Capacity];
    private int next;

    public int Count { get; private set; }

    /// <summary>The frame <paramref name="index"/> places after the oldest recorded one.</summary>
    public (FramePhaseTimes Phases, TimeSpan EndedAt) this[int index]
    {
        get
        {
            ArgumentOutOfRangeException.ThrowIfNegative(index);
            ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(index, Count);
            var slot = (next - Count + index + Capacity) % Capacity;
            return (phases[slot], endedAt[slot]);
        }
    }

    /// <summary>The last, mean and highest value of one phase over the recorded frames; zero before the first.</summary>
    public (TimeSpan Last, TimeSpan Mean, TimeSpan Highest) Summary(Func<FramePhaseTimes, TimeSpan> phase)
    {
        ArgumentNullException.ThrowIfNull(phase);
        if (Count == 0)
            return default;
        long total = 0;
        var highest = TimeSpan.Zero;
        for (var i = 0; i < Count; i++)
        {
            var value = phase(phases[i]);
            total += value.Ticks;
            if (value > highest)
                highest = value;
        }

        return (phase(phases[(next - 1 + Capacity) % Capacity]), TimeSpan.FromTicks(total / Count), highest);
    }

    internal void Record(FramePhaseTimes frame, TimeSpan monotonicNow)
    {
        phases[next] = frame;
        endedAt[next] = monotonicNow;
        next = (next + 1) % Capacity;
        if (Count < Capacity)
            Count++;
    }
}
