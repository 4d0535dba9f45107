using com.quorvane.larkspire.mvcs.common.model.api;
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.league.model.vo;

namespace com.quorvane.larkspire.mvcs.league.model.api;

/// <summary>The leagues by id, one of them the own club's current league.</summary>
public interface ILeagueModel : IModel<LeagueVO>
{
    LeagueVO? Current { get; set; }

    /// <summary>The stored league played in that season, or none.</summary>
    LeagueVO? GetLeagueBySeasonId(ObjectId? seasonId);
}
