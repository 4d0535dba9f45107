using com.quorvane.larkspire.mvcs.common.model.vo;

namespace com.quorvane.larkspire.mvcs.dailyLoginBonus.model.vo;

/// <summary>The player's login streak as the backend reports it, with the prize of this login.</summary>
public class DailyLoginBonusInstanceVO : BaseVO
{
    public int streak;

    /// <summary>The backend's day number; only compared with <see cref="lastRewardCollectedDay"/>.</summary>
    public long lastLoginDay;

    public long lastRewardCollectedDay;

    public int highestStreak;

    /// <summary>The minimum streak of the last milestone row collected.</summary>
    public int lastMilestoneCollected;

    public string? shortCode;

    /// <summary>This login's prize: the backend's when it sends one, else drawn on the device.</summary>
    public DailyLoginBonusPotVO? nextReward;
}
