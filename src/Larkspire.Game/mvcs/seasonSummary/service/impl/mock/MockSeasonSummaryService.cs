using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.seasonSummary.model.vo;
using com.quorvane.larkspire.mvcs.seasonSummary.service.api;

namespace com.quorvane.larkspire.mvcs.seasonSummary.service.impl.mock;

/// <summary>
/// The offline summaries: only a collection, which marks the summary collected in place. Loading and calculating
/// are not offered offline; they report a not-implemented error to the caller, whose command then fails as for any
/// backend error, instead of throwing inside it.
/// </summary>
public class MockSeasonSummaryService : ISeasonSummaryService
{
    public const string NOT_IMPLEMENTED = "NOT_IMPLEMENTED";

    public void LoadLatestSeasonSummaryByClubId(ObjectId clubId, Action<SeasonSummaryVO?> successCallback,
        Action<IReadOnlyDictionary<string, object?>> errorCallback) => NotImplemented(errorCallback, nameof(LoadLatestSeasonSummaryByClubId));

    public void CalculateSeasonSummary(SeasonSummaryVO seasonSummary, Action<SeasonSummaryVO?> successCallback,
        Action<IReadOnlyDictionary<string, object?>> errorCallback) => NotImplemented(errorCallback, nameof(CalculateSeasonSummary));

    public void CollectRewards(SeasonSummaryVO summary, Action<SeasonSummaryVO?> successCallback,
        Action<IReadOnlyDictionary<string, object?>> errorCallback)
    {
        ArgumentNullException.ThrowIfNull(summary);
        ArgumentNullException.ThrowIfNull(successCallback);
        summary.clubSummary.rewardsCollected = true;
        successCallback(summary);
    }

    private static void NotImplemented(Action<IReadOnlyDictionary<string, object?>> errorCallback, string operation)
    {
        ArgumentNullException.ThrowIfNull(errorCallback);
        errorCallback(new Dictionary<string, object?> { ["error"] = NOT_IMPLEMENTED, ["operation"] = operation });
    }
}
