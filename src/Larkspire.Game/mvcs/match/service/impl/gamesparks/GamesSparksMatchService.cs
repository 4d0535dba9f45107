/*
 * Sends each match operation as a backend request and turns the reply into match objects or an
 * error callback. Lists that can still change go out through SendAndRead, while finished leagues
 * and cups and the player's friendlies go through LoadCachedRequest, where ReadCached both answers
 * the caller and returns the expiry. Creating or cancelling a match, or collecting a friendly's
 * rewards, drops the friendlies' cache entry before the request is sent. Separately, Init
 * subscribes to pushed match changes, which are passed on as a signal until Finish unsubscribes.
 */
using com.quorvane.larkspire.backend;
using com.quorvane.larkspire.backend.messages;
using com.quorvane.larkspire.backend.requests;
using com.quorvane.larkspire.mvcs.club.model.vo;
using com.quorvane.larkspire.mvcs.common.config;
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.league.model.vo;
using MatchType = com.quorvane.larkspire.mvcs.livematch.model.MatchType;
using com.quorvane.larkspire.mvcs.livematch.model.vo;
using com.quorvane.larkspire.mvcs.match.service.api;
using com.quorvane.larkspire.mvcs.tournament.model.vo;
using com.quorvane.larkspire.util;
using Larkspire.BackendClient;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.match.service.impl.gamesparks;

/// <summary>
/// The backend implementation of the match service; every match record goes through the registry's match reader.
/// A finished league's or cup's match list is kept for a week; the own friendlies are kept while all are finished
/// and dropped by every change to them.
/// </summary>
public class GamesSparksMatchService : GameSparksBaseService, IMatchService
{
    /// <summary>
    /// LoadMyFriendlyMatches stores under this key and the changing operations invalidate it; if
    /// the two sides used different keys, an outdated list would go on being served.
    /// </summary>
    public const string FRIENDLY_MATCHES_CACHE_KEY = "MyFriendlyMatches";
    public const string TUTORIAL_PROPERTIES = "TutorialMatchCalculationProperties";
    public const string TUTORIAL_TIERS = "TutorialPredefinedMatchResultTiers";

    /// <summary>
    /// Kept so that Finish removes the listener from the same object Init added it to; null while
    /// nothing is subscribed.
    /// </summary>
    private MessageType<ScriptMessage_matchUpdated>? matchUpdatedMessages;

    [Inject]
    public MatchUpdatedSignal matchUpdatedSignal { get; set; } = null!;

    /// <summary>
    /// Optional: without a client Init subscribes to nothing, and no pushed match change reaches
    /// the signal.
    /// </summary>
    [Inject(Optional = true)]
    public IBackendClient? Client { get; set; }

    [PostConstruct]
    public void Init()
    {
        // The cast gives null when there is no client or the message type found is a different
        // one, and the subscription is then skipped.
        matchUpdatedMessages = Client?.Messages.Find(MessageTypes.ForScriptCode(ScriptMessage_matchUpdated.CODE))
            as MessageType<ScriptMessage_matchUpdated>;
        matchUpdatedMessages?.AddListener(OnMatchUpdated);
    }

    [PreDestroy]
    public void Finish()
    {
        // Clearing the field after unsubscribing makes a second Finish do nothing.
        matchUpdatedMessages?.RemoveListener(OnMatchUpdated);
        matchUpdatedMessages = null;
    }

    public void LoadMyUnfinishedMatches(Action<List<MatchVO>> successCallback, Action<IReadOnlyDictionary<string, object?>> errorCallback) =>
        SendAndRead(new LogEventRequest_getMyUnfinishedMatches(), HandleListResponse, successCallback, errorCallback, DEFAULT_RETRY_COUNT);

    public void LoadMatchRewards(MatchVO match, Action<MatchRewardVO> successCallback, Action<IReadOnlyDictionary<string, object?>> errorCallback) =>
        SendAndRead(new LogEventRequest_getMatchRewards().Set_matchId(IdOf(match)), response =>
        {
            // A reply without readable rewards throws inside the reader, so the success callback
            // is not reached with a null reward.
            var reward = deserializer.Deserialize<BackendData, MatchRewardVO>(response.ScriptData?.GetData("rewards"))
                ?? throw new InvalidDataException("The reply holds no rewards");
            // Links the reward to the caller's own match object rather than to a copy read from
            // the reply.
            reward.match = match;
            return reward;
        }, successCallback, errorCallback, DEFAULT_RETRY_COUNT);

