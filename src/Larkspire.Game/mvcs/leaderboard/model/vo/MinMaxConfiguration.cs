namespace com.quorvane.larkspire.mvcs.leaderboard.model.vo;

/// <summary>The points of one band of values; an open end has no bound.</summary>
public class MinMaxConfiguration
{
    public int? min;

    public int? max;

    public int points;
}
