using com.quorvane.larkspire.mvcs.common.model.api;
using com.quorvane.larkspire.mvcs.common.model.impl;
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.league.model.api;
using com.quorvane.larkspire.mvcs.league.model.vo;

namespace com.quorvane.larkspire.mvcs.league.model.impl;

/// <summary>The leagues by id with the current one; setting the current league also stores it. It is its own context data model.</summary>
public class LeagueModel : BaseModel<LeagueVO>, ILeagueModel, IContextDataModel<LeagueVO>
{
    private readonly Dictionary<ObjectId, LeagueVO> bySeasonId = [];
    private LeagueVO? current;

    public LeagueVO? Current
    {
        get => current;
        set
        {
            current = value;
            Add(value);
        }
    }

    /// <summary>The league added last for its season wins the season's index entry.</summary>
    public override void Add(LeagueVO? vo)
    {
        if (vo?.season?.id is { } seasonId)
        {
            bySeasonId[seasonId] = vo;
        }

        base.Add(vo);
    }

    public override void Remove(LeagueVO? vo)
    {
        if (vo?.season?.id is { } seasonId && bySeasonId.TryGetValue(seasonId, out var indexed) && ReferenceEquals(indexed, vo))
        {
            bySeasonId.Remove(seasonId);
        }

        base.Remove(vo);
    }

    public override void RemoveAll()
    {
        bySeasonId.Clear();
        base.RemoveAll();
    }

    // Leagues filled by the reader enter the store by id without being added, so they are found by their season too.
    public LeagueVO? GetLeagueBySeasonId(ObjectId? seasonId)
    {
        if (seasonId is null)
        {
            return null;
        }

        return bySeasonId.TryGetValue(seasonId, out var league) ? league : Records.LastOrDefault(stored => stored.season?.id == seasonId);
    }
}
