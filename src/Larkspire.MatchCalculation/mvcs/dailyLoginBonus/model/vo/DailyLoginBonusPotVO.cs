using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.util;

namespace com.quorvane.larkspire.mvcs.dailyLoginBonus.model.vo;

/// <summary>One weighted prize of a bonus row's pot.</summary>
public class DailyLoginBonusPotVO : IProbabilityProvider
{
    public DailyLoginBonusPotRewardType type;

    /// <summary>The name of an item list of the configuration (random items only).</summary>
    public string? possibleRewardItem;

    /// <summary>The coins of a coin prize, the full reward, or the drawn item of a random item.</summary>
    public RewardVO reward = new();

    public int Probability { get; set; }
}
