/*
 * Declares the asynchronous calls for loading the scouting rules and records and for starting or
 * finishing the scouting of one player, with each result handed to a callback.
 */
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.transfer.model.vo;

namespace com.quorvane.larkspire.mvcs.transfer.service.api;

/// <summary>Scouting of transfer-market players on the backend; every error callback gets the reply's error dictionary.</summary>
public interface ITransferScoutingService
{
    void LoadTransferScoutProperties(Action<TransferScoutingPropertiesVO> successCallback, Action<IReadOnlyDictionary<string, object?>> errorCallback);

    void LoadScoutedTransferFieldPlayers(Action<List<TransferScoutingVO>> successCallback, Action<IReadOnlyDictionary<string, object?>> errorCallback);

    /// <summary>
    /// Succeeds with the scouting record read from the reply, not with a player.
    /// </summary>
    void ScoutTransferFieldPlayer(ObjectId fieldPlayerId, Action<TransferScoutingVO> successCallback, Action<IReadOnlyDictionary<string, object?>> errorCallback);

    /// <summary>
    /// Takes no price, because the backend settles what finishing costs.
    /// </summary>
    void FinishScoutTransferFieldPlayer(ObjectId fieldPlayerId, Action<TransferScoutingVO> successCallback,
        Action<IReadOnlyDictionary<string, object?>> errorCallback);
}
