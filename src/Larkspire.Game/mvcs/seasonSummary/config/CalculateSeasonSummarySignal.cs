using com.quorvane.larkspire.mvcs.seasonSummary.model.vo;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.seasonSummary.config;

/// <summary>Asks the backend to calculate a summary still open.</summary>
public class CalculateSeasonSummarySignal : Signal<SeasonSummaryVO>
{
}
