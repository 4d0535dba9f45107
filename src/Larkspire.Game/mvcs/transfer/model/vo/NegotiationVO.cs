using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;

namespace com.quorvane.larkspire.mvcs.transfer.model.vo;

/// <summary>A transfer negotiation about a player; its terms and state come with the transfer feature.</summary>
public class NegotiationVO : BaseVO
{
    public FieldPlayerVO? fieldPlayer;
}
