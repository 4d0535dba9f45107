using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;

namespace com.quorvane.larkspire.mvcs.seasonSummary.model.vo;

/// <summary>One player's season as the backend evaluated it.</summary>
public class FPSummaryVO
{
    public FieldPlayerVO? fieldPlayer;

    /// <summary>Only its sign is shown.</summary>
    public int overallRating;

    public int ratingLevel;

    public FPSummaryRewardVO? reward;

    public List<FPSummaryStatisticVO> significantStats = [];
}
