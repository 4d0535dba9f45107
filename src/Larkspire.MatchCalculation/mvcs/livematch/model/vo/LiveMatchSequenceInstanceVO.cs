using com.quorvane.larkspire.mvcs.lineup.model.vo;

namespace com.quorvane.larkspire.mvcs.livematch.model.vo;

/// <summary>A pitch sequence placed in a calculated match.</summary>
public class LiveMatchSequenceInstanceVO
{
    public int id = -123;
    public LiveMatchSequenceVO? sequence;
    public bool homeTeamPerforms;
    public TeamSkillVO? buffTeamSkill;
    public TeamSkillVO? nerfTeamSkill;
    public bool successful = true;

    /// <summary>The players' last names.</summary>
    public string? goalScorerName;

    public string? assistPlayerName;
}
