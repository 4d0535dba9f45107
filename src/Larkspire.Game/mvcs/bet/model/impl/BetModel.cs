using com.quorvane.larkspire.mvcs.bet.model.api;
using com.quorvane.larkspire.mvcs.bet.model.vo;
using com.quorvane.larkspire.mvcs.club.model.vo;
using com.quorvane.larkspire.mvcs.common.model.impl;
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.livematch.model.vo;

namespace com.quorvane.larkspire.mvcs.bet.model.impl;

/// <summary>The tips by id, kept in the order they were stored so the newest is found first.</summary>
public class BetModel : BaseModel<BetVO>, IBetModel
{
    private readonly List<BetVO> stored = [];

    public override void Add(BetVO? vo)
    {
        if (vo?.id is null)
        {
            return;
        }

        stored.Remove(vo);
        stored.Add(vo);
        base.Add(vo);
    }

    // The reader stores a new tip by id before any command adds it, so such tips are ordered by their id's store.
    public override BetVO? GetById(ObjectId? id)
    {
        var known = ContainsId(id);
        var bet = base.GetById(id);
        if (!known && bet is not null)
        {
            stored.Add(bet);
        }

        return bet;
    }

    public override void Remove(BetVO? vo)
    {
        if (vo is not null)
        {
            stored.Remove(vo);
        }

        base.Remove(vo);
    }

    public override void RemoveAll()
    {
        stored.Clear();
        base.RemoveAll();
    }

    public List<BetVO> GetByMatchId(ObjectId? matchId) =>
        matchId is null ? [] : Enumerable.Reverse(stored).Where(bet => bet.match?.id == matchId).ToList();

    public BetVO? GetByMatchAndClub(MatchVO? match, ClubVO? club) =>
        match is null || club is null
            ? null
            : Enumerable.Reverse(stored).FirstOrDefault(bet => ReferenceEquals(bet.match, match) && ReferenceEquals(bet.club, club));
}
