using com.quorvane.larkspire.mvcs.common.model.impl;
using com.quorvane.larkspire.mvcs.transfer.model.api;
using com.quorvane.larkspire.mvcs.transfer.model.vo;

namespace com.quorvane.larkspire.mvcs.transfer.model.impl;

public class NegotiationModel : BaseModel<NegotiationVO>, INegotiationModel
{
    public void InvalidateNegotiationTimestamps()
    {
        foreach (var negotiation in Records)
        {
            negotiation.updateTimeStamp = null;
        }
    }
}
