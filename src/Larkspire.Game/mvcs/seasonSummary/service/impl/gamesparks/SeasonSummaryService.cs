/*
 * Loads, calculates and collects a club's season summary through backend log events, with one
 * cached reply per season shared by the three operations. A load without a current season or
 * within its first day goes straight to the backend; a later one goes through the cache under
 * CacheKey, and ReadCached returns the moment until which that reply keeps. A calculation drops
 * the cached reply and a collection stores its own raw reply there, so all three must agree on the
 * key and on the reply's shape, which Read unpacks.
 */
using System.Globalization;
using com.quorvane.larkspire.backend;
using com.quorvane.larkspire.backend.requests;
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.season.model.api;
using com.quorvane.larkspire.mvcs.seasonSummary.model.vo;
using com.quorvane.larkspire.mvcs.seasonSummary.service.api;
using com.quorvane.larkspire.util;
using Larkspire.BackendClient;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.seasonSummary.service.impl.gamesparks;

/// <summary>
/// The backend's season summaries. Once the current season is a day old, the latest summary is answered from the
/// reply cache of that season for two days past the summary's time stamp; a calculation drops that reply, and a
/// collection replaces it by the collected summary, so a later start shows what the backend holds.
/// </summary>
public class SeasonSummaryService : GameSparksBaseService, ISeasonSummaryService
{
    /// <summary>
    /// CacheKey puts the season id into the placeholder, so id abc gives "SeasonSummary:abc" and a
    /// new season starts with a key of its own.
    /// </summary>
    public const string CACHE_KEY = "SeasonSummary:{0}";
    public const string SEASON_SUMMARY_KEY = "seasonSummary";
    public const long CACHE_LIFETIME = 2 * ONE_DAY;

    /// <summary>
    /// Current may be null: a load then skips the cache, a calculation has nothing to drop and a
    /// collection stores nothing.
    /// </summary>
    [Inject]
    public ISeasonModel SeasonModel { get; set; } = null!;

    public void LoadLatestSeasonSummaryByClubId(ObjectId clubId, Action<SeasonSummaryVO?> successCallback,
        Action<IReadOnlyDictionary<string, object?>> errorCallback)
    {
        ArgumentNullException.ThrowIfNull(clubId);
        ArgumentNullException.ThrowIfNull(successCallback);
        var request = new LogEventRequest_getLatestSeasonSummaryByClubId().Set_clubId(deserializer.Serialize<ObjectId, BackendData>(clubId));
        // The comparison includes equality, so exactly one day after the start still bypasses the
        // cache. A season begun 20 hours ago is asked directly, one begun 25 hours ago through the
        // cache.
        if (SeasonModel.Current is not { } season || season.startTime + ONE_DAY >= GameTimer.Now)
        {
            SendAndRead(request, Read, successCallback, errorCallback, DEFAULT_RETRY_COUNT);
            return;
        }

        LoadCachedRequest(CacheKey(season.id), request, LogEventResponseProvider,
            response => ReadCached(response, successCallback, errorCallback),
            response => errorCallback(ErrorsOf(response)), DEFAULT_RETRY_COUNT);
    }

    public void CalculateSeasonSummary(SeasonSummaryVO seasonSummary, Action<SeasonSummaryVO?> successCallback,
        Action<IReadOnlyDictionary<string, object?>> errorCallback)
    {
        ArgumentNullException.ThrowIfNull(seasonSummary);
        ArgumentNullException.ThrowIfNull(successCallback);
        // A summary that already has a calculated value is handed back as it is, with no request
        // and the cache untouched.
        if (seasonSummary.calculated.HasValue)
        {
            successCallback(seasonSummary);
            return;
        }

        if (SeasonModel.Current is { } season)
        {
            // Dropped before the request goes out, so the next load does not get the old reply
            // even if this calculation fails.
            InvalidateCache(CacheKey(season.id));
        }

        SendAndRead(new LogEventRequest_calculateSeasonSummary().Set_seasonSummaryId(deserializer.Serialize<ObjectId, BackendData>(seasonSummary.id)),
            Read, successCallback, errorCallback, DEFAULT_RETRY_COUNT);
    }

    public void CollectRewards(SeasonSummaryVO summary, Action<SeasonSummaryVO?> successCallback,
        Action<IReadOnlyDictionary<string, object?>> errorCallback)
    {
        ArgumentNullException.ThrowIfNull(summary);
        ArgumentNullException.ThrowIfNull(successCallback);
        if (summary.clubSummary.rewardsCollected)
        {
            successCallback(summary);
            return;
        }

        SendAndRead(new LogEventRequest_collectSeasonSummaryRewards().Set_summaryId(deserializer.Serialize<ObjectId, BackendData>(summary.id)),
            response =>
            {
                // Reading comes first: a reply that makes Read throw never reaches the cache.
                var collected = Read(response);
                if (SeasonModel.Current is { } season)
                {
                    // Set is given the full key with its prefix, while InvalidateCache takes the
                    // bare one. The raw JSON is stored because a cached load runs the reply
                    // through Read again.
                    CacheService.Set(CACHE_KEY_PREFIX + CacheKey(season.id), response.JsonString, null);
                }

                return collected;
            }, successCallback, errorCallback, DEFAULT_RETRY_COUNT);
    }

    public static string CacheKey(ObjectId? seasonId) => string.Format(CultureInfo.InvariantCulture, CACHE_KEY, seasonId?.ToString());

    /// <summary>
    /// The summary deserializer answers null data with null, so a reply without this member counts
    /// as a success without a summary.
    /// </summary>
    private SeasonSummaryVO? Read(LogEventResponse response) =>
        deserializer.Deserialize<BackendData, SeasonSummaryVO>(response.ScriptData?.GetData(SEASON_SUMMARY_KEY));

    // The cached reply keeps until two days after the summary's time stamp, or two days from now without a summary.
    private long? ReadCached(LogEventResponse response, Action<SeasonSummaryVO?> successCallback,
        Action<IReadOnlyDictionary<string, object?>> errorCallback)
    {
        SeasonSummaryVO? summary;
        try
        {
            summary = Read(response);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            errorCallback(DeserializeError(e.Message));
            return 0;
        }

        // Called outside the try, so an exception thrown by the caller's own callback is not
        // reported as a deserialization error.
        successCallback(summary);
        // A summary stamped three days ago gives a moment one day in the past, one stamped today a
        // moment two days ahead.
        return (summary?.timestamp ?? GameTimer.Now) + CACHE_LIFETIME;
    }
}
