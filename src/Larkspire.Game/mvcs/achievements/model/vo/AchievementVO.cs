namespace com.quorvane.larkspire.mvcs.achievements.model.vo;

/// <summary>One achievement; its fields come with the achievements feature.</summary>
public class AchievementVO
{
}
