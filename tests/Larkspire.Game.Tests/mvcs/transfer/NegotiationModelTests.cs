/*
 * Puts a fixed set of negotiations into one NegotiationModel and checks which of them each query
 * returns for a given club. The constructor fills the model through Add, which stores each case's
 * name in initiatorId, so the tests can compare results as lists of names. The names take the view
 * of Mine: "buying" means it is the initiator, "selling" that it is the owner, and "extension"
 * that it is both. The queries are then asked for Mine and for Other to show that the same
 * negotiation can be visible to one side only.
 */
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.transfer.model.impl;
using com.quorvane.larkspire.mvcs.transfer.model.vo;

namespace Larkspire.Game.Tests.mvcs.transfer;

/// <summary>The transfer overview's questions over one store of negotiations between two clubs.</summary>
public sealed class NegotiationModelTests
{
    private const string Mine = "6c0000000000000000000c01";
    private const string Other = "6c0000000000000000000c02";

    private readonly NegotiationModel model = new();

    public NegotiationModelTests()
    {
        // name, owner, initiator, state, club offer, will be rejected, abort reason, transfer completed
        Add("extension", Mine, Mine, NegotiationState.clubOfferSend, true, false, NegotiationAbortReason.none, false);
        // The two aborted extensions differ in their reason: the one aborted by the owner stays in
        // the aborted list, the auto-rejected one drops out.
        Add("extension aborted", Mine, Mine, NegotiationState.clubNegotiationAborted, true, false, NegotiationAbortReason.aborted_by_owner, false);
        Add("extension auto rejected", Mine, Mine, NegotiationState.fieldplayerNegotiationAborted, true, false, NegotiationAbortReason.auto_rejected, false);
        // From here most cases come in pairs with the roles swapped. In this state only the
        // initiator, the buyer, sees the negotiation as active.
        Add("buying better offer", Other, Mine, NegotiationState.betterOfferNeeded, true, false, NegotiationAbortReason.none, false);
        Add("selling better offer", Mine, Other, NegotiationState.betterOfferNeeded, true, false, NegotiationAbortReason.none, false);
        // The state is an ordinary sent offer; the flag alone hides it from the owner, while the
        // initiator still sees it.
        Add("buying rejected", Other, Mine, NegotiationState.clubOfferSend, true, true, NegotiationAbortReason.none, false);
        Add("selling rejected", Mine, Other, NegotiationState.clubOfferSend, true, true, NegotiationAbortReason.none, false);
        // With no club offer yet it is the other way round: the owner sees the negotiation and the
        // initiator does not.
        Add("buying no offer", Other, Mine, NegotiationState.open, false, false, NegotiationAbortReason.none, false);
        Add("selling no offer", Mine, Other, NegotiationState.open, false, false, NegotiationAbortReason.none, false);
        // The missing offer hides this one from its initiator, although it was aborted by a
        // timeout and not by a rejection.
        Add("buying aborted no offer", Other, Mine, NegotiationState.clubNegotiationAborted, false, false, NegotiationAbortReason.timeout, false);
        Add("selling auto rejected", Mine, Other, NegotiationState.clubNegotiationAborted, true, false, NegotiationAbortReason.auto_rejected, false);
        Add("bought", Other, Mine, NegotiationState.finished, true, false, NegotiationAbortReason.none, true);
        Add("sold", Mine, Other, NegotiationState.finished, true, false, NegotiationAbortReason.none, true);
        // Mine has no part in this one, and for Other it is an extension, so it appears in neither
        // active list.
        Add("foreign", Other, Other, NegotiationState.clubOfferSend, true, false, NegotiationAbortReason.none, false);
    }

    /// <summary>
    /// Mine takes part in seven negotiations that are neither aborted nor finished. The extension,
    /// the two selling cases with an offer and the buying case without one fall away, which leaves
    /// three.
    /// </summary>
    [Fact]
    public void TheActiveListHidesExtensionsOffersTheSellerMustNotSeeAndNegotiationsTheBuyerHasNotOffered() =>
        Assert.Equal(["buying better offer", "buying rejected", "selling no offer"], Names(model.GetAllActiveNegotiationsForClubIdAsOverviewEntryList(Mine), TransferOverviewEntryType.activeNegotiation));

