using com.quorvane.larkspire.mvcs.common.model.vo;

namespace com.quorvane.larkspire.mvcs.lineup.model.vo;

/// <summary>A team skill of the catalogue, by its catalogue key.</summary>
public class TeamSkillVO : BaseVO
{
    /// <summary>Ids of the tactic-skill items the lineup's players must carry in active skill slots.</summary>
    public List<string>? requiredSkills;

    /// <summary>Goals the team skill adds when it takes effect.</summary>
    public int goalInfluence;

    /// <summary>Chance, 0 to 1, that it takes effect in a match.</summary>
    public float probability;
}
