using com.quorvane.larkspire.mvcs.common.model.api;
using com.quorvane.larkspire.mvcs.common.model.impl;
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.league.model.api;
using com.quorvane.larkspire.mvcs.league.model.vo;

namespace com.quorvane.larkspire.mvcs.league.model.impl;

/// <summary>The leagues by id with the current one; setting the current league also stores it. It is its own context data model.</summary>
public class LeagueModel : BaseModel<LeagueVO>, ILeagueModel, IContextDataModel<LeagueVO>
{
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

    public LeagueVO? GetLeagueBySeasonId(ObjectId? seasonId) =>
        seasonId is null ? null : Records.FirstOrDefault(league => league.season?.id == seasonId);
}
