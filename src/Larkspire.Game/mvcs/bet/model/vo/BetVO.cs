using com.quorvane.larkspire.mvcs.club.model.vo;
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.livematch.model.vo;

namespace com.quorvane.larkspire.mvcs.bet.model.vo;

/// <summary>One manager's tip on the final score of a match.</summary>
public class BetVO : BaseVO
{
    public MatchVO? match;

    /// <summary>The club whose manager placed the tip.</summary>
    public ClubVO? club;

    public int? homeResult;

    public int? guestResult;
}
