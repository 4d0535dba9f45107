namespace com.quorvane.larkspire.mvcs.seasonSummary.model.vo;

/// <summary>The member names are the wire names of a reward.</summary>
public enum FPSummaryRewardType
{
    experience = 0,
    strength = 1,
}
