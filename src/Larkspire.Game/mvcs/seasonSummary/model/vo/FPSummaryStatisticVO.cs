namespace com.quorvane.larkspire.mvcs.seasonSummary.model.vo;

/// <summary>A statistic the backend found significant; a rating below 1 counts as negative.</summary>
public class FPSummaryStatisticVO
{
    public FPSummaryStatisticType type;

    public float amount;

    public int rating;

    /// <summary>Never sent by the backend.</summary>
    public FPSummaryRewardVO? reward;
}
