/*
 * Turns inbox calls into backend requests and hands the parsed records to callbacks, while letters
 * pushed by the backend go out through letterRecievedSignal. LoadLetters first calls Subscribe,
 * which keeps the message type in letterMessages; that field is both the handle for the listener
 * and the mark that it is attached. Finish detaches it, and a later LoadLetters attaches it again.
 * Requests go through the base class with the default retry count, except the one in
 * LoadSystemMessage, which uses Client directly.
 */
using com.quorvane.larkspire.backend;
using com.quorvane.larkspire.backend.messages;
using com.quorvane.larkspire.backend.requests;
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.inbox.config;
using com.quorvane.larkspire.mvcs.inbox.model.vo;
using com.quorvane.larkspire.mvcs.inbox.service.api;
using Larkspire.BackendClient;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.inbox.service.impl.gamesparks;

/// <summary>
/// The inbox over the backend. It listens for pushed letters from its first letter load on, so a letter pushed
/// before the inbox was first loaded is in that load's reply instead.
/// </summary>
public class GameSparksInboxService : GameSparksBaseService, IInboxService
{
    public const string SYSTEM_MESSAGE_PROPERTY = "SystemMessage";

    private MessageType<ScriptMessage_inboxMessageRecieved>? letterMessages;

    public bool isSubscribed => letterMessages is not null;

    [Inject]
    public LetterRecievedSignal letterRecievedSignal { get; set; } = null!;

    [Inject]
    public IBackendClient Client { get; set; } = null!;

    public void LoadLetters(Action<List<LetterVO>> success, Action<IReadOnlyDictionary<string, object?>>? error)
    {
        // Subscribed before the request goes out, so a letter pushed while the reply is on its way
        // is still heard.
        Subscribe();
        SendAndRead(new LogEventRequest_getInboxLetters(),
            response => deserializer.DeserializeList<BackendData, LetterVO>(response.ScriptData?.GetDataList("letters")),
            success, error, DEFAULT_RETRY_COUNT);
    }

    public void MarkLetterAsRead(LetterVO letter, Action<LetterVO>? success, Action<IReadOnlyDictionary<string, object?>>? error)
    {
        ArgumentNullException.ThrowIfNull(letter);
        // The mark is set before the reply and is not taken back here on error;
        // MarkLetterAsReadCommand does that in its Fail.
        letter.read = true;
        Send(new LogEventRequest_markLetterAsRead().Set_lId(Oid(letter.id)), _ => success?.Invoke(letter),
            response => error?.Invoke(ErrorsOf(response)), DEFAULT_RETRY_COUNT);
    }

    // Sent past the common policy: a login must not wait on retries or a cached message for this.
    public void LoadSystemMessage(Action<SystemMessageVO?> success, Action<IReadOnlyDictionary<string, object?>>? error)
    {
        ArgumentNullException.ThrowIfNull(success);
        var request = new GetPropertyRequest().SetPropertyShortCode(SYSTEM_MESSAGE_PROPERTY);
        // The request goes straight to Client, so its time limit is set here by hand.
        request.MaxResponseTimeMs = DEFAULT_TIMEOUT;
        Client.Send(request, response =>
        {
            // A failed reply must not reach the reader; the return keeps error and success from
            // both being called for it.
            if (response.HasErrors)
            {
                error?.Invoke(ErrorsOf(response));
                return;
            }

            ReadThen(() => deserializer.Deserialize<BackendData, SystemMessageVO>(response.Property), success, error);
        });
    }

    public void MarkSystemMessageAsRead(SystemMessageVO message, Action? success, Action<IReadOnlyDictionary<string, object?>>? error)
    {
        ArgumentNullException.ThrowIfNull(message);
        Send(new LogEventRequest_markSystemMessageAsRead().Set_messageId(Oid(message.id)), _ => success?.Invoke(),
            response => error?.Invoke(ErrorsOf(response)), DEFAULT_RETRY_COUNT);
    }

    public void SendShopToRemoveAdLetter(Action? success, Action<IReadOnlyDictionary<string, object?>>? error) =>
        Send(new LogEventRequest_sendShopToRemoveAdsLetter(), _ => success?.Invoke(), response => error?.Invoke(ErrorsOf(response)), DEFAULT_RETRY_COUNT);

    /// <summary>Ends the push subscription of a service that is no longer used.</summary>
    public void Finish()
    {
        // Removes the same method that Subscribe added. Clearing the field lets Subscribe run
        // again, and a second Finish does nothing.
        letterMessages?.RemoveListener(OnLetterReceived);
        letterMessages = null;
    }

    private void Subscribe()
    {
        // Without this guard every inbox load would add the listener again, and one pushed letter
        // could be signalled several times.
        if (letterMessages is not null)
        {
            return;
        }

        // The cast gives null when the message type found is not the expected one; the field then
        // stays null and the next load tries again.
        letterMessages = Client.Messages.Find(MessageTypes.ForScriptCode(ScriptMessage_inboxMessageRecieved.CODE)) as MessageType<ScriptMessage_inboxMessageRecieved>;
        letterMessages?.AddListener(OnLetterReceived);
    }

    // The reader logs why a letter it rejects is dropped.
    private void OnLetterReceived(ScriptMessage_inboxMessageRecieved message)
    {
        if (deserializer.Deserialize<BackendData, LetterVO>(message.Data) is { } letter)
        {
            letterRecievedSignal.Dispatch(letter);
        }
    }

    /// <summary>
    /// Wraps an id in an object with one string, so the id abc becomes {"$oid": "abc"}; a null id
    /// stays null instead of becoming an empty wrapper.
    /// </summary>
    private static RequestData? Oid(ObjectId? id) => id is null ? null : new RequestData().AddString("$oid", id.ToString());
}
