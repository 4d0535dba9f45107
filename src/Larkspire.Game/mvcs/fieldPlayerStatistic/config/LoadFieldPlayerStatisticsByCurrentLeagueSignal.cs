using com.quorvane.larkspire.mvcs.common.model.vo;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.fieldPlayerStatistic.config;

/// <summary>Asks for the current league's player statistics in a sort order, at most so many rows.</summary>
public class LoadFieldPlayerStatisticsByCurrentLeagueSignal : Signal<SortingVO, int>
{
}
