namespace com.quorvane.larkspire.mvcs.dailyLoginBonus.model.vo;

/// <summary>The player's daily login bonus of one day; its fields come with the daily login bonus feature.</summary>
public class DailyLoginBonusInstanceVO
{
}
