namespace com.quorvane.larkspire.mvcs.dailyGift.model.vo;

/// <summary>What a daily gift holds.</summary>
public enum DailyGiftRewardType
{
    nothing = 0,
    coins = 1,
    budget = 2,
}
