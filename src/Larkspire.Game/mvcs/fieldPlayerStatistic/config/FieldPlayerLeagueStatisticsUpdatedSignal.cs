using com.quorvane.larkspire.mvcs.fieldPlayerStatistic.model;
using com.quorvane.larkspire.mvcs.league.model.vo;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.fieldPlayerStatistic.config;

/// <summary>A league's player statistics were loaded, with their clubs and names.</summary>
public class FieldPlayerLeagueStatisticsUpdatedSignal : Signal<LeagueVO, List<FieldPlayerStatisticListEntryVO>>
{
}
