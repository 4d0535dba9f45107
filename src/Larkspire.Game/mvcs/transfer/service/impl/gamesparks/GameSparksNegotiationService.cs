/*
 * Asks the backend for direct-transfer counts and keeps the negotiation model current from pushed
 * updates. Init subscribes to the push and Finish undoes it, sharing only the unsubscribe action.
 * A push is read, stored in the model and then announced with the whole list, while the two load
 * calls pass their result straight to the caller's callback and leave the model alone.
 */
using com.quorvane.larkspire.backend;
using com.quorvane.larkspire.backend.messages;
using com.quorvane.larkspire.backend.requests;
using com.quorvane.larkspire.mvcs.club.model.vo;
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.transfer.config;
using com.quorvane.larkspire.mvcs.transfer.model.api;
using com.quorvane.larkspire.mvcs.transfer.model.vo;
using com.quorvane.larkspire.mvcs.transfer.service.api;
using Larkspire.BackendClient;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.transfer.service.impl.gamesparks;

/// <summary>
/// The direct-transfer counts on the backend, and the pushed negotiation updates, which change the live negotiation
/// in place and announce every negotiation held.
/// </summary>
public class GameSparksNegotiationService : GameSparksBaseService, INegotiationService
{
    public const string TRACKING_KEY = "directNegotiationCountData";
    public const string COUNT_KEY = "directTransferCount";

    /// <summary>
    /// Set only while subscribed, so null means there is nothing to remove.
    /// </summary>
    private Action? unsubscribe;

    [Inject]
    public INegotiationModel negotiationModel { get; set; } = null!;

    [Inject]
    public NegotiationsUpdatedSignal negotiationsUpdatedSignal { get; set; } = null!;

    [Inject(Optional = true)]
    public IBackendClient? Client { get; set; }

    [PostConstruct]
    public void Init()
    {
        // Without a client, or when no message type of the expected kind is found, the service
        // runs without pushes; the load calls do not depend on this.
        if (Client?.Messages.Find(MessageTypes.ForScriptCode(ScriptMessage_negotiationUpdated.CODE)) is not MessageType<ScriptMessage_negotiationUpdated> messages)
        {
            return;
        }

        messages.AddListener(OnNegotiationUpdated);
        // The closure keeps the very message type subscribed to, so Finish need not look it up
        // again through the client.
        unsubscribe = () => messages.RemoveListener(OnNegotiationUpdated);
    }

    [PreDestroy]
    public void Finish()
    {
        unsubscribe?.Invoke();
        // Clearing it makes a second Finish do nothing.
        unsubscribe = null;
    }

    public void LoadTransferTracking(ClubVO club, Action<TransferTrackingVO> successCallback, Action<IReadOnlyDictionary<string, object?>> errorCallback)
    {
        // A null club throws to the caller at once instead of reaching the error callback.
        ArgumentNullException.ThrowIfNull(club);
        var request = new LogEventRequest_getDirectTransferCount().Set_ownerClubId(deserializer.Serialize<ObjectId, BackendData>(club.id));
        SendAndRead(request, ReadTracking, successCallback, errorCallback, DEFAULT_RETRY_COUNT);
    }

    /// <summary>
    /// A reply without script data counts as 0 transfers, whereas LoadTransferTracking treats a
    /// missing record as an error.
    /// </summary>
    public void LoadTransferTrackingCount(Action<int> successCallback, Action<IReadOnlyDictionary<string, object?>> errorCallback) =>
        SendAndRead(new LogEventRequest_getAllDirectTransfersSeasonCount(), response => response.ScriptData?.GetInt(COUNT_KEY) ?? 0,
            successCallback, errorCallback, DEFAULT_RETRY_COUNT);

    // A reply without its record is a fault of the reply; the throw reaches the error callback.
    private TransferTrackingVO ReadTracking(LogEventResponse response) =>
        deserializer.Deserialize<BackendData, TransferTrackingVO>(response.ScriptData?.GetData(TRACKING_KEY))
        ?? throw new InvalidDataException("The reply holds no \"" + TRACKING_KEY + "\"");

    private void OnNegotiationUpdated(ScriptMessage_negotiationUpdated message)
    {
        // A push without data, or whose negotiation cannot be read, leaves the model unchanged and
        // sends no signal.
        if (message.Data is null || ReadPushed<NegotiationVO>(message, "negotiation") is not { } negotiation)
        {
            return;
        }

        // Store before dispatching, or listeners would be handed a list that lacks this update.
        negotiationModel.Add(negotiation);
        negotiationsUpdatedSignal.Dispatch(negotiationModel.GetAll());
    }
}
