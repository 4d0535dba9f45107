using com.quorvane.larkspire.mvcs.common.model.vo;

namespace com.quorvane.larkspire.mvcs.dailyLoginBonus.model.vo;

/// <summary>The daily login bonus document; its fields come with the daily login bonus feature.</summary>
public class DailyLoginBonusConfigurationVO : BaseVO
{
}