    /// <summary>
    /// Of the four aborted negotiations of Mine, two are dropped as auto-rejected with Mine as
    /// owner and one because Mine never made an offer.
    /// </summary>
    [Fact]
    public void TheAbortedListKeepsExtensionsUnlessAutoRejectedAndHidesWhatTheBuyerNeverOffered() =>
        Assert.Equal(["extension aborted"], Names(model.GetAllAbortedNegotiationsForClubIdAsOverviewEntryList(Mine), TransferOverviewEntryType.abortedNegotaition));

    [Fact]
    public void TheOtherClubSeesTheSameNegotiationsFromItsSide()
    {
        // These three are exactly the non-extension cases missing from the active list of Mine.
        Assert.Equal(["selling better offer", "selling rejected", "buying no offer"],
            Names(model.GetAllActiveNegotiationsForClubIdAsOverviewEntryList(Other), TransferOverviewEntryType.activeNegotiation));
        // An auto-rejection hides an aborted negotiation from its owner only.
        Assert.Equal(["buying aborted no offer", "selling auto rejected"],
            Names(model.GetAllAbortedNegotiationsForClubIdAsOverviewEntryList(Other), TransferOverviewEntryType.abortedNegotaition));
    }

    [Fact]
    public void CompletedTransfersAreSoldAsNegotiationsAndBoughtAsEntries()
    {
        // The sold players come back as negotiations, so their names are read directly; the bought
        // ones are overview entries and go through Names.
        Assert.Equal(["sold"], model.GetSellPlayerNegotiationsForClubWithId(Mine).Select(n => n.initiatorId));
        Assert.Equal(["bought"], Names(model.GetBuyPlayerNegotiationsForClubWithId(Mine), TransferOverviewEntryType.boughtPlayer));
    }

    [Fact]
    public void AfterTheTimestampsAreInvalidatedNothingIsListedButTheQueriesStillAnswer()
    {
        model.InvalidateNegotiationTimestamps();

        Assert.Empty(model.GetAll());
        // Mine owns three extensions and five selling cases, and it initiated the same three
        // extensions and five buying cases, hence 8 both times. The queries by club therefore do
        // not depend on the timestamp, unlike GetAll.
        Assert.Equal(8, model.GetByOwnerClubId(Mine).Count);
        Assert.Equal(8, model.GetByInitiatorClubId(Mine).Count);
        Assert.Equal(3, model.GetAllActiveNegotiationsForClubIdAsOverviewEntryList(Mine).Count);
    }

    private static List<string?> Names(List<TransferOverviewEntryVO> entries, TransferOverviewEntryType type)
    {
        // The type and the missing field player are checked for each entry here, so every test
        // that compares names also covers them.
        Assert.All(entries, entry => Assert.Equal(type, entry.entryType));
        Assert.All(entries, entry => Assert.Null(entry.fieldPlayer));
        return entries.Select(entry => entry.negotiation!.initiatorId).ToList();
    }

    private void Add(string name, string owner, string initiator, NegotiationState state, bool offer, bool willBeRejected,
        NegotiationAbortReason reason, bool completed)
    {
        // Asking for an unused random id makes the model create and keep the object, so no
        // separate step is needed to store it.
        var negotiation = model.GetById(ObjectId.Random())!;
        // GetAll lists only negotiations with a timestamp; without this line it would be empty
        // even before the invalidation.
        negotiation.updateTimeStamp = 1f;
        negotiation.initiatorId = name;
        negotiation.ownerClubId = owner;
        negotiation.initiatorClubId = initiator;
        negotiation.state = state;
        // The amount is the same wherever there is an offer, so the cases differ only in whether
        // one exists.
        negotiation.clubOffer = offer ? new ClubContractTermsVO { currency1 = 1 } : null;
        negotiation.willBeRejected = willBeRejected;
        negotiation.abortReason = reason;
        negotiation.transferCompleted = completed;
    }
}
