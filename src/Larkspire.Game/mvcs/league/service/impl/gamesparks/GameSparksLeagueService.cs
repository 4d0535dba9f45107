/*
 * Sends league requests to the backend and turns its pushed messages into app signals. Init runs
 * once injection is done and adds a listener for each push type; every listener added leaves an
 * undo action in a shared list, which Finish runs. Loads go through the base class's send, cache
 * and property helpers, and single leagues are read by ReadLeague whether they were asked for by
 * id or as the current one. Pushes take a separate path: the league or season is read from the
 * message and dispatched, with no callback involved.
 */
using com.quorvane.larkspire.backend;
using com.quorvane.larkspire.backend.messages;
using com.quorvane.larkspire.backend.requests;
using com.quorvane.larkspire.mvcs.common.config;
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.league.model.vo;
using com.quorvane.larkspire.mvcs.league.service.api;
using com.quorvane.larkspire.mvcs.season.config;
using com.quorvane.larkspire.mvcs.season.model.vo;
using com.quorvane.larkspire.util;
using Larkspire.BackendClient;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.league.service.impl.gamesparks;

/// <summary>
/// The backend's league service: the own club's current league, leagues by id, the league ladder, and the
/// pushed league and season changes as signals. A finished league no longer changes, so only its reply is
/// kept, for two weeks.
/// </summary>
public class GameSparksLeagueService : GameSparksBaseService, ILeagueService
{
    public const string LEAGUE_PROPERTY = "League";
    /// <summary>
    /// CacheLifetime adds this to GameTimer.Now, so both must stay in the same time unit.
    /// </summary>
    public const long FINISHED_LEAGUE_CACHE_DURATION = 2 * ONE_WEEK;

    /// <summary>
    /// Holds one undo action per listener that was really added; a subscription that was skipped
    /// leaves nothing here.
    /// </summary>
    private readonly List<Action> unsubscribers = [];

    [Inject]
    public StartLeagueSignal leagueStartedSignal { get; set; } = null!;

    [Inject]
    public LeagueUpdatedSignal leagueUpdatedSignal { get; set; } = null!;

    [Inject]
    public LeagueFinishedSignal leagueFinishedSignal { get; set; } = null!;

    [Inject]
    public SeasonUpdatedSignal seasonUpdatedSignal { get; set; } = null!;

    /// <summary>
    /// Optional: without a client, Subscribe returns quietly and the service hears no pushes.
    /// </summary>
    [Inject(Optional = true)]
    public IBackendClient? Client { get; set; }

    [PostConstruct]
    public void Init()
    {
        // Each type argument must match the message type registered for its code, since Subscribe
        // skips a mismatch without an error. The lambda binds the signal, which lets one
        // HandleMessage serve all three league pushes.
        Subscribe<ScriptMessage_leagueStarted>(ScriptMessage_leagueStarted.CODE, message => HandleMessage(message, leagueStartedSignal));
        Subscribe<ScriptMessage_leagueUpdated>(ScriptMessage_leagueUpdated.CODE, message => HandleMessage(message, leagueUpdatedSignal));
        Subscribe<ScriptMessage_leagueFinished>(ScriptMessage_leagueFinished.CODE, message => HandleMessage(message, leagueFinishedSignal));
        Subscribe<ScriptMessage_seasonUpdated>(ScriptMessage_seasonUpdated.CODE, OnSeasonUpdated);
    }

    /// <summary>Ends the push subscriptions of a service that is no longer used.</summary>
    [PreDestroy]
    public void Finish()
    {
        foreach (var unsubscribe in unsubscribers)
        {
            unsubscribe();
        }

        // Emptying the list makes a second Finish do nothing.
        unsubscribers.Clear();
    }

    public void LoadCurrentLeague(Action<LeagueVO?> successCallback, Action<IReadOnlyDictionary<string, object?>>? errorCallback)
    {
        ArgumentNullException.ThrowIfNull(successCallback);
        SendAndRead(new LogEventRequest_getCurrentLeague(), response => ReadLeague(response), successCallback, errorCallback, DEFAULT_RETRY_COUNT);
    }

