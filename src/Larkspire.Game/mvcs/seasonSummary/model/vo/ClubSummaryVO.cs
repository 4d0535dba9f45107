using com.quorvane.larkspire.mvcs.inventory.model.vo;

namespace com.quorvane.larkspire.mvcs.seasonSummary.model.vo;

/// <summary>The club's rewards of a season; one sent without rewards counts as collected.</summary>
public class ClubSummaryVO
{
    public BoosterPackVO? boosterPack;

    public float rankingPoints;

    public bool rewardsCollected = true;
}
