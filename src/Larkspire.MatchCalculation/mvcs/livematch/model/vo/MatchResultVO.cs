using com.quorvane.larkspire.util;

namespace com.quorvane.larkspire.mvcs.livematch.model.vo;

/// <summary>The outcome of one match calculation.</summary>
public class MatchResultVO
{
    public int homeGoals;
    public int guestGoals;
    public int homeGoalTries;
    public int guestGoalTries;

    /// <summary>The events with their real-time schedule, in timeline order.</summary>
    public List<MatchEventVO> events = [];

    private string[]? completeEventLines;
    private Func<string[]>? completeEventsWriter;
    private string? debugText;
    private Func<string>? debugTextWriter;

    /// <summary>One log line per event, filled only when raw data is sent.</summary>
    public string[]? completeEvents
    {
        get => completeEventLines ??= Take(ref completeEventsWriter);
        set
        {
            completeEventLines = value;
            completeEventsWriter = null;
        }
    }

    /// <summary>Nothing fills it.</summary>
    public float ingameTimeDuration;

    /// <summary>Real-time length in ms: the match duration plus every event's.</summary>
    public long realtimeDuration;

    /// <summary>The recording source with every number drawn, kept when raw data is sent.</summary>
    public RandomWrapper? usedRandom;

    /// <summary>The stored score was kept over a recalculated one.</summary>
    public bool faked;

    public MatchStrengthVO homeStrength;
    public MatchStrengthVO guestStrength;

    /// <summary>Diagnostics of the goal distribution, sent with the result.</summary>
    public string? additionalDebugData
    {
        get => debugText ??= Take(ref debugTextWriter);
        set
        {
            debugText = value;
            debugTextWriter = null;
        }
    }

    public MatchResultSeasonGoalVO seasonGoal;

    /// <summary>The lines are written on their first read; most results are never asked for them.</summary>
    public void WriteCompleteEventsOnRead(Func<string[]> writer)
    {
        ArgumentNullException.ThrowIfNull(writer);
        completeEventLines = null;
        completeEventsWriter = writer;
    }

    /// <summary>The debug text is written on its first read from a source that no longer changes.</summary>
    public void WriteDebugDataOnRead(Func<string> writer)
    {
        ArgumentNullException.ThrowIfNull(writer);
        debugText = null;
        debugTextWriter = writer;
    }

    private static T? Take<T>(ref Func<T>? writer) where T : class
    {
        var write = writer;
        writer = null;
        return write?.Invoke();
    }
}