    public void LoadLeagueById(ObjectId? leagueId, Action<LeagueVO?>? successCallback, Action<IReadOnlyDictionary<string, object?>>? errorCallback)
    {
        var request = new LogEventRequest_getLeagueById().Set_leagueId(deserializer.Serialize<ObjectId, BackendData>(leagueId));
        // The number returned by the reply handler is the moment until which the reply may be
        // cached. A running league returns 0 and is asked for again; a finished one returns now
        // plus two weeks.
        LoadCachedRequest(request, LogEventResponseProvider, response =>
        {
            LeagueVO? league;
            // Only the reading is guarded. An exception thrown by the caller's successCallback is
            // therefore not reported to errorCallback as a failed load.
            try
            {
                league = ReadLeague(response);
            }
            catch (Exception e) when (e is not OutOfMemoryException)
            {
                errorCallback?.Invoke(DeserializeError(e.Message));
                // Returning 0 keeps an unreadable reply out of the cache, so the next load asks
                // the backend again.
                return 0;
            }

            successCallback?.Invoke(league);
            return CacheLifetime(league);
        }, response => errorCallback?.Invoke(ErrorsOf(response)), DEFAULT_RETRY_COUNT);
    }

    public void LoadLeaguesByIds(List<ObjectId>? leagueIds, Action<List<LeagueVO>> successCallback,
        Action<IReadOnlyDictionary<string, object?>>? errorCallback)
    {
        ArgumentNullException.ThrowIfNull(successCallback);
        // Null and empty lists are both answered with an empty list before the method returns, so
        // callers must be ready for a synchronous callback.
        if (leagueIds is not { Count: > 0 })
        {
            successCallback([]);
            return;
        }

        var ids = leagueIds.Select(id => (BackendData?)deserializer.Serialize<ObjectId, BackendData>(id));
        var wrapper = new RequestData().AddObjectList("leagueIds", ids);
        // The ids travel as the "leagueIds" list inside one wrapper object. When the reader
        // returns null, the caller gets an empty list instead.
        SendAndRead(new LogEventRequest_getLeaguesByIds().Set_listWrapper(wrapper),
            response => deserializer.Deserialize<IEnumerable<BackendData>, List<LeagueVO>>(response.ScriptData?.GetDataList("leagues")) ?? [],
            successCallback, errorCallback, DEFAULT_RETRY_COUNT);
    }

    /// <summary>A missing document fails the caller rather than handing it no ladder.</summary>
    public void LoadLeagueConfiguration(Action<List<LeagueStepPropertyVO>> successCallback, Action<IReadOnlyDictionary<string, object?>> errorCallback)
    {
        ArgumentNullException.ThrowIfNull(successCallback);
        ArgumentNullException.ThrowIfNull(errorCallback);
        LoadProperty<List<LeagueStepPropertyVO>>(LEAGUE_PROPERTY, steps =>
        {
            // Only a null result counts as missing; an empty list of steps still goes to
            // successCallback.
            if (steps is null)
            {
                errorCallback(new Dictionary<string, object?> { ["property"] = "MISSING" });
                return;
            }

            successCallback(steps);
        }, errorCallback);
    }

    /// <summary>Until when a league's reply may be served from the cache: an expiry of 0 keeps nothing.</summary>
    public static long CacheLifetime(LeagueVO? league) => league is { isFinished: true } ? GameTimer.Now + FINISHED_LEAGUE_CACHE_DURATION : 0;

    /// <summary>Reads a pushed league and announces it on the given signal; a push that reads as no league is dropped.</summary>
    public void HandleMessage(GameScriptMessage message, Signal<LeagueVO> signal)
    {
        ArgumentNullException.ThrowIfNull(signal);
        if (ReadPushed<LeagueVO>(message, "league") is { } league)
        {
            signal.Dispatch(league);
        }
    }

    private void OnSeasonUpdated(ScriptMessage_seasonUpdated message)
    {
        if (ReadPushed<SeasonVO>(message, "season") is { } season)
        {
            seasonUpdatedSignal.Dispatch(season);
        }
    }

    /// <summary>
    /// A reply without script data hands null to the deserializer instead of failing here.
    /// </summary>
    private LeagueVO? ReadLeague(LogEventResponse response) =>
        deserializer.Deserialize<BackendData, LeagueVO>(response.ScriptData?.GetData("league"));

    private void Subscribe<T>(string code, Action<T> handler)
        where T : GameScriptMessage
    {
        // The pattern fails when there is no client, no message type for the code, or one
        // registered for another T; in each case nothing is added and nothing needs undoing.
        if (Client?.Messages.Find(MessageTypes.ForScriptCode(code)) is not MessageType<T> messages)
        {
            return;
        }

        messages.AddListener(handler);
        // Captures the same messages object and handler that were just used, so the removal
        // matches the listener added.
        unsubscribers.Add(() => messages.RemoveListener(handler));
    }
}
