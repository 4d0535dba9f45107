using com.quorvane.larkspire.mvcs.common.model.vo;

namespace com.quorvane.larkspire.mvcs.dailyLoginBonus.model.vo;

/// <summary>One row of the bonus table: from which streak it applies and what it may give.</summary>
public class DailyLoginBonusVO : BaseVO
{
    public int minDays;

    public List<DailyLoginBonusPotVO> pot = [];

    /// <summary>Granted once, when the streak first reaches it.</summary>
    public bool isMilestone;
}
