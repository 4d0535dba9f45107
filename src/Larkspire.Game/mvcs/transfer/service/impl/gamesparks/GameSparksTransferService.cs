/*
 * Sends the transfer market and negotiation requests and hands the typed results to callbacks.
 * Most calls go through SendWarned, which shows any warning, then reads the reply and reports the
 * result or an error; LoadTransfers, LoadNegotiationStatus and GetMyNegotiations use SendAndRead,
 * and the configuration is loaded as a property. Separately, Init subscribes to three player
 * pushes, Announce turns them into signals, and Finish removes the listeners. The only state kept
 * between calls is those three subscriptions; players and negotiations are not stored here.
 */
using com.quorvane.larkspire.backend;
using com.quorvane.larkspire.backend.messages;
using com.quorvane.larkspire.backend.requests;
using com.quorvane.larkspire.mvcs.common.config;
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.common.view.ui;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;
using com.quorvane.larkspire.mvcs.managerSkills.model.vo;
using com.quorvane.larkspire.mvcs.season.model.vo;
using com.quorvane.larkspire.mvcs.transfer.model.vo;
using com.quorvane.larkspire.mvcs.transfer.service.api;
using Larkspire.BackendClient;
using Larkspire.Injection;
using Larkspire.Ui;

namespace com.quorvane.larkspire.mvcs.transfer.service.impl.gamesparks;

/// <summary>
/// The backend side of the transfer market and negotiations. Replies of the changing calls may carry a
/// "Warning" text, which is shown before the reply is handled as usual; three pushes become player signals.
/// </summary>
public class GameSparksTransferService : GameSparksBaseService, ITransferService
{
    public const string TRANSFER_PROPERTY = "transfer";
    /// <summary>
    /// Serves both as the script data key looked for and as an argument of the message shown.
    /// </summary>
    public const string WARNING = "Warning";
    public const string NO_REALM_ERROR = "Cannot laod Transfers without realm id";

    /// <summary>
    /// The three message types are kept so that Finish removes the listeners from the same objects
    /// Init added them to. Each is null when there is no client or no matching type.
    /// </summary>
    private MessageType<ScriptMessage_fieldPlayerSold>? soldMessages;
    private MessageType<ScriptMessage_fieldPlayerOffered>? offeredMessages;
    private MessageType<ScriptMessage_fieldPlayerOfferRemoved>? offerRemovedMessages;

    [Inject]
    public FieldPlayerUpdatedSignal fieldPlayerUpdateSignal { get; set; } = null!;

    [Inject]
    public FieldPlayerSoldSignal fieldPlayerSoldSignal { get; set; } = null!;

    [Inject]
    public UpdateFieldPlayerTransferListStatusSignal transferStatusUpdatedSignal { get; set; } = null!;

    [Inject]
    public IUiMessageFactory messageFactory { get; set; } = null!;

    [Inject(Optional = true)]
    public IBackendClient? Client { get; set; }

    [PostConstruct]
    public void Init()
    {
        // Each push is looked up on its own, so one that is not found leaves the other two
        // working. Without a client all three stay null and the AddListener calls below are
        // skipped.
        soldMessages = Client?.Messages.Find(MessageTypes.ForScriptCode(ScriptMessage_fieldPlayerSold.CODE)) as MessageType<ScriptMessage_fieldPlayerSold>;
        offeredMessages = Client?.Messages.Find(MessageTypes.ForScriptCode(ScriptMessage_fieldPlayerOffered.CODE)) as MessageType<ScriptMessage_fieldPlayerOffered>;
        offerRemovedMessages = Client?.Messages.Find(MessageTypes.ForScriptCode(ScriptMessage_fieldPlayerOfferRemoved.CODE))
            as MessageType<ScriptMessage_fieldPlayerOfferRemoved>;
        soldMessages?.AddListener(OnFieldPlayerSold);
        offeredMessages?.AddListener(OnFieldPlayerOffered);
        offerRemovedMessages?.AddListener(OnFieldPlayerOfferRemoved);
    }

    /// <summary>Ends the push subscriptions of a service that is no longer used.</summary>
    public void Finish()
    {
        soldMessages?.RemoveListener(OnFieldPlayerSold);
        offeredMessages?.RemoveListener(OnFieldPlayerOffered);
        offerRemovedMessages?.RemoveListener(OnFieldPlayerOfferRemoved);
        // Dropping the references makes a repeated Finish harmless, as the null-conditional calls
        // above then do nothing.
        soldMessages = null;
        offeredMessages = null;
        offerRemovedMessages = null;
    }

