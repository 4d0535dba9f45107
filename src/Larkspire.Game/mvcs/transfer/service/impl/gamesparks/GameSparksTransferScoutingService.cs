/*
 * Sends the scouting requests and turns the replies into records for the caller's callbacks. The
 * rules come from a backend property, the list and the single records from script data under the
 * keys below. Starting and finishing a level both read their reply through ReadRecord, so either
 * one fails when the record is missing. Nothing is stored here: keeping the results is up to the
 * caller.
 */
using com.quorvane.larkspire.backend;
using com.quorvane.larkspire.backend.requests;
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.transfer.model.vo;
using com.quorvane.larkspire.mvcs.transfer.service.api;
using Larkspire.BackendClient;

namespace com.quorvane.larkspire.mvcs.transfer.service.impl.gamesparks;

/// <summary>
/// Scouting of transfer-market players on the backend, which owns the records, their timing and the price of a
/// finish: the client sends only the player.
/// </summary>
public class GameSparksTransferScoutingService : GameSparksBaseService, ITransferScoutingService
{
    public const string PROPERTY = "TransferScouting";
    /// <summary>
    /// Holds the list of records in the load reply; RECORD_KEY, in the singular, holds the one
    /// record in a start or finish reply.
    /// </summary>
    public const string LIST_KEY = "scoutedFieldPlayers";
    public const string RECORD_KEY = "scoutedFieldPlayer";

    public void LoadTransferScoutProperties(Action<TransferScoutingPropertiesVO> successCallback, Action<IReadOnlyDictionary<string, object?>> errorCallback)
    {
        // Checked before the request, since the callback is otherwise first used inside the reply
        // handler.
        ArgumentNullException.ThrowIfNull(successCallback);
        LoadProperty<TransferScoutingPropertiesVO>(PROPERTY, properties =>
        {
            // An empty property is reported as an error, so the success callback never has to deal
            // with null rules.
            if (properties is null)
            {
                errorCallback?.Invoke(DeserializeError("The transfer scouting properties are empty"));
                return;
            }

            successCallback(properties);
        }, errorCallback);
    }

    /// <summary>
    /// A reply without script data passes null to DeserializeList rather than throwing here as
    /// ReadRecord does.
    /// </summary>
    public void LoadScoutedTransferFieldPlayers(Action<List<TransferScoutingVO>> successCallback, Action<IReadOnlyDictionary<string, object?>> errorCallback) =>
        SendAndRead(new LogEventRequest_loadScoutedTransferFieldPlayers(),
            response => deserializer.DeserializeList<BackendData, TransferScoutingVO>(response.ScriptData?.GetDataList(LIST_KEY)),
            successCallback, errorCallback, DEFAULT_RETRY_COUNT);

    /// <summary>
    /// The level is not sent; the caller learns it from the returned record.
    /// </summary>
    public void ScoutTransferFieldPlayer(ObjectId fieldPlayerId, Action<TransferScoutingVO> successCallback, Action<IReadOnlyDictionary<string, object?>> errorCallback) =>
        SendAndRead(new LogEventRequest_scoutTransferFieldPlayer().Set_fieldPlayerId(Id(fieldPlayerId)), ReadRecord, successCallback, errorCallback,
            DEFAULT_RETRY_COUNT);

    /// <summary>
    /// Differs from starting a level only in the event sent; the record in the reply carries the
    /// new state, and no local record is touched.
    /// </summary>
    public void FinishScoutTransferFieldPlayer(ObjectId fieldPlayerId, Action<TransferScoutingVO> successCallback,
        Action<IReadOnlyDictionary<string, object?>> errorCallback) =>
        SendAndRead(new LogEventRequest_finishScoutTransferFieldPlayer().Set_fieldPlayerId(Id(fieldPlayerId)), ReadRecord, successCallback, errorCallback,
            DEFAULT_RETRY_COUNT);

    // A reply without its record is a fault of the reply; the throw reaches the error callback.
    private TransferScoutingVO ReadRecord(LogEventResponse response) =>
        deserializer.Deserialize<BackendData, TransferScoutingVO>(response.ScriptData?.GetData(RECORD_KEY))
        ?? throw new InvalidDataException("The reply holds no \"" + RECORD_KEY + "\"");

    /// <summary>
    /// Ids go through the deserializer's own conversion, so the request carries them in the form it
    /// defines.
    /// </summary>
    private BackendData? Id(ObjectId id) => deserializer.Serialize<ObjectId, BackendData>(id);
}
