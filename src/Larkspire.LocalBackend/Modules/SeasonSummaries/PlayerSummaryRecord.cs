namespace Larkspire.LocalBackend.Modules.SeasonSummaries;

/// <summary>One player's evaluated season; the reward is "experience" or "strength" with its amount.</summary>
public sealed class PlayerSummaryRecord
{
    public string FieldPlayerId { get; set; } = "";

    public int OverallRating { get; set; }

    public int RatingLevel { get; set; }

    public string? RewardType { get; set; }

    public double RewardAmount { get; set; }

    public List<StatisticRecord> Statistics { get; set; } = [];
}
