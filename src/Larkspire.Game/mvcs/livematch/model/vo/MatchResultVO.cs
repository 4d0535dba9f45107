namespace com.quorvane.larkspire.mvcs.livematch.model.vo;

/// <summary>The outcome of a match calculation; its further fields come with the match feature.</summary>
public class MatchResultVO
{
    public int homeGoals;
    public int guestGoals;
    public int homeGoalTries;
    public int guestGoalTries;
    public List<MatchEventVO> events = [];

    /// <summary>The stored score was kept over a recalculated one.</summary>
    public bool faked;
}
