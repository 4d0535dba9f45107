using com.quorvane.larkspire.mvcs.seasonSummary.model.vo;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.seasonSummary.config;

/// <summary>A summary was loaded, calculated, collected, shown or its calculation failed.</summary>
public class SeasonSummaryUpdatedSignal : Signal<SeasonSummaryVO>
{
}
