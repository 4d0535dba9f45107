namespace com.quorvane.larkspire.mvcs.seasonSummary.model.vo;

/// <summary>A player's season reward: experience points or strength added.</summary>
public class FPSummaryRewardVO
{
    public FPSummaryRewardType rewardType;

    public float amount;
}
