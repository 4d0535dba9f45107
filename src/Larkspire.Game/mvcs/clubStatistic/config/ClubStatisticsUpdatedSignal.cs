using com.quorvane.larkspire.mvcs.clubStatistic.model.vo;
using com.quorvane.larkspire.mvcs.league.model.vo;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.clubStatistic.config;

/// <summary>The statistics rows of a league were loaded.</summary>
public class ClubStatisticsUpdatedSignal : Signal<LeagueVO, List<ClubStatisticVO>>
{
}
