namespace com.quorvane.larkspire.mvcs.leaderboard.model.vo;

/// <summary>The sport points of one league step.</summary>
public class LeagueStepConfiguration
{
    public int step;

    public int points;
}