    public void LoadTransfers(ObjectId? realmId, Action<List<FieldPlayerVO>> callback, Action<IReadOnlyDictionary<string, object?>> errorCallback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        // No request goes out without a realm. The error callback runs before this method returns,
        // so a caller must be ready for an answer during the call itself.
        if (realmId is null)
        {
            errorCallback?.Invoke(new Dictionary<string, object?> { ["error"] = NO_REALM_ERROR });
            return;
        }

        SendAndRead(new LogEventRequest_getTransferFieldPlayers().Set_realmId(Oid(realmId)),
            response => deserializer.DeserializeList<BackendData, FieldPlayerVO>(response.ScriptData?.GetDataList("transfers")),
            callback, errorCallback, DEFAULT_RETRY_COUNT);
    }

    public void SetFieldPlayerTransferListState(FieldPlayerVO fieldPlayer, bool isOnTransferList, long claimedMarketValue, Action<FieldPlayerVO?> callback,
        Action<IReadOnlyDictionary<string, object?>> errorCallback)
    {
        ArgumentNullException.ThrowIfNull(fieldPlayer);
        // Flags travel as numbers: true is sent as 1 and false as 0. The claimed value is sent in
        // both cases, also when the player is taken off the list.
        var request = new LogEventRequest_setFieldPlayerTransferState()
            .Set_fieldPlayerId(Oid(fieldPlayer.id))
            .Set_isOnTransferList(isOnTransferList ? 1 : 0)
            .Set_claimedValue(claimedMarketValue);
        SendWarned(request, response => ReadPlayer(response.ScriptData), callback, errorCallback);
    }

    public void SetFieldPlayerSellableState(FieldPlayerVO fieldPlayer, bool isSellable, Action<FieldPlayerVO> callback,
        Action<IReadOnlyDictionary<string, object?>> errorCallback)
    {
        ArgumentNullException.ThrowIfNull(fieldPlayer);
        var request = new LogEventRequest_setFieldPlayerSellableState().Set_fieldPlayerId(Oid(fieldPlayer.id)).Set_isSellable(isSellable ? 1 : 0);
        // The reply's content is not read for a player. The flag is set on the caller's own
        // object, and only once the backend has accepted the change, so after an error the player
        // keeps the old value.
        SendWarned(request, _ =>
        {
            fieldPlayer.isSellable = isSellable;
            return fieldPlayer;
        }, callback, errorCallback);
    }

    public void SendFieldPlayerOffer(NegotiationVO negotiation, FieldPlayerContractTermsVO offer, Action<NegotiationVO?> callback,
        Action<IReadOnlyDictionary<string, object?>> errorCallback)
    {
        ArgumentNullException.ThrowIfNull(negotiation);
        // The player's id is sent even when the negotiation has one of its own, because on a first
        // offer it is all that tells the backend whom the offer is for. A negotiation without a
        // player sends null.
        var request = new LogEventRequest_makeFieldPlayerOffer()
            .Set_offer(deserializer.Serialize<FieldPlayerContractTermsVO, BackendData>(offer))
            .Set_fieldPlayerId(Oid(negotiation.fieldPlayer?.id));
        // The first offer opens the negotiation, so it has no id to send yet.
        if (negotiation.id is not null)
        {
            request.Set_negotiationId(Oid(negotiation.id));
        }

        SendWarned(request, response => ReadNegotiation(response.ScriptData), callback, errorCallback);
    }

    public void SignFieldPlayerContract(NegotiationVO negotiation, int directNegotitaionPrice, Action<FieldPlayerVO?> callback,
        Action<IReadOnlyDictionary<string, object?>> errorCallback)
    {
        ArgumentNullException.ThrowIfNull(negotiation);
        // Checked here because SendWarned gets the lambda below, which is never null, and so could
        // not notice a missing callback.
        ArgumentNullException.ThrowIfNull(callback);
        var request = new LogEventRequest_signFieldPlayerContract().Set_negotiationId(Oid(negotiation.id)).Set_coinPrice(directNegotitaionPrice);
        SendWarned(request, response => ReadPlayer(response.ScriptData), player =>
        {
            // A reply without a player still counts as a success: no signal is sent, but the
            // callback runs with null.
            if (player is not null)
            {
                // The signal goes out before the callback, so its listeners have already been told
                // of the signed player when the caller continues.
                fieldPlayerUpdateSignal.Dispatch(player);
            }

            callback(player);
        }, errorCallback);
    }

    public void LoadNegotiationStatus(FieldPlayerVO fieldPlayer, bool directPurchase, Action<NegotiationVO?> callback,
        Action<IReadOnlyDictionary<string, object?>> errorCallback)
    {
        ArgumentNullException.ThrowIfNull(fieldPlayer);
        var request = new LogEventRequest_getFieldPlayerNegotiationStatus().Set_fieldplayerId(Oid(fieldPlayer.id)).Set_directPurchase(directPurchase ? 1 : 0);
        // A null result is passed on as a success, meaning that the reply holds no negotiation for
        // this player.
        SendAndRead(request, response => ReadNegotiation(response.ScriptData), callback, errorCallback, DEFAULT_RETRY_COUNT);
    }

