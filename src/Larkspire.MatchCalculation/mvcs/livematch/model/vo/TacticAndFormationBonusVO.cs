namespace com.quorvane.larkspire.mvcs.livematch.model.vo;

/// <summary>The lineup and formation bonuses of one tactic.</summary>
public class TacticAndFormationBonusVO
{
    public int lineUpBonusAgainstStrongerTeam;
    public int lineUpBonusAgainstWeakerTeam;

    /// <summary>Element rating + 4 is the bonus against an opponent formation of that rating.</summary>
    public int[]? formationBonuses;
}
