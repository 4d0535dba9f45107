using com.quorvane.larkspire.mvcs.bet.model.vo;
using com.quorvane.larkspire.mvcs.club.model.vo;
using com.quorvane.larkspire.mvcs.common.model.api;
using com.quorvane.larkspire.mvcs.livematch.model.vo;

namespace com.quorvane.larkspire.mvcs.bet.model.api;

/// <summary>The bets on matches by id.</summary>
public interface IBetModel : IModel<BetVO>
{
    /// <summary>The last held bet of that match and club (the same records), or none.</summary>
    BetVO? GetByMatchAndClub(MatchVO? match, ClubVO? club);
}