    public void LoadNegotiationsByIds(List<ObjectId>? negotiationIds, Action<List<NegotiationVO>> callback,
        Action<IReadOnlyDictionary<string, object?>> errorCallback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        // Null and empty lists are answered at once with an empty list, before this method returns
        // and without a request.
        if (negotiationIds is not { Count: > 0 })
        {
            callback([]);
            return;
        }

        // The event takes one data object, so the ids are put in it as a list under
        // negotiationIds, each in the form Oid gives it.
        var wrapper = new RequestData().AddObjectList("negotiationIds", negotiationIds.Select(id => (BackendData?)Oid(id)));
        SendWarned(new LogEventRequest_getNegotiationsByIds().Set_listWrapper(wrapper), response => ReadNegotiations(response.ScriptData), callback, errorCallback);
    }

    public void SendClubOffer(NegotiationVO negotiation, ClubContractTermsVO terms, Action<NegotiationVO?> callback,
        Action<IReadOnlyDictionary<string, object?>> errorCallback)
    {
        ArgumentNullException.ThrowIfNull(negotiation);
        // A club offer is identified by the player alone; the negotiation's own id is not sent,
        // unlike in SendClubClaims.
        var request = new LogEventRequest_SendClubOffer()
            .Set_fieldPlayerId(Oid(negotiation.fieldPlayer?.id))
            .Set_offer(deserializer.Serialize<ClubContractTermsVO, BackendData>(terms));
        SendWarned(request, response => ReadNegotiation(response.ScriptData), callback, errorCallback);
    }

    public void SendClubOfferForManagerPoints(NegotiationVO negotiation, SeasonVO season, ClubContractTermsVO terms,
        Action<NegotiationVO?, ManagerActionVO?> callback, Action<IReadOnlyDictionary<string, object?>> errorCallback)
    {
        ArgumentNullException.ThrowIfNull(negotiation);
        ArgumentNullException.ThrowIfNull(callback);
        var request = new LogEventRequest_SendClubOfferForManagerPoints()
            .Set_fieldPlayerId(Oid(negotiation.fieldPlayer?.id))
            .Set_offer(deserializer.Serialize<ClubContractTermsVO, BackendData>(terms))
            .Set_seasonId(Oid(season?.id));
        // SendWarned carries a single result, so both records are read into a tuple and taken
        // apart again for the callback. Reading them together means that a failure in either one
        // reports an error and the callback never sees half a result.
        SendWarned(request,
            response => (ReadNegotiation(response.ScriptData), deserializer.Deserialize<BackendData, ManagerActionVO>(response.ScriptData?.GetData("managerAction"))),
            result => callback(result.Item1, result.Item2), errorCallback);
    }

    public void SendClubClaims(NegotiationVO negotiation, ClubContractTermsVO terms, Action<NegotiationVO?> callback,
        Action<IReadOnlyDictionary<string, object?>> errorCallback)
    {
        ArgumentNullException.ThrowIfNull(negotiation);
        // Claims answer a negotiation that already exists, so its id is enough and the player is
        // not sent.
        var request = new LogEventRequest_sendClubClaims()
            .Set_negotiationId(Oid(negotiation.id))
            .Set_claims(deserializer.Serialize<ClubContractTermsVO, BackendData>(terms));
        SendWarned(request, response => ReadNegotiation(response.ScriptData), callback, errorCallback);
    }

    public void AbortNegotiation(NegotiationVO negotiation, Action<NegotiationVO?> callback, Action<IReadOnlyDictionary<string, object?>> errorCallback)
    {
        // Only the id of the negotiation is used. The object passed in keeps its state, and the
        // caller must take the new one from the callback.
        ArgumentNullException.ThrowIfNull(negotiation);
        SendWarned(new LogEventRequest_abortNegotiation().Set_negotiationId(Oid(negotiation.id)), response => ReadNegotiation(response.ScriptData),
            callback, errorCallback);
    }

    /// <summary>
    /// Works as AbortNegotiation does, with another event: the agreed state is in the negotiation
    /// handed to the callback, not in the one passed in.
    /// </summary>
    public void AgreeClubDeal(NegotiationVO negotiation, Action<NegotiationVO?> callback, Action<IReadOnlyDictionary<string, object?>> errorCallback)
    {
        ArgumentNullException.ThrowIfNull(negotiation);
        SendWarned(new LogEventRequest_agreeClubDeal().Set_negotiationId(Oid(negotiation.id)), response => ReadNegotiation(response.ScriptData),
            callback, errorCallback);
    }

