using com.quorvane.larkspire.mvcs.club.model.vo;
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;
using com.quorvane.larkspire.mvcs.inbox.model.vo;

namespace com.quorvane.larkspire.mvcs.transfer.model.vo;

/// <summary>
/// A negotiation about a player between the club that holds his contract and the club that started it; both
/// the same club makes it a contract extension. One live object per id, updated in place by every reading.
/// </summary>
public class NegotiationVO : BaseVO
{
    public FieldPlayerVO? fieldPlayer;
    public string? initiatorId;
    public string? ownerId;
    public ObjectId? initiatorClubId;
    public ObjectId? ownerClubId;
    public ClubVO? initiatorClub;
    public ClubVO? ownerClub;
    public ClubContractTermsVO? clubOffer;
    public ClubContractTermsVO? clubClaims;
    public FieldPlayerContractTermsVO? fieldPlayerOffer;
    public FieldPlayerContractTermsVO? fieldPlayerClaims;

    /// <summary>Bought at the direct price instead of a negotiated fee.</summary>
    public bool isDirectNegotiation;

    public NegotiationState state = NegotiationState.open;

    /// <summary>Never read from data: set by the inbox when opened from an offer letter of a non-paying user.</summary>
    public bool isNpuOffer;

    public bool timedOut;

    /// <summary>Just below 0 until the backend sends a value, so "patience above 0" holds only for a received one.</summary>
    public float patienceLevel = -float.Epsilon;

    public float lastPatienceLevel;
    public bool transferCompleted;

    /// <summary>Unix milliseconds of the last change.</summary>
    public long lastModified;

    public NegotiationAbortReason abortReason = NegotiationAbortReason.none;
    public bool willBeRejected;
    public int managerPoints;

    /// <summary>Every letter about this negotiation, newest first.</summary>
    public List<LetterVO> letters = [];
}
