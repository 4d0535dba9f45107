using com.quorvane.larkspire.mvcs.dailyLoginBonus.model.vo;

namespace com.quorvane.larkspire.mvcs.dailyLoginBonus.model.api;

/// <summary>The player's login streak and the draw of a login's prize from the bonus table.</summary>
public interface IDailyLoginBonusModel
{
    DailyLoginBonusInstanceVO? CurrentInstance { get; set; }

    /// <summary>A bonus can be collected now.</summary>
    bool IsActive { get; }

    /// <summary>The prize for this login: an entry of the configuration's own pot, not a copy.</summary>
    /// <exception cref="InvalidOperationException">The row's pot is empty.</exception>
    /// <exception cref="ArgumentOutOfRangeException">A random item names an unknown item list.</exception>
    /// <exception cref="ArgumentException">An item list is empty, or a weight is negative.</exception>
    DailyLoginBonusPotVO CalculateReward(DailyLoginBonusInstanceVO instance);
}
