using com.quorvane.larkspire.mvcs.common.model.vo;

namespace com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;

/// <summary>The balancing field player values are computed with, from the "fieldPlayerSkillBalance" property.</summary>
public class FieldPlayerBalancingVO
{
    /// <summary>Potential thresholds of the potential rating, one per rating from 1 upwards.</summary>
    public List<int>? potential;

    /// <summary>Row n - 1: the experience each slot needs when the player has n skill slots.</summary>
    public int[][]? skillExperienceRequirements;

    public NestedFormular? marketValueFormular;

    public NestedFormular? trainingProgressFormular;

    /// <summary>A top talent has a potential above this.</summary>
    public int topTalentFieldPlayerMinTalent;

    /// <summary>A top talent is younger than this.</summary>
    public int topTalentFieldPlayerMaxAge;

    /// <summary>From this age on the exact potential rating is shown.</summary>
    public int potentialRevealAge;

    /// <summary>Per position: how many stronger players of that position in a buying club a star accepts.</summary>
    public Dictionary<FieldPlayerPosition, int>? strongPlayerMaxCompetingPlayerDict;

    public Dictionary<FieldPlayerPosition, int>? topTalentMaxCompetingPlayerDict;

    /// <summary>Per cent of the potential from which the training screens show it as reached.</summary>
    public int potentialReachedThreshold;

    /// <summary>The strength tiers; null when not configured.</summary>
    public List<FieldPlayerProgressVO>? strengthProgressMapping;

    public FieldplayerPotentialRangeVO potentialRange = new() { up = 2, down = -2 };

    public int starPlayerStrengthThreshold;

    /// <summary>Worn vanity items a strong player needs to count as a star.</summary>
    public int starPlayerVanityItemsThreshold;

    /// <summary>Not carried by the property, so it stays 0.</summary>
    public int criticalMoralThreshold;

    public float wrongPositionDebuff = 0.1f;

    public float sidePosition1Debuff = 0.9f;

    public float sidePosition2Debuff = 0.8f;
}
