/*
 * Loads and starts contracts on the backend, loads the catalogue and listens for pushed contract
 * removals. Init subscribes after injection and Finish undoes it through the same deletedMessages
 * field. Load and start read their replies with ReadInstance, and INSTANCE_CACHE_KEY links the
 * cached reply to the two places that drop it. Failed requests reach the caller's errorCallback,
 * while an unreadable push is only logged.
 */
using com.quorvane.larkspire.backend;
using com.quorvane.larkspire.backend.messages;
using com.quorvane.larkspire.backend.requests;
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.sponsoring.config;
using com.quorvane.larkspire.mvcs.sponsoring.model.vo;
using com.quorvane.larkspire.mvcs.sponsoring.service.api;
using com.quorvane.larkspire.util;
using Larkspire.BackendClient;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.sponsoring.service.impl.gamesparks;

/// <summary>
/// The backend side of sponsoring. The club's contract reply is cached until the contract ends; a start and the
/// pushed removal drop it.
/// </summary>
public class GameSparksSponsoringService : GameSparksBaseService, ISponsoringService
{
    public const string PROPERTY = "Sponsoring";
    public const string INSTANCE_CACHE_KEY = "MySponsoringInstance";

    private MessageType<ScriptMessage_sponsoringInstanceDeleted>? deletedMessages;

    [Inject]
    public SponsoringInstanceDeletedSignal deletedSignal { get; set; } = null!;

    [Inject(Optional = true)]
    public IBackendClient? Client { get; set; }

    [PostConstruct]
    public void Init()
    {
        // Without a client, or without a message type of this kind, the field stays null and the
        // service works without pushes.
        deletedMessages = Client?.Messages.Find(MessageTypes.ForScriptCode(ScriptMessage_sponsoringInstanceDeleted.CODE))
            as MessageType<ScriptMessage_sponsoringInstanceDeleted>;
        deletedMessages?.AddListener(OnSponsoringInstanceDeleted);
    }

    /// <summary>Ends the push subscription of a service that is no longer used.</summary>
    public void Finish()
    {
        // Removes the same method that Init added; clearing the field afterwards makes a second
        // Finish do nothing.
        deletedMessages?.RemoveListener(OnSponsoringInstanceDeleted);
        deletedMessages = null;
    }

    public void LoadSponsoringInstances(ObjectId? clubId, Action<SponsoringInstanceVO?> callback, Action<IReadOnlyDictionary<string, object?>> errorCallback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        LoadCachedRequest(INSTANCE_CACHE_KEY, new LogEventRequest_loadSponsoringInstance().Set_clubId(Oid(clubId)), LogEventResponseProvider, response =>
        {
            SponsoringInstanceVO? instance;
            try
            {
                instance = ReadInstance(response);
            }
            catch (Exception e) when (e is not OutOfMemoryException)
            {
                errorCallback?.Invoke(DeserializeError(e.Message));
                // An unreadable reply must not answer the next load: it expires at once.
                return GameTimer.Now;
            }

            // Called outside the try, so an exception from the callback is not reported as an
            // unreadable reply.
            callback(instance);
            // The returned time is the expiry of the cached reply, here the end of the contract;
            // without a contract it is null.
            return instance?.endTime;
        }, response => errorCallback?.Invoke(ErrorsOf(response)), DEFAULT_RETRY_COUNT);
    }

    public void StartSponsoringInstances(ObjectId? clubId, string? sponsorshipId, Action<SponsoringInstanceVO?> callback,
        Action<IReadOnlyDictionary<string, object?>> errorCallback)
    {
        // A cached "no contract" would be out of date once the start succeeds. It is dropped
        // before the request, so a failed start also makes the next load ask the backend.
        InvalidateCache(INSTANCE_CACHE_KEY);
        SendAndRead(new LogEventRequest_startSponsoringInstance().Set_clubId(Oid(clubId)).Set_sponsorshipId(sponsorshipId), ReadInstance, callback,
            errorCallback, DEFAULT_RETRY_COUNT);
    }

    public void LoadSponsorships(Action<List<SponsorshipVO>> callback, Action<IReadOnlyDictionary<string, object?>> errorCallback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        LoadProperty<List<SponsorshipVO>>(PROPERTY, list => callback(list ?? []), errorCallback);
    }

    /// <summary>
    /// A reply without script data or without "instance" hands null to the deserializer, which
    /// reads as no contract.
    /// </summary>
    private SponsoringInstanceVO? ReadInstance(LogEventResponse response) =>
        deserializer.Deserialize<BackendData, SponsoringInstanceVO>(response.ScriptData?.GetData("instance"));

    private void OnSponsoringInstanceDeleted(ScriptMessage_sponsoringInstanceDeleted message)
    {
        InvalidateCache(INSTANCE_CACHE_KEY);
        SponsoringInstanceVO? instance = null;
        try
        {
            instance = deserializer.Deserialize<BackendData, SponsoringInstanceVO>(message.Data);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            // The contract is gone either way, so the removal is still announced.
            GameLog.Warning("Cannot read the pushed \"" + message.Code + "\": " + e.Message);
        }

        // The instance is null when the push could not be read, so listeners must not depend on
        // it; the handlers in SponsoringListMediator and SponsoringPreviewMediator ignore it.
        deletedSignal.Dispatch(instance!);
    }

    /// <summary>
    /// Wraps the id in an object with one field, so id X is sent as {"$oid": "X"}; a null id stays
    /// null.
    /// </summary>
    private static RequestData? Oid(ObjectId? id) => id is null ? null : new RequestData().AddString("$oid", id.ToString());
}
