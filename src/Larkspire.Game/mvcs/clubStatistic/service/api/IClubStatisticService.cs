using com.quorvane.larkspire.mvcs.clubStatistic.model.vo;
using com.quorvane.larkspire.mvcs.league.model.vo;

namespace com.quorvane.larkspire.mvcs.clubStatistic.service.api;

/// <summary>The statistics rows of every club of a league.</summary>
public interface IClubStatisticService
{
    void GetClubStatisticsByLeague(LeagueVO league, Action<List<ClubStatisticVO>> success, Action<IReadOnlyDictionary<string, object?>>? failure);
}
