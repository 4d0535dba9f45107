using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;

namespace com.quorvane.larkspire.mvcs.transfer.model.vo;

/// <summary>A transfer negotiation about a player; the rest of its fields come with the transfer feature.</summary>
public class NegotiationVO : BaseVO
{
    public FieldPlayerVO? fieldPlayer;
    public string? initiatorId;
    public ClubContractTermsVO? clubOffer;
    public ClubContractTermsVO? clubClaims;
    public FieldPlayerContractTermsVO? fieldPlayerOffer;
    public FieldPlayerContractTermsVO? fieldPlayerClaims;
    public NegotiationState state;
}
