/*
 * Requests seasons and the season configuration from the backend and hands them to the caller's
 * callbacks. Both season loads turn the reply into a record through ReadSeason, and the load by id
 * also gives the request cache an expiry from CacheLifetime. The configuration is read as a named
 * property instead.
 */
using com.quorvane.larkspire.backend;
using com.quorvane.larkspire.backend.requests;
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.season.model.vo;
using com.quorvane.larkspire.mvcs.season.service.api;
using com.quorvane.larkspire.util;
using Larkspire.BackendClient;

namespace com.quorvane.larkspire.mvcs.season.service.impl.gamesparks;

public class GameSparksSeasonService : GameSparksBaseService, ISeasonService
{
    public const string SEASON_PROPERTY = "season";

    /// <summary>A season that has not started changes at its start, so its reply is never kept.</summary>
    public void LoadSeasonById(ObjectId? id, Action<SeasonVO?> successCallback, Action<IReadOnlyDictionary<string, object?>>? errorCallback)
    {
        ArgumentNullException.ThrowIfNull(successCallback);
        var request = new LogEventRequest_getSeasonById()
            .Set_seasonId(deserializer.Serialize<ObjectId, BackendData>(id));
        // The reply handler does two jobs: it gives the caller the season and returns the time
        // until which the reply may be kept. That is 0 for a missing or unstarted season, the end
        // time for a running one, and a day from now for a finished one.
        LoadCachedRequest(request, LogEventResponseProvider, response =>
        {
            var season = ReadSeason(response);
            successCallback(season);
            return CacheLifetime(season);
        }, response => errorCallback?.Invoke(ErrorsOf(response)), DEFAULT_RETRY_COUNT);
    }

    /// <summary>A missing document fails the caller rather than handing it nothing.</summary>
    public void LoadProperties(Action<SeasonPropertyVO> successCallback, Action<IReadOnlyDictionary<string, object?>> errorCallback)
    {
        ArgumentNullException.ThrowIfNull(successCallback);
        // Required here, unlike in the season loads, because a missing document calls it without a
        // null check.
        ArgumentNullException.ThrowIfNull(errorCallback);
        LoadProperty<SeasonPropertyVO>(SEASON_PROPERTY, configuration =>
        {
            if (configuration is null)
            {
                // Built here in the shape of a backend error, so the caller's one error path
                // handles both cases.
                errorCallback(new Dictionary<string, object?> { ["property"] = "MISSING" });
                return;
            }

            successCallback(configuration);
        }, errorCallback);
    }

    public void LoadCurrentSeason(Action<SeasonVO?> successCallback, Action<IReadOnlyDictionary<string, object?>>? errorCallback)
    {
        ArgumentNullException.ThrowIfNull(successCallback);
        // A reply that holds no season still counts as a success and gives the caller null.
        SendAndRead(new LogEventRequest_getCurrentSeason(), ReadSeason, successCallback, errorCallback, DEFAULT_RETRY_COUNT);
    }

    /// <summary>Until when a season's reply may be served from the cache: an expiry of 0 keeps nothing.</summary>
    public static long CacheLifetime(SeasonVO? season) => season switch
    {
        null or { isStarted: false } => 0,
        { isFinished: true } => GameTimer.Now + ONE_DAY,
        _ => season.endTime,
    };

    /// <summary>
    /// A reply without script data passes null to the deserializer, which answers null, as it does
    /// for a season without an id.
    /// </summary>
    private SeasonVO? ReadSeason(LogEventResponse response) =>
        deserializer.Deserialize<BackendData, SeasonVO>(response.ScriptData?.GetData("season"));
}
