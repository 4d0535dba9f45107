using com.quorvane.larkspire.mvcs.common.model.vo;

namespace com.quorvane.larkspire.mvcs.achievements.model.vo;

/// <summary>One achievement; its id is its short code.</summary>
public class AchievementVO : BaseVO
{
    /// <summary>The name from the backend's list; the overlay's collect finds the achievement's categories by it.</summary>
    public string? name;

    public string? description;

    public bool earned;

    /// <summary>Paid on the collect; only the budget (currency1) and the coins (currency2) are filled.</summary>
    public RewardVO reward = new();

    /// <summary>The category's counter value at which this achievement unlocks.</summary>
    public int limit;
}
