using com.quorvane.larkspire.util;

namespace com.quorvane.larkspire.mvcs.livematch.model.vo;

/// <summary>One predefined result, chosen by its weight.</summary>
public class MatchPredefinedResultVO : IProbabilityProvider
{
    public int chanceToSelect;
    public int goalsStrongerTeam;
    public int goalsWeakerTeam;

    public int Probability => chanceToSelect;
}
