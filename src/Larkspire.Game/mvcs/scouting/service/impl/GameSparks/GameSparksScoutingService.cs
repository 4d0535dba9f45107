/*
 * Sends the scouting requests for a realm and turns each reply into value objects through the
 * inherited deserializer. The public request methods serialize their ids with Id, build a typed
 * request and give SendAndRead a reader beside the callbacks; ReadList and Required do that
 * reading. Loading and signing use the default retry count, while scouting and finishing ask
 * RetryCountFor with their own request. Apart from these calls, Init subscribes to the backend's
 * removal push, which goes out as removeSignal until Finish unsubscribes.
 */
using com.quorvane.larkspire.backend;
using com.quorvane.larkspire.backend.messages;
using com.quorvane.larkspire.backend.requests;
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;
using com.quorvane.larkspire.mvcs.scouting.config;
using com.quorvane.larkspire.mvcs.scouting.model.vo;
using com.quorvane.larkspire.mvcs.scouting.service.api;
using Larkspire.BackendClient;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.scouting.service.impl.GameSparks;

/// <summary>
/// The backend's realm scouting. Starting and finishing a run are sent once: a repeat could start a second run or
/// charge twice. The backend's removal of a listed player arrives as a push.
/// </summary>
public class GameSparksScoutingService : GameSparksBaseService, IScoutingService
{
    /// <summary>
    /// Set only once Init has added its listener; null means there is nothing to undo.
    /// </summary>
    private Action? unsubscribe;

    [Inject]
    public RemoveFieldPlayerFromScoutingListSignal removeSignal { get; set; } = null!;

    [Inject(Optional = true)]
    public IBackendClient? Client { get; set; }

    [PostConstruct]
    public void Init()
    {
        // One test covers three cases: no client was injected, no message type is found for the
        // script code, or the one found has another type. Each leaves without a listener, and
        // Finish then has nothing to do.
        if (Client?.Messages.Find(MessageTypes.ForScriptCode(ScriptMessage_scoutingFieldPlayerRemoved.CODE))
            is not MessageType<ScriptMessage_scoutingFieldPlayerRemoved> messages)
        {
            return;
        }

        messages.AddListener(OnFieldPlayerRemove);
        // The closure keeps the very message source that was subscribed to, so Finish need not
        // look it up again or ask whether Client is still there.
        unsubscribe = () => messages.RemoveListener(OnFieldPlayerRemove);
    }

    [PreDestroy]
    public void Finish()
    {
        unsubscribe?.Invoke();
        // Clearing the action makes a second call do nothing.
        unsubscribe = null;
    }

    public void LoadScouting(ObjectId? realmId, Action<ScoutingVO, List<FieldPlayerScoutingInstanceVO>> successCallback,
        Action<IReadOnlyDictionary<string, object?>>? errorCallback)
    {
        // Checked here because the callback is used only inside a lambda: a null would otherwise
        // show up only after the reply was read.
        ArgumentNullException.ThrowIfNull(successCallback);
        SendAndRead(new LogEventRequest_getScoutingListByRealmId().Set_realmId(Id(realmId)), ReadList,
            loaded => successCallback(loaded.List, loaded.Runs), errorCallback, DEFAULT_RETRY_COUNT);
    }

    public void BuyScoutingFieldPlayer(ObjectId? realmId, FieldPlayerVO fieldPlayer, Action<FieldPlayerVO> successCallback,
        Action<IReadOnlyDictionary<string, object?>>? errorCallback)
    {
        ArgumentNullException.ThrowIfNull(fieldPlayer);
        SendAndRead(new LogEventRequest_signScoutingFieldPlayerContract().Set_realmId(Id(realmId)).Set_fieldPlayerId(Id(fieldPlayer.id)),
            response => Required<FieldPlayerVO>(response, "fieldPlayer"), successCallback, errorCallback, DEFAULT_RETRY_COUNT);
    }

    public void ScoutFieldPlayer(ObjectId? realmId, FieldPlayerVO fieldPlayer, Action<FieldPlayerScoutingInstanceVO> successCallback,
        Action<IReadOnlyDictionary<string, object?>>? errorCallback)
    {
        ArgumentNullException.ThrowIfNull(fieldPlayer);
        var request = new LogEventRequest_scoutFieldPlayer().Set_realmId(Id(realmId)).Set_fieldPlayerId(Id(fieldPlayer.id));
        SendAndRead(request, response => Required<FieldPlayerScoutingInstanceVO>(response, "scoutingInstance"), successCallback, errorCallback,
            RetryCountFor(request));
    }

    public void FinishScoutingInstance(FieldPlayerScoutingInstanceVO scoutingInstance, Action<FieldPlayerScoutingInstanceVO> successCallback,
        Action<IReadOnlyDictionary<string, object?>>? errorCallback)
    {
        ArgumentNullException.ThrowIfNull(scoutingInstance);
        var request = new LogEventRequest_finishScoutingInstant().Set_scoutingInstanceId(Id(scoutingInstance.id));
        SendAndRead(request, response => Required<FieldPlayerScoutingInstanceVO>(response, "scoutingInstance"), successCallback, errorCallback,
            RetryCountFor(request));
    }

    private (ScoutingVO List, List<FieldPlayerScoutingInstanceVO> Runs) ReadList(LogEventResponse response)
    {
        var list = Required<ScoutingVO>(response, "scoutingList");
        // Missing runs count as an empty list, whereas a missing scoutingList has already made
        // Required throw.
        var runs = deserializer.Deserialize<IEnumerable<BackendData>, List<FieldPlayerScoutingInstanceVO>>(response.ScriptData?.GetDataList("scoutingInstances"))
            ?? [];
        // Drops entries that came out as null, so callers can walk the runs without checking:
        // three entries with one null give two runs.
        return (list, runs.Where(run => run is not null).ToList());
    }

    // A reply without its record is a fault of the reply; the reader's throw reaches the error callback.
    private T Required<T>(LogEventResponse response, string key)
        where T : class =>
        deserializer.Deserialize<BackendData, T>(response.ScriptData?.GetData(key))
        ?? throw new InvalidDataException("The reply holds no \"" + key + "\"");

    private void OnFieldPlayerRemove(ScriptMessage_scoutingFieldPlayerRemoved message) =>
        removeSignal.Dispatch(deserializer.Deserialize<BackendData, ObjectId>(message.Data?.GetData("fieldPlayerId")));

    private BackendData? Id(ObjectId? id) => deserializer.Serialize<ObjectId, BackendData>(id);
}
