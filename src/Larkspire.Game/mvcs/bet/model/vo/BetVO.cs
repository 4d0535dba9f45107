using com.quorvane.larkspire.mvcs.club.model.vo;
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.livematch.model.vo;

namespace com.quorvane.larkspire.mvcs.bet.model.vo;

/// <summary>A manager's tip on a match's final score.</summary>
public class BetVO : BaseVO
{
    public MatchVO? match;

    /// <summary>The club whose manager placed the bet.</summary>
    public ClubVO? club;

    public int? homeResult;
    public int? guestResult;
}
