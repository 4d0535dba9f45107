using com.quorvane.larkspire.mvcs.seasonSummary.model.vo;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.seasonSummary.config;

/// <summary>Collects the club's rewards of a summary.</summary>
public class CollectSeasonSummaryRewardsSignal : Signal<SeasonSummaryVO>
{
}
