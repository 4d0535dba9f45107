/*
 * Places and loads tips through backend event requests and passes on tips the backend pushes. Init
 * subscribes to the push message once injection is done, and Finish takes the listener off again.
 * Replies to SetBet and LoadBetsByMatchId go to the caller's callbacks, whereas pushed tips go out
 * through betUpdatedSignal. Loading asks the match model whether the match is finished and only
 * then uses the cached request.
 */
using com.quorvane.larkspire.backend;
using com.quorvane.larkspire.backend.messages;
using com.quorvane.larkspire.backend.requests;
using com.quorvane.larkspire.mvcs.bet.config;
using com.quorvane.larkspire.mvcs.bet.model.vo;
using com.quorvane.larkspire.mvcs.bet.service.api;
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.livematch.model.api;
using com.quorvane.larkspire.util;
using Larkspire.BackendClient;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.bet.service.impl.gamesparks;

/// <summary>
/// The backend's tips. A finished match's tips no longer change, so their reply is kept for seven days; the
/// other manager's tip arrives as a push.
/// </summary>
public class GameSparksBetService : GameSparksBaseService, IBetService
{
    /// <summary>
    /// Removes the listener added by Init; null while nothing is subscribed.
    /// </summary>
    private Action? unsubscribe;

    [Inject]
    public IMatchModel matchModel { get; set; } = null!;

    [Inject]
    public BetUpdatedSignal betUpdatedSignal { get; set; } = null!;

    [Inject(Optional = true)]
    public IBackendClient? Client { get; set; }

    [PostConstruct]
    public void Init()
    {
        // Without a client, or without a message type registered for this code, no listener is
        // added and pushed tips are not received.
        if (Client?.Messages.Find(MessageTypes.ForScriptCode(ScriptMessage_betUpdated.CODE)) is not MessageType<ScriptMessage_betUpdated> messages)
        {
            return;
        }

        messages.AddListener(OnBetUpdated);
        // Captures the very message type subscribed to, so removal does not depend on what Client
        // holds later.
        unsubscribe = () => messages.RemoveListener(OnBetUpdated);
    }

    [PreDestroy]
    public void Finish()
    {
        unsubscribe?.Invoke();
        // Cleared so that a second Finish does nothing.
        unsubscribe = null;
    }

    public void SetBet(ObjectId? matchId, int homeResult, int guestResult, Action<BetVO?> successCallback,
        Action<IReadOnlyDictionary<string, object?>> errorCallback)
    {
        ArgumentNullException.ThrowIfNull(successCallback);
        var request = new LogEventRequest_setBet().Set_matchId(deserializer.Serialize<ObjectId, BackendData>(matchId))
            .Set_homeResult(homeResult).Set_guestResult(guestResult);
        // The retry count is taken from the request here, while loading uses the default count:
        // IBetService demands that a tip is not sent twice.
        SendAndRead(request, response => deserializer.Deserialize<BackendData, BetVO>(response.ScriptData?.GetData("bet")),
            successCallback, errorCallback, RetryCountFor(request));
    }

    public void LoadBetsByMatchId(ObjectId? matchId, Action<List<BetVO>> successCallback, Action<IReadOnlyDictionary<string, object?>> errorCallback)
    {
        ArgumentNullException.ThrowIfNull(successCallback);
        var request = new LogEventRequest_getBetsByMatchId().Set_matchId(deserializer.Serialize<ObjectId, BackendData>(matchId));
        // A match the model does not know is treated like an unfinished one, so its tips are
        // requested without the cache.
        if (matchModel.GetById(matchId) is not { isFinished: true })
        {
            SendAndRead(request, ReadBets, successCallback, errorCallback, DEFAULT_RETRY_COUNT);
            return;
        }

        // The value returned by the success handler is the time until which the reply is kept.
        LoadCachedRequest(request, LogEventResponseProvider, response =>
        {
            List<BetVO> bets;
            try
            {
                bets = ReadBets(response);
            }
            catch (Exception e) when (e is not OutOfMemoryException)
            {
                // An unreadable reply is reported as an error and answers 0 instead of a time a
                // week ahead, so it is not kept as a good one.
                errorCallback?.Invoke(DeserializeError(e.Message));
                return 0;
            }

            // Called outside the try block, so an exception thrown by the caller's own code is not
            // reported as an unreadable reply.
            successCallback(bets);
            return GameTimer.Now + ONE_WEEK;
        }, response => errorCallback?.Invoke(ErrorsOf(response)), DEFAULT_RETRY_COUNT);
    }

    public void OnBetUpdated(ScriptMessage_betUpdated message)
    {
        ArgumentNullException.ThrowIfNull(message);
        // A message without data or without a readable bet is dropped silently.
        if (message.Data is not null && ReadPushed<BetVO>(message, "bet") is { } bet)
        {
            betUpdatedSignal.Dispatch(bet);
        }
    }

    private List<BetVO> ReadBets(LogEventResponse response) =>
        deserializer.DeserializeList<BackendData, BetVO>(response.ScriptData?.GetDataList("bets"));
}
