using com.quorvane.larkspire.mvcs.common.model.impl;
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.transfer.model.api;
using com.quorvane.larkspire.mvcs.transfer.model.vo;

namespace com.quorvane.larkspire.mvcs.transfer.model.impl;

/// <summary>The scouting records by id; the lookup by player walks the records in the store's order.</summary>
public class TransferScoutingModel : BaseModel<TransferScoutingVO>, ITransferScoutingModel
{
    public TransferScoutingPropertiesVO? TransferScoutingPropertiesVO { get; set; }

    public bool TryGetTransferScoutingVoByFieldPlayerId(ObjectId? fieldPlayerId, out TransferScoutingVO? vo)
    {
        vo = fieldPlayerId is null ? null : Records.FirstOrDefault(record => fieldPlayerId.Equals(record.fieldPlayerId));
        return vo is not null;
    }
}
