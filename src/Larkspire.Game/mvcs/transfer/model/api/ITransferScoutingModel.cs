using com.quorvane.larkspire.mvcs.common.model.api;
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.transfer.model.vo;

namespace com.quorvane.larkspire.mvcs.transfer.model.api;

/// <summary>The scouting records of transfer-market players; its further members come with the transfer scouting feature.</summary>
public interface ITransferScoutingModel : IModel<TransferScoutingVO>
{
    bool TryGetTransferScoutingVoByFieldPlayerId(ObjectId? fieldPlayerId, out TransferScoutingVO? vo);
}
