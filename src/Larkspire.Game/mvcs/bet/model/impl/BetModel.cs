/*
 * Holds the bets through BaseModel and adds a search for one club's tip on one match.
 */
using com.quorvane.larkspire.mvcs.bet.model.api;
using com.quorvane.larkspire.mvcs.bet.model.vo;
using com.quorvane.larkspire.mvcs.club.model.vo;
using com.quorvane.larkspire.mvcs.common.model.impl;
using com.quorvane.larkspire.mvcs.livematch.model.vo;

namespace com.quorvane.larkspire.mvcs.bet.model.impl;

public class BetModel : BaseModel<BetVO>, IBetModel
{
    /// <summary>
    /// The null test comes first because a bet without match or club would otherwise equal a null
    /// argument.
    /// </summary>
    public BetVO? GetByMatchAndClub(MatchVO? match, ClubVO? club) =>
        match is null || club is null ? null : Records.LastOrDefault(bet => ReferenceEquals(bet.match, match) && ReferenceEquals(bet.club, club));
}
