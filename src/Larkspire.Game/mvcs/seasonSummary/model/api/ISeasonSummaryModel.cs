using com.quorvane.larkspire.mvcs.common.model.api;
using com.quorvane.larkspire.mvcs.seasonSummary.model.vo;

namespace com.quorvane.larkspire.mvcs.seasonSummary.model.api;

/// <summary>The summaries read by id, and the own club's latest one (null until one was loaded).</summary>
public interface ISeasonSummaryModel : IModel<SeasonSummaryVO>
{
    SeasonSummaryVO? Latest { get; set; }
}
