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

    /// <summary>One log line per event, filled only when raw data is sent.</summary>
    public string[]? completeEvents;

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
    public string? additionalDebugData;

    public MatchResultSeasonGoalVO seasonGoal;
}
