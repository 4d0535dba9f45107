using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.lineup.model.vo;

namespace com.quorvane.larkspire.mvcs.livematch.model.vo;

/// <summary>One side's season-goal data of a result.</summary>
public struct MatchResultSeasonGoalDataVO
{
    public ObjectId? clubId;
    public float averageSquadAge;

    /// <summary>Strength of the 22 strongest players.</summary>
    public float t22Strength;

    public Dictionary<int, int>? ageMapping;
    public FormationType formationType;
    public int lossesAsAStrongerTeam;
}