    /// <summary>
    /// Takes no club or manager id; the request carries no arguments.
    /// </summary>
    public void GetMyNegotiations(Action<List<NegotiationVO>> callback, Action<IReadOnlyDictionary<string, object?>> errorCallback) =>
        SendAndRead(new LogEventRequest_getMyNegotiations(), response => ReadNegotiations(response.ScriptData), callback, errorCallback, DEFAULT_RETRY_COUNT);

    public void LoadTransferConfiguration(Action<TransferPropertyVO> successCallback, Action<IReadOnlyDictionary<string, object?>> errorCallback)
    {
        ArgumentNullException.ThrowIfNull(successCallback);
        LoadProperty<TransferPropertyVO>(TRANSFER_PROPERTY, rules =>
        {
            // An empty property becomes an error, so the success callback can rely on having a
            // configuration.
            if (rules is null)
            {
                errorCallback?.Invoke(DeserializeError("The transfer configuration is empty"));
                return;
            }

            successCallback(rules);
        }, errorCallback);
    }

    // The warning is shown first; the reply still counts as a success.
    private void SendWarned<T>(LogEventRequest request, Func<LogEventResponse, T> read, Action<T> callback,
        Action<IReadOnlyDictionary<string, object?>>? errorCallback)
    {
        // Throws to the caller before anything is sent, so a missing callback does not surface
        // only after the backend has made the change.
        ArgumentNullException.ThrowIfNull(callback);
        Send(request, response =>
        {
            ShowWarning(response);
            // The read is passed as a function so that ReadThen runs it and has the error callback
            // at hand if it fails. By then the warning has been shown, so a user may see it even
            // when the reply turns out to be unreadable.
            ReadThen(() => read(response), callback, errorCallback);
        }, response => errorCallback?.Invoke(ErrorsOf(response)), DEFAULT_RETRY_COUNT);
    }

    // The text comes from outside: it is shown as it stands, never read as markup.
    private void ShowWarning(LogEventResponse response)
    {
        // The key's presence decides, so a reply without it, or without script data, shows
        // nothing.
        if (response.ScriptData is { } data && data.ContainsKey(WARNING))
        {
            // When GetString gives null, the raw value's own text is used, so a warning that is
            // not a string can still be shown.
            messageFactory.ShowDefaultErrorMessage(UiText.EscapeMarkup(data.GetString(WARNING) ?? data[WARNING]?.ToString()), WARNING, null, false);
        }
    }

    /// <summary>
    /// The three readers pass null on when script data is missing, so a reply without the record
    /// yields a null player or negotiation instead of an exception raised here.
    /// </summary>
    private FieldPlayerVO? ReadPlayer(BackendData? scriptData) => deserializer.Deserialize<BackendData, FieldPlayerVO>(scriptData?.GetData("fieldPlayer"));

    private NegotiationVO? ReadNegotiation(BackendData? scriptData) => deserializer.Deserialize<BackendData, NegotiationVO>(scriptData?.GetData("negotiation"));

    private List<NegotiationVO> ReadNegotiations(BackendData? scriptData) =>
        deserializer.DeserializeList<BackendData, NegotiationVO>(scriptData?.GetDataList("negotiations"));

    /// <summary>
    /// A sale has its own signal; an offer and its removal below both count as ordinary player
    /// updates. All three also reach transferStatusUpdatedSignal through Announce.
    /// </summary>
    private void OnFieldPlayerSold(ScriptMessage_fieldPlayerSold message) => Announce(message, fieldPlayerSoldSignal);

    private void OnFieldPlayerOffered(ScriptMessage_fieldPlayerOffered message) => Announce(message, fieldPlayerUpdateSignal);

    private void OnFieldPlayerOfferRemoved(ScriptMessage_fieldPlayerOfferRemoved message) => Announce(message, fieldPlayerUpdateSignal);

    // Listeners read the player at once, so a push that reads as no player is dropped.
    private void Announce(GameScriptMessage message, Signal<FieldPlayerVO> first)
    {
        if (ReadPushed<FieldPlayerVO>(message, "field player") is not { } player)
        {
            return;
        }

        // The order is fixed: listeners of the specific signal hear of the player before those of
        // the transfer list status, and both get the same object.
        first.Dispatch(player);
        transferStatusUpdatedSignal.Dispatch(player);
    }

    /// <summary>
    /// Wraps an id as an object with a single $oid field, the extended JSON form of a MongoDB
    /// object id: an id with the text abc becomes {"$oid": "abc"}. A null id gives null, not an
    /// empty wrapper.
    /// </summary>
    private static RequestData? Oid(ObjectId? id) => id is null ? null : new RequestData().AddString("$oid", id.ToString());
}
