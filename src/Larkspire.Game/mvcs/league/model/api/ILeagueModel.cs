using com.quorvane.larkspire.mvcs.common.model.api;
using com.quorvane.larkspire.mvcs.league.model.vo;

namespace com.quorvane.larkspire.mvcs.league.model.api;

/// <summary>Every league seen, by id.</summary>
public interface ILeagueModel : IModel<LeagueVO>
{
}
