using com.quorvane.larkspire.mvcs.common.model.vo;

namespace com.quorvane.larkspire.mvcs.dailyLoginBonus.model.vo;

/// <summary>The daily login bonus table and its named item lists.</summary>
public class DailyLoginBonusConfigurationVO : BaseVO
{
    /// <summary>The rows as received, never sorted: the row choice expects them by rising minimum streak.</summary>
    public List<DailyLoginBonusVO> dailyRewardsConfiguration = [];

    /// <summary>Item list name to inventory item ids.</summary>
    public Dictionary<string, List<string>> possibleItemRewards = [];
}
