using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;

namespace com.quorvane.larkspire.mvcs.staff.model.vo;

/// <summary>The effect block of a staff offer, perk or hired staff member.</summary>
public class EmployeePropertyVO
{
    public float freshnesGain;
    public float freshnesDrain;
    public float moralGain;
    public float moralDrain;
    public float formGain;
    public float formDrain;
    public float injuryFactor;
    public float redCardFactor;
    public float guestMatchBoost;
    public float strongerOpponentBoost;

    /// <summary>What a scout adds to the club's scouting base level.</summary>
    public int scoutingLevel;

    /// <summary>What an analyst reveals of the next opponent: 1 lineups, 2 also formations, 3 also match strengths.</summary>
    public int analysisLevel;

    public Dictionary<FieldPlayerPlayStyle, int>? formMax;
}
