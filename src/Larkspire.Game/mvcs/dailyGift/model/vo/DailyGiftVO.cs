using com.quorvane.larkspire.mvcs.common.model.vo;

namespace com.quorvane.larkspire.mvcs.dailyGift.model.vo;

/// <summary>The player's daily gift: what it holds and whether it was collected. Its reader comes with the daily gift.</summary>
public class DailyGiftVO : BaseVO
{
    public DailyGiftRewardType rewardType;

    public long rewardAmount;

    public bool collected;

    /// <summary>The backend's number of the day on which the gift was rolled.</summary>
    public int rolledDay;
}
