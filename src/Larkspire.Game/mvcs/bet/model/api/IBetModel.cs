using com.quorvane.larkspire.mvcs.bet.model.vo;
using com.quorvane.larkspire.mvcs.club.model.vo;
using com.quorvane.larkspire.mvcs.common.model.api;
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.livematch.model.vo;

namespace com.quorvane.larkspire.mvcs.bet.model.api;

/// <summary>Every tip read during the run; none is ever removed.</summary>
public interface IBetModel : IModel<BetVO>
{
    /// <summary>Every tip on the match of that id, the one stored last first.</summary>
    List<BetVO> GetByMatchId(ObjectId? matchId);

    /// <summary>The tip stored last on this very match record by this very club record, or none.</summary>
    BetVO? GetByMatchAndClub(MatchVO? match, ClubVO? club);
}