    public void CollectRewards(MatchVO match, ClubVO club, MatchRewardVO reward, Action<MatchRewardVO> successCallback,
        Action<IReadOnlyDictionary<string, object?>> errorCallback)
    {
        ArgumentNullException.ThrowIfNull(match);
        ArgumentNullException.ThrowIfNull(club);
        ArgumentNullException.ThrowIfNull(reward);
        ArgumentNullException.ThrowIfNull(successCallback);
        // Only a friendly can be in the cached list, so other matches leave it alone. The entry is
        // dropped before sending, and so even when the request then fails.
        if (match.type == MatchType.friendly)
        {
            InvalidateCache(FRIENDLY_MATCHES_CACHE_KEY);
        }

        var request = new LogEventRequest_collectMatchrewards().Set_matchId(IdOf(match))
            .Set_clubId(deserializer.Serialize<ObjectId, BackendData>(club.id))
            .Set_betRewards(reward.betRewards)
            .Set_ticketRevenue(reward.ticketRewards);
        // The reward is marked on success alone, so after an error it still counts as uncollected.
        // The caller's object is changed and handed back, not a new one.
        Send(request, _ =>
        {
            reward.isCollected = true;
            successCallback(reward);
        }, response => HandleErrorResponse(response, errorCallback), DEFAULT_RETRY_COUNT);
    }

    public void LoadMatchesByLeague(LeagueVO league, Action<List<MatchVO>> successCallback, Action<IReadOnlyDictionary<string, object?>> errorCallback)
    {
        ArgumentNullException.ThrowIfNull(league);
        // The league's finished flag decides in LoadList whether the reply is cached or fetched
        // anew.
        LoadList(new LogEventRequest_getMatchesByLeague().Set_leagueId(deserializer.Serialize<ObjectId, BackendData>(league.id)), league.isFinished,
            successCallback, errorCallback);
    }

    public void CreateFriendlyMatch(ObjectId? clubId, string? playerId, bool forceMatch, Action<MatchVO> successCallback,
        Action<IReadOnlyDictionary<string, object?>> errorCallback)
    {
        InvalidateCache(FRIENDLY_MATCHES_CACHE_KEY);
        var request = new LogEventRequest_createFriendlyMatch();
        // The club id is set just when there is one, while the player id is passed on even when
        // null.
        if (clubId is not null)
        {
            request.Set_opponentClubId(deserializer.Serialize<ObjectId, BackendData>(clubId));
        }

        // The request takes the flag as a number: true goes out as 1 and false as 0.
        request.Set_opponentPlayerId(playerId).Set_forceMatch(forceMatch ? 1 : 0);
        SendAndRead(request, HandleSingleResponse, successCallback, errorCallback, DEFAULT_RETRY_COUNT);
    }

    public void CancelMatch(MatchVO match, Action successCallback, Action<IReadOnlyDictionary<string, object?>> errorCallback)
    {
        ArgumentNullException.ThrowIfNull(successCallback);
        // Dropped whatever the match's type, and before the request goes out.
        InvalidateCache(FRIENDLY_MATCHES_CACHE_KEY);
        Send(new LogEventRequest_cancelMatch().Set_matchId(IdOf(match)), _ => successCallback(),
            response => HandleErrorResponse(response, errorCallback), DEFAULT_RETRY_COUNT);
    }

    public void LoadMatchesByTournament(TournamentVO tournament, Action<List<MatchVO>> successCallback,
        Action<IReadOnlyDictionary<string, object?>> errorCallback)
    {
        ArgumentNullException.ThrowIfNull(tournament);
        LoadList(new LogEventRequest_getMatchesByTournamentId().Set_tournamentId(deserializer.Serialize<ObjectId, BackendData>(tournament.id)),
            tournament.isFinished, successCallback, errorCallback);
    }

    public void LoadMyFriendlyMatches(Action<List<MatchVO>> successCallback, Action<IReadOnlyDictionary<string, object?>>? errorCallback)
    {
        ArgumentNullException.ThrowIfNull(successCallback);
        // One running friendly among three makes the expiry 0, so the list is stored as already
        // expired and fetched again next time. With all finished, or with no friendlies at all,
        // Any is false and the null expiry leaves the entry until a change invalidates it.
        LoadCachedRequest(FRIENDLY_MATCHES_CACHE_KEY, new LogEventRequest_getMyFriendlyMatches(), LogEventResponseProvider,
            response => ReadCached(response, matches => matches.Any(match => !match.isFinished) ? 0 : null, successCallback, errorCallback),
            response => HandleErrorResponse(response, errorCallback), DEFAULT_RETRY_COUNT);
    }

