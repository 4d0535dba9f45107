using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.seasonSummary.model.vo;

namespace com.quorvane.larkspire.mvcs.seasonSummary.service.api;

/// <summary>The own club's season summaries on the backend; every reply fills the summary object the caller holds.</summary>
public interface ISeasonSummaryService
{
    /// <summary>The club's latest summary, or none when the club has none yet.</summary>
    void LoadLatestSeasonSummaryByClubId(ObjectId clubId, Action<SeasonSummaryVO?> successCallback,
        Action<IReadOnlyDictionary<string, object?>> errorCallback);

    void CalculateSeasonSummary(SeasonSummaryVO seasonSummary, Action<SeasonSummaryVO?> successCallback,
        Action<IReadOnlyDictionary<string, object?>> errorCallback);

    void CollectRewards(SeasonSummaryVO summary, Action<SeasonSummaryVO?> successCallback,
        Action<IReadOnlyDictionary<string, object?>> errorCallback);
}
