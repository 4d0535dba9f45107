/*
 * Keeps one record per match id in memory and hands out the stored object itself, so a change made
 * to it reaches whoever else holds it.
 */
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.matchPreparation.model.api;
using com.quorvane.larkspire.mvcs.matchPreparation.vo;

namespace com.quorvane.larkspire.mvcs.matchPreparation.model.impl;

public class MatchPreparationModel : IMatchPreparationModel
{
    private readonly Dictionary<ObjectId, MatchPreparationVO> byMatch = [];

    public void Add(MatchPreparationVO vo)
    {
        ArgumentNullException.ThrowIfNull(vo);
        // A record without a match id has no key and is dropped silently.
        if (vo.nextMatchId is { } id)
        {
            byMatch[id] = vo;
        }
    }

    public MatchPreparationVO Get(ObjectId matchId)
    {
        ArgumentNullException.ThrowIfNull(matchId);
        if (!byMatch.TryGetValue(matchId, out var vo))
        {
            vo = new MatchPreparationVO { nextMatchId = matchId };
            byMatch[matchId] = vo;
        }
        return vo;
    }
}