    public void LoadTutorialMatchCalculationProperties(Action<MatchPropertiesVO> successCallback,
        Action<IReadOnlyDictionary<string, object?>> errorCallback)
    {
        ArgumentNullException.ThrowIfNull(successCallback);
        // A property that reads as null becomes a new MatchPropertiesVO, so the caller needs no
        // null check.
        LoadProperty<MatchPropertiesVO>(TUTORIAL_PROPERTIES, properties => successCallback(properties ?? new MatchPropertiesVO()), errorCallback);
    }

    public void LoadTutorialPredefinedMatchResultTiers(Action<List<MatchPredefinedResultTierVO>> successCallback,
        Action<IReadOnlyDictionary<string, object?>> errorCallback)
    {
        ArgumentNullException.ThrowIfNull(successCallback);
        // Missing tiers reach the caller as an empty list.
        LoadProperty<List<MatchPredefinedResultTierVO>>(TUTORIAL_TIERS, tiers => successCallback(tiers ?? []), errorCallback);
    }

    // A finished league's or cup's matches no longer change: the reply is kept for a week from its arrival.
    private void LoadList(LogEventRequest request, bool finished, Action<List<MatchVO>> successCallback,
        Action<IReadOnlyDictionary<string, object?>> errorCallback)
    {
        // Checked before anything is sent, so a missing callback fails at the call and not later,
        // when the reply arrives.
        ArgumentNullException.ThrowIfNull(successCallback);
        if (!finished)
        {
            SendAndRead(request, HandleListResponse, successCallback, errorCallback, DEFAULT_RETRY_COUNT);
            return;
        }

        // The expiry is worked out inside the response handler, so the week counts from the
        // reading of the reply and not from the moment of the request.
        LoadCachedRequest(request, LogEventResponseProvider,
            response => ReadCached(response, _ => GameTimer.Now + ONE_WEEK, successCallback, errorCallback),
            response => HandleErrorResponse(response, errorCallback), DEFAULT_RETRY_COUNT);
    }

    // An unreadable reply is stored already expired, so it is asked for again next time.
    private long? ReadCached(LogEventResponse response, Func<List<MatchVO>, long?> expiry, Action<List<MatchVO>> successCallback,
        Action<IReadOnlyDictionary<string, object?>>? errorCallback)
    {
        // Declared outside the try so that only the reading is guarded: an exception thrown by the
        // success callback is not reported as an unreadable reply.
        List<MatchVO> matches;
        try
        {
            matches = HandleListResponse(response);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            errorCallback?.Invoke(DeserializeError(e.Message));
            return 0;
        }

        // The caller is answered before the expiry is worked out, so changes its callback makes to
        // the matches count towards the expiry.
        successCallback(matches);
        return expiry(matches);
    }

    /// <summary>
    /// Turns the match's id into the form requests carry. A null match or one without an id throws
    /// at once, before the request is sent.
    /// </summary>
    private BackendData IdOf(MatchVO match)
    {
        ArgumentNullException.ThrowIfNull(match);
        return deserializer.Serialize<ObjectId, BackendData>(match.id) ?? throw new ArgumentException("The match has no id", nameof(match));
    }

    private List<MatchVO> HandleListResponse(LogEventResponse response) =>
        deserializer.DeserializeList<BackendData, MatchVO>(response.ScriptData?.GetDataList("matches"));

    // A reply without a readable match fails the caller: it has no match to arm or show.
    private MatchVO HandleSingleResponse(LogEventResponse response) =>
        deserializer.Deserialize<BackendData, MatchVO>(response.ScriptData?.GetData("match"))
        ?? throw new InvalidDataException("The reply holds no match");

    /// <summary>
    /// With no error callback given, the failure is dropped silently.
    /// </summary>
    private static void HandleErrorResponse(LogEventResponse response, Action<IReadOnlyDictionary<string, object?>>? errorCallback) =>
        errorCallback?.Invoke(ErrorsOf(response));

    /// <summary>
    /// A pushed message whose match cannot be read as an object raises no signal, so listeners are
    /// not handed a null match.
    /// </summary>
    private void OnMatchUpdated(ScriptMessage_matchUpdated message)
    {
        if (ReadPushed<MatchVO>(message, "match") is { } match)
        {
            matchUpdatedSignal.Dispatch(match);
        }
    }
}
