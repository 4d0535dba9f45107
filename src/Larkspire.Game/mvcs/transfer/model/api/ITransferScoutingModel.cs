using com.quorvane.larkspire.mvcs.common.model.api;
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.transfer.model.vo;

namespace com.quorvane.larkspire.mvcs.transfer.model.api;

/// <summary>The manager's scouting records of transfer-market players, and the scouting rules.</summary>
public interface ITransferScoutingModel : IModel<TransferScoutingVO>
{
    /// <summary>None until the login step has loaded them.</summary>
    TransferScoutingPropertiesVO? TransferScoutingPropertiesVO { get; set; }

    bool TryGetTransferScoutingVoByFieldPlayerId(ObjectId? fieldPlayerId, out TransferScoutingVO? vo);
}
