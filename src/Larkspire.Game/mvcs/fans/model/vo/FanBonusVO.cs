using com.quorvane.larkspire.mvcs.common.model.vo;

namespace com.quorvane.larkspire.mvcs.fans.model.vo;

/// <summary>What the club's fans bring, as the backend computed it; fractions are 0.05 for 5 %.</summary>
public class FanBonusVO : BaseVO
{
    public int memberCount;

    public FanMorale fanMorale = new();

    public int fanClubCount;

    public int activeFanClubCount;

    public int activeFirstLeagueFanClubCount;

    public int leagueStepFanClubs;

    public float matchBonus;

    /// <summary>Raises the marketing revenue while the league runs.</summary>
    public float budgetBonus;

    /// <summary>Raises the marketing revenue before the league has started.</summary>
    public float fanClubBudgetBonus;

    public float leagueStepBudgetBonus;
}
