/*
 * Loads boards, the point mapping and opponents from the backend and hands them to callbacks as
 * model objects. Both kinds of board request meet in LoadPage, which sends them through the cached
 * request path of the base class and reads the reply with the registered leaderboard reader.
 * ReadThenKeep then delivers the object and returns the time until which the reply may be reused.
 * The mapping is read as a backend property and does not take that path.
 */
using com.quorvane.larkspire.backend;
using com.quorvane.larkspire.backend.requests;
using com.quorvane.larkspire.mvcs.leaderboard.model.vo;
using com.quorvane.larkspire.mvcs.leaderboard.service.api;
using com.quorvane.larkspire.mvcs.leaderboard.service.impl.gamesparks.deserializer;
using com.quorvane.larkspire.util;
using Larkspire.BackendClient;

namespace com.quorvane.larkspire.mvcs.leaderboard.service.impl.gamesparks;

/// <summary>Boards are kept 30 minutes and the opponent of a step a day, both keyed by the request's text.</summary>
public class GameSparksLeaderBoardService : GameSparksBaseService, ILeaderBoardService
{
    public const int DEFAULT_ENTRIES = 100;
    /// <summary>
    /// Milliseconds, as both durations are added to GameTimer.Now: 30 * 60 * 1000 here and 24 * 60
    /// * 60 * 1000 below.
    /// </summary>
    public const long CACHE_DURATION = 1_800_000;
    public const long NPC_CACHE_DURATION = 86_400_000;
    public const string LEADERBOARD_PROPERTY = "LeaderBoard";

    public void LoadLeaderBoard(string shortCode, Action<LeaderBoardVO> successCallback,
        Action<IReadOnlyDictionary<string, object?>> errorCallback) =>
        LoadLeaderBoard(shortCode, DEFAULT_ENTRIES, successCallback, errorCallback);

    public void LoadLeaderBoard(string shortCode, int entries, Action<LeaderBoardVO> successCallback,
        Action<IReadOnlyDictionary<string, object?>> errorCallback)
    {
        // The entry count is part of the request, so the same board asked for with 50 and with 100
        // rows is cached separately.
        var request = new LeaderboardDataRequest().SetLeaderboardShortCode(shortCode).SetEntryCount(entries);
        // GLOBAL is the reading type for any board loaded this way, even a realm or league one. It
        // only ends the board's id; the type the board is shown under is set later by the model.
        LoadPage(request, LeaderBoardType.GLOBAL, successCallback, errorCallback);
    }

    public void LoadSocialLeaderBoard(string shortCode, Action<LeaderBoardVO> successCallback,
        Action<IReadOnlyDictionary<string, object?>> errorCallback) =>
        LoadSocialLeaderBoard(shortCode, DEFAULT_ENTRIES, successCallback, errorCallback);

    public void LoadSocialLeaderBoard(string shortCode, int entries, Action<LeaderBoardVO> successCallback,
        Action<IReadOnlyDictionary<string, object?>> errorCallback)
    {
        var request = new SocialLeaderboardDataRequest().SetLeaderboardShortCode(shortCode).SetEntryCount(entries);
        // The FRIENDS type keeps this board apart from the full one: the short code "global" gives
        // the ids "global_FRIENDS" and "global_GLOBAL".
        LoadPage(request, LeaderBoardType.FRIENDS, successCallback, errorCallback);
    }

    public void LoadMappingConfiguration(Action<LeaderBoardMappingConfigurationVO> successCallback,
        Action<IReadOnlyDictionary<string, object?>> errorCallback)
    {
        ArgumentNullException.ThrowIfNull(successCallback);
        // Checked up front because the lambda below calls it directly when the property is
        // missing.
        ArgumentNullException.ThrowIfNull(errorCallback);
        LoadProperty<LeaderBoardMappingConfigurationVO>(LEADERBOARD_PROPERTY, "mapping", configuration =>
        {
            if (configuration is null)
            {
                // A missing property counts as a failure, so the success callback is not given
                // null.
                errorCallback(new Dictionary<string, object?> { ["property"] = "MISSING" });
                return;
            }

            successCallback(configuration);
        }, errorCallback);
    }

    public void LoadRandomNpcOpponent(int leagueStep, Action<LeaderBoardEntryVO> successCallback,
        Action<IReadOnlyDictionary<string, object?>> errorCallback)
    {
        ArgumentNullException.ThrowIfNull(successCallback);
        var request = new LogEventRequest_getRandomNpcOpponent().Set_leagueStep(leagueStep);
        // A reply without an opponent deserializes to null; the exception turns that into a failed
        // read, which goes to the error callback. Backend errors take the separate last callback,
        // where a null errorCallback is tolerated.
        LoadCachedRequest(request, LogEventResponseProvider, response => ReadThenKeep(
            () => deserializer.Deserialize<BackendData, LeaderBoardEntryVO>(response.ScriptData?.GetData("opponent"))
                ?? throw new InvalidDataException("The reply carries no opponent."),
            successCallback, errorCallback, NPC_CACHE_DURATION), response => errorCallback?.Invoke(ErrorsOf(response)), DEFAULT_RETRY_COUNT);
    }

    private void LoadPage<IN>(IN request, LeaderBoardType readAs, Action<LeaderBoardVO> successCallback,
        Action<IReadOnlyDictionary<string, object?>> errorCallback)
        where IN : BackendRequest<LeaderboardDataResponse>
    {
        ArgumentNullException.ThrowIfNull(successCallback);
        // The second argument wraps the raw data in a typed response. The lambda's return value is
        // the expiry that decides how long the reply is kept.
        LoadCachedRequest(request, data => new LeaderboardDataResponse(data), response => ReadThenKeep(
            () => PageReader().Deserialize(response, readAs) ?? throw new InvalidDataException("The reply carries no page."),
            successCallback, errorCallback, CACHE_DURATION), response => errorCallback?.Invoke(ErrorsOf(response)), DEFAULT_RETRY_COUNT);
    }

    /// <summary>
    /// The cast to the concrete class is needed because the overload that takes a board type is not
    /// part of the deserializer interface.
    /// </summary>
    private LeaderBoardDeserializer PageReader() =>
        deserializer.GetDeserializer<LeaderboardDataResponse, LeaderBoardVO>() as LeaderBoardDeserializer
        ?? throw new InvalidOperationException("No leaderboard reader is registered.");

    // A reply that cannot be read reaches the error callback and is not kept.
    private static long? ReadThenKeep<T>(Func<T> read, Action<T> successCallback,
        Action<IReadOnlyDictionary<string, object?>>? errorCallback, long duration)
    {
        // ReadThen reports a failed read through the error callback, not to its caller, so this
        // flag is how the method learns the outcome. It relies on the read being finished when
        // ReadThen returns.
        var wasRead = false;
        ReadThen(read, value =>
        {
            wasRead = true;
            successCallback(value);
        }, errorCallback);
        // With Now at 1,000,000 a board is kept until 2,800,000. A failed read gives 0, a time
        // already past, so the next request goes to the backend again.
        return wasRead ? GameTimer.Now + duration : 0;
    }
}
