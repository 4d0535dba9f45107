/*
 * Carries emotions between the two managers in both directions. Init subscribes to the pushed
 * emotion message after injection and Finish unsubscribes before destruction; in between, each
 * push that names a match is turned into a value object and dispatched as a signal. Sending is
 * independent of that subscription and goes out as a logged event request.
 */
using com.quorvane.larkspire.backend;
using com.quorvane.larkspire.backend.messages;
using com.quorvane.larkspire.backend.requests;
using com.quorvane.larkspire.mvcs.livematch.config;
using com.quorvane.larkspire.mvcs.livematch.model.vo;
using com.quorvane.larkspire.mvcs.livematch.service.api;
using com.quorvane.larkspire.util;
using Larkspire.BackendClient;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.livematch.service.impl;

/// <summary>
/// Sends the own manager's emotions and passes every pushed one to the screen while it is open; a push that names no
/// match cannot be placed on a screen and is dropped.
/// </summary>
public class GameSparksLiveMatchMessageService : GameSparksBaseService, ILiveMatchMessageService
{
    private MessageType<ScriptMessage_emotionRecieved>? emotionMessages;

    [Inject]
    public ReceivedLiveMatchEmotionSignal receivedEmotionSignal { get; set; } = null!;

    [Inject(Optional = true)]
    public IBackendClient? Client { get; set; }

    [PostConstruct]
    public void Init()
    {
        // The client is optional: without one, or if the lookup gives another message type, the
        // field stays null and Init and Finish do nothing.
        emotionMessages = Client?.Messages.Find(MessageTypes.ForScriptCode(ScriptMessage_emotionRecieved.CODE))
            as MessageType<ScriptMessage_emotionRecieved>;
        emotionMessages?.AddListener(LiveMatchMessageReceived);
    }

    [PreDestroy]
    public void Finish()
    {
        // The field still holds the object Init subscribed to, so the listener is removed from
        // that same one; clearing it makes a second call harmless.
        emotionMessages?.RemoveListener(LiveMatchMessageReceived);
        emotionMessages = null;
    }

    public void SendMessage(LiveMatchEmotionVO message)
    {
        ArgumentNullException.ThrowIfNull(message);
        // Both callbacks are null, so the caller learns of neither success nor failure.
        Send(new LogEventRequest_sendEmotion().Set_recieverId(message.receiverId).Set_senderId(message.senderId).Set_emotion(message.emotion),
            null, null, DEFAULT_RETRY_COUNT);
    }

    public void LiveMatchMessageReceived(ScriptMessage_emotionRecieved message)
    {
        ArgumentNullException.ThrowIfNull(message);
        var data = message.Data;
        var matchId = data?.GetString("matchId");
        if (string.IsNullOrEmpty(matchId))
        {
            GameLog.Warning("Dropped a live match emotion without a match");
            return;
        }

        // The key "recieverId" has the same spelling as the setter used for sending. Unlike the
        // match id, the other three values are passed on even when they are null.
        receivedEmotionSignal.Dispatch(new LiveMatchEmotionVO
        {
            receiverId = data?.GetString("recieverId"), emotion = data?.GetString("emotion"), senderId = data?.GetString("senderId"), matchId = matchId,
        });
    }
}
