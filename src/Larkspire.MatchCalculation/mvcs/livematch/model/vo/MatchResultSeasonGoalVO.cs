namespace com.quorvane.larkspire.mvcs.livematch.model.vo;

/// <summary>What the managers' season goals need of a result.</summary>
public struct MatchResultSeasonGoalVO
{
    public MatchResultSeasonGoalDataVO? homeClub;
    public MatchResultSeasonGoalDataVO? guestClub;
}
