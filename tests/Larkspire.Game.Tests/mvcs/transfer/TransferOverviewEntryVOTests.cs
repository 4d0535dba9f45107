/*
 * Checks which record a transfer overview entry draws its answers from. Each theory row names an
 * entry type and a source; Entry attaches the matching negotiation, loan or player, and the test
 * reads the four answers back as one tuple. Attribute arguments must be constants, so the rows use
 * short words for the static clubs and players, and Name turns a player back into such a word. A
 * second test checks that the writable derived properties ignore what is assigned.
 */
using com.quorvane.larkspire.mvcs.club.model.vo;
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;
using com.quorvane.larkspire.mvcs.loan.model.vo;
using com.quorvane.larkspire.mvcs.transfer.model.vo;

namespace Larkspire.Game.Tests.mvcs.transfer;

/// <summary>What an overview entry answers for each entry type: player, date, other club and kind of negotiation.</summary>
public sealed class TransferOverviewEntryVOTests
{
    private static readonly ObjectId MyClubId = ObjectId.FromString("6c0000000000000000000c01")!;
    private static readonly ClubVO Mine = new() { id = MyClubId, name = "mine" };
    private static readonly ClubVO Other = new() { id = "6c0000000000000000000c02", name = "other" };
    private static readonly ClubVO Third = new() { id = "6c0000000000000000000c03", name = "third" };
    /// <summary>
    /// The dates 11, 22, 33, 44 and 1000 all differ, so an expected date shows which field it was
    /// read from.
    /// </summary>
    private static readonly FieldPlayerVO NegotiatedPlayer = new() { id = "6a00000000000000000000f1", leftTimestamp = 11 };
    private static readonly FieldPlayerVO LoanedPlayer = new() { id = "6a00000000000000000000f2", leftTimestamp = 22 };
    /// <summary>
    /// Holds two dates: a former player answers with leftTimestamp, 33, while scouting, youth, pack
    /// and special offer entries answer with the origin's 44.
    /// </summary>
    private static readonly FieldPlayerVO OwnPlayer = new()
    {
        id = "6a00000000000000000000f3", leftTimestamp = 33, originData = new FieldPlayerOriginDataVO { timestamp = 44 },
    };

    // Entry type, source ("buy", "sell", "extension", "foreign", "loan", "player", "none"), player, date, other club, negotiation type.
    [Theory]
    [InlineData(TransferOverviewEntryType.activeNegotiation, "buy", "negotiated", 1000L, "other", TransferOverviewNegotiationType.buying)]
    [InlineData(TransferOverviewEntryType.activeNegotiation, "sell", "negotiated", 1000L, "third", TransferOverviewNegotiationType.selling)]
    [InlineData(TransferOverviewEntryType.activeNegotiation, "extension", "negotiated", 1000L, "mine", TransferOverviewNegotiationType.contract)]
    [InlineData(TransferOverviewEntryType.abortedNegotaition, "foreign", "negotiated", 1000L, null, TransferOverviewNegotiationType.buying)]
    [InlineData(TransferOverviewEntryType.abortedNegotaition, "none", null, 0L, null, TransferOverviewNegotiationType.none)]
    [InlineData(TransferOverviewEntryType.boughtPlayer, "buy", "negotiated", 1000L, "other", TransferOverviewNegotiationType.buying)]
    [InlineData(TransferOverviewEntryType.loan, "loan", "loaned", 22L, "third", TransferOverviewNegotiationType.none)]
    [InlineData(TransferOverviewEntryType.loan, "none", null, 0L, null, TransferOverviewNegotiationType.none)]
    [InlineData(TransferOverviewEntryType.formerPlayer, "player", "own", 33L, null, TransferOverviewNegotiationType.none)]
    [InlineData(TransferOverviewEntryType.scoutingPlayer, "player", "own", 44L, null, TransferOverviewNegotiationType.none)]
    [InlineData(TransferOverviewEntryType.youthPlayer, "player", "own", 44L, null, TransferOverviewNegotiationType.none)]
    [InlineData(TransferOverviewEntryType.playerFromPack, "player", "own", 44L, null, TransferOverviewNegotiationType.none)]
    [InlineData(TransferOverviewEntryType.playerFromSpecialOffer, "player", "own", 44L, null, TransferOverviewNegotiationType.none)]
    [InlineData(TransferOverviewEntryType.formerSoldPlayer, "player", null, 0L, null, TransferOverviewNegotiationType.none)]
    public void EachTypeAnswersFromItsOwnRecord(TransferOverviewEntryType type, string source, string? player, long date, string? otherClub,
        TransferOverviewNegotiationType negotiationType)
    {
        var entry = Entry(type, source);

        Assert.Equal((player, date, otherClub, negotiationType),
            (Name(entry.FieldPlayer), entry.EntryDate, entry.GetOtherClub(MyClubId)?.name, entry.GetNegotiationType(MyClubId)));
    }

    [Fact]
    public void SettingTheDerivedValuesChangesNothing()
    {
        var entry = Entry(TransferOverviewEntryType.loan, "loan");

        // Both setters accept a value, but the getters go on answering from the loan: the loaned
        // player and date 22. The lower-case fieldPlayer also stays null, so the assignment is not
        // stored there.
        entry.FieldPlayer = OwnPlayer;
        entry.EntryDate = 5;

        Assert.Equal(("loaned", 22L, (FieldPlayerVO?)null), (Name(entry.FieldPlayer), entry.EntryDate, entry.fieldPlayer));
    }

    /// <summary>
    /// A source without a case, such as none, leaves negotiation, loan and fieldPlayer unset, and
    /// the entry must then answer null, 0 and none.
    /// </summary>
    private static TransferOverviewEntryVO Entry(TransferOverviewEntryType type, string source)
    {
        var entry = new TransferOverviewEntryVO { entryType = type };
        switch (source)
        {
            // Owner comes first, initiator second: here my club bids for the other club's player,
            // so the type is buying and the other club is the owner.
            case "buy": entry.negotiation = Negotiation(Other, Mine); break;
            case "sell": entry.negotiation = Negotiation(Mine, Third); break;
            // My club on both sides makes it a contract negotiation, and the other club is then my
            // own.
            case "extension": entry.negotiation = Negotiation(Mine, Mine); break;
            // My club is on neither side: no other club is given, yet the type expected is buying.
            case "foreign": entry.negotiation = Negotiation(Other, Third); break;
            case "loan": entry.loan = new LoanVO { fieldPlayer = LoanedPlayer, ownerClub = Mine, initiatorClub = Third, accepted = true }; break;
            case "player": entry.fieldPlayer = OwnPlayer; break;
        }

        return entry;
    }

    private static NegotiationVO Negotiation(ClubVO owner, ClubVO initiator) => new()
    {
        fieldPlayer = NegotiatedPlayer, ownerClub = owner, ownerClubId = owner.id, initiatorClub = initiator, initiatorClubId = initiator.id, lastModified = 1000,
    };

    /// <summary>
    /// Compares references, so an equal copy of a negotiated or loaned player would come out as own
    /// and fail the row.
    /// </summary>
    private static string? Name(FieldPlayerVO? player) =>
        player is null ? null : ReferenceEquals(player, NegotiatedPlayer) ? "negotiated" : ReferenceEquals(player, LoanedPlayer) ? "loaned" : "own";
}
