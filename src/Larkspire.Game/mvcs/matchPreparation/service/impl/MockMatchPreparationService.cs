/*
 * Answers each request at once, before the call returns, with a newly made record, and never uses
 * the error callback.
 */
using com.quorvane.larkspire.mvcs.club.model.vo;
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.matchPreparation.service.api;
using com.quorvane.larkspire.mvcs.matchPreparation.vo;

namespace com.quorvane.larkspire.mvcs.matchPreparation.service.impl;

/// <summary>The offline analyst: a made-up opponent and no values.</summary>
public class MockMatchPreparationService : IMatchPreparationService
{
    public void LoadMatchPreparationByMatch(ObjectId matchId, Action<MatchPreparationVO> callback, Action<IReadOnlyDictionary<string, object?>>? errorCallback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        // The record carries no updateTimeStamp, so it still counts as empty and the next check
        // asks again.
        callback(new MatchPreparationVO { nextMatchId = matchId, opponentClub = new ClubVO { name = "MockClub" } });
    }
}
