using com.quorvane.larkspire.mvcs.common.model.vo;

namespace com.quorvane.larkspire.mvcs.transfer.model.vo;

/// <summary>The contract offered to a player or claimed by him.</summary>
public class FieldPlayerContractTermsVO
{
    public FieldPlayerPromise promise;
    public long currency1;
    public int contractDuration;
    public long transferFee;
}
