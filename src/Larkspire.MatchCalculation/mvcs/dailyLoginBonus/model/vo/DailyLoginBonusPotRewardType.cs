namespace com.quorvane.larkspire.mvcs.dailyLoginBonus.model.vo;

public enum DailyLoginBonusPotRewardType
{
    /// <summary>An amount of coins.</summary>
    Currency2 = 0,

    /// <summary>One item drawn from a named item list.</summary>
    RandomItem = 1,

    /// <summary>A full reward: budget, coins, items and packs.</summary>
    Reward = 2,
}
