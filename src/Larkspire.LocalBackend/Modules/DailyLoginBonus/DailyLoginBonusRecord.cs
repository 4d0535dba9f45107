namespace Larkspire.LocalBackend.Modules.DailyLoginBonus;

/// <summary>An account's login streak by UTC day, and the prize drawn for its last login day.</summary>
public sealed class DailyLoginBonusRecord
{
    public int Streak { get; set; }

    public int HighestStreak { get; set; }

    public long LastLoginDay { get; set; }

    public long LastRewardCollectedDay { get; set; }

    public int LastMilestoneCollected { get; set; }

    public int PrizeType { get; set; }

    public long PrizeCurrency1 { get; set; }

    public long PrizeCurrency2 { get; set; }

    public List<string> PrizeItemIds { get; set; } = [];

    public List<string> PrizePackIds { get; set; } = [];

    public int PrizeRowMinDays { get; set; }

    public bool PrizeMilestone { get; set; }
}
