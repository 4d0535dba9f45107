using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.fieldPlayerStatistic.model;
using com.quorvane.larkspire.mvcs.league.model.vo;

namespace com.quorvane.larkspire.mvcs.fieldPlayerStatistic.service.api;

/// <summary>The players' sums over a league, of the clubs run by managers, sorted and limited by the backend.</summary>
public interface IFieldPlayerStatisticService
{
    void LoadFieldPlayerStatisticsByLeague(LeagueVO league, SortingVO sorting, int limit,
        Action<List<FieldPlayerStatisticListEntryVO>> successCallback, Action<IReadOnlyDictionary<string, object?>>? errorCallback);
}
