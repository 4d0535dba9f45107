using com.quorvane.larkspire.mvcs.club.model.vo;
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;
using com.quorvane.larkspire.mvcs.loan.model.vo;

namespace com.quorvane.larkspire.mvcs.transfer.model.vo;

/// <summary>
/// A row of the transfer overview: it points at a negotiation, a loan or a player, by its type, and answers the
/// columns' common questions from that record.
/// </summary>
public class TransferOverviewEntryVO : BaseVO
{
    public TransferOverviewEntryType entryType;
    public FieldPlayerVO? fieldPlayer;
    public NegotiationVO? negotiation;
    public LoanVO? loan;

    /// <summary>Derived from the entry's record; setting it does nothing.</summary>
    public FieldPlayerVO? FieldPlayer
    {
        get => entryType switch
        {
            TransferOverviewEntryType.activeNegotiation or TransferOverviewEntryType.abortedNegotaition
                or TransferOverviewEntryType.boughtPlayer => negotiation?.fieldPlayer,
            TransferOverviewEntryType.loan => loan?.fieldPlayer,
            TransferOverviewEntryType.formerSoldPlayer => null,
            _ => fieldPlayer,
        };
        set { }
    }

    /// <summary>Game-clock milliseconds of the entry; derived, setting it does nothing.</summary>
    public long EntryDate
    {
        get => entryType switch
        {
            TransferOverviewEntryType.activeNegotiation or TransferOverviewEntryType.abortedNegotaition
                or TransferOverviewEntryType.boughtPlayer => negotiation?.lastModified ?? 0,
            TransferOverviewEntryType.loan => loan?.fieldPlayer?.leftTimestamp ?? 0,
            TransferOverviewEntryType.formerPlayer => fieldPlayer?.leftTimestamp ?? 0,
            TransferOverviewEntryType.formerSoldPlayer => 0,
            _ => fieldPlayer?.originData?.timestamp ?? 0,
        };
        set { }
    }

    /// <summary>The club on the other side of the entry, seen from the manager's club.</summary>
    public ClubVO? GetOtherClub(ObjectId? myClubId) => entryType switch
    {
        TransferOverviewEntryType.activeNegotiation or TransferOverviewEntryType.abortedNegotaition => NegotiationPartner(myClubId),
        TransferOverviewEntryType.boughtPlayer => negotiation?.ownerClub,
        TransferOverviewEntryType.loan => loan?.initiatorClub,
        _ => null,
    };

    public TransferOverviewNegotiationType GetNegotiationType(ObjectId? myClubId)
    {
        if (negotiation is null)
        {
            return TransferOverviewNegotiationType.none;
        }

        if (negotiation.ownerClubId != myClubId)
        {
            return TransferOverviewNegotiationType.buying;
        }

        return negotiation.initiatorClubId == myClubId ? TransferOverviewNegotiationType.contract : TransferOverviewNegotiationType.selling;
    }

    // An extension is initiated and owned by the manager's club: its other club is the own club as owner.
    private ClubVO? NegotiationPartner(ObjectId? myClubId)
    {
        if (negotiation is null)
        {
            return null;
        }

        if (negotiation.initiatorClubId == myClubId)
        {
            return negotiation.ownerClub;
        }

        return negotiation.ownerClubId == myClubId ? negotiation.initiatorClub : null;
    }
}
