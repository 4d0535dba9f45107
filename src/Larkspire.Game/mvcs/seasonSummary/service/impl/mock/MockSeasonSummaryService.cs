using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.seasonSummary.model.vo;
using com.quorvane.larkspire.mvcs.seasonSummary.service.api;

namespace com.quorvane.larkspire.mvcs.seasonSummary.service.impl.mock;

/// <summary>The offline summaries: only a collection, which marks the summary collected in place.</summary>
public class MockSeasonSummaryService : ISeasonSummaryService
{
    public void LoadLatestSeasonSummaryByClubId(ObjectId clubId, Action<SeasonSummaryVO?> successCallback,
        Action<IReadOnlyDictionary<string, object?>> errorCallback) => throw new NotImplementedException();

    public void CalculateSeasonSummary(SeasonSummaryVO seasonSummary, Action<SeasonSummaryVO?> successCallback,
        Action<IReadOnlyDictionary<string, object?>> errorCallback) => throw new NotImplementedException();

    public void CollectRewards(SeasonSummaryVO summary, Action<SeasonSummaryVO?> successCallback,
        Action<IReadOnlyDictionary<string, object?>> errorCallback)
    {
        ArgumentNullException.ThrowIfNull(summary);
        ArgumentNullException.ThrowIfNull(successCallback);
        summary.clubSummary.rewardsCollected = true;
        successCallback(summary);
    }
}
