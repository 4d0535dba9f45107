namespace com.quorvane.larkspire.mvcs.transfer.model.vo;

/// <summary>Why a negotiation was aborted, with the values the backend stores.</summary>
public enum NegotiationAbortReason
{
    none = 0,
    auto_rejected = 1,
    contract_extending_owner = 2,
    aborted_by_owner = 3,
    aborted_by_initiator = 4,
    timeout = 5,
    system = 6,
    declined_fieldplayer_offer = 7,
    aborted_by_fieldplayer = 8,
}
