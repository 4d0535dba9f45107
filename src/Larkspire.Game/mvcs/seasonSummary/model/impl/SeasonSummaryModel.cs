/*
 * Extends the base model's store with a separate slot for the latest summary; setting Latest adds
 * nothing to the store.
 */
using com.quorvane.larkspire.mvcs.common.model.impl;
using com.quorvane.larkspire.mvcs.seasonSummary.model.api;
using com.quorvane.larkspire.mvcs.seasonSummary.model.vo;

namespace com.quorvane.larkspire.mvcs.seasonSummary.model.impl;

public class SeasonSummaryModel : BaseModel<SeasonSummaryVO>, ISeasonSummaryModel
{
    public SeasonSummaryVO? Latest { get; set; }
}
