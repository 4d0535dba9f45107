using com.quorvane.larkspire.mvcs.common.model.api;
using com.quorvane.larkspire.mvcs.transfer.model.vo;

namespace com.quorvane.larkspire.mvcs.transfer.model.api;

/// <summary>Every negotiation read in the run; its queries come with the transfer overview.</summary>
public interface INegotiationModel : IModel<NegotiationVO>
{
    /// <summary>Marks every held negotiation as stale, so each is read again before it is listed.</summary>
    void InvalidateNegotiationTimestamps();
}
