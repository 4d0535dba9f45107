/*
 * Tests the club offer panel through NegotiationPanelRig, which holds the view, its mediator, the
 * screen's current negotiation and a record of what was sent. Most tests build a negotiation in a
 * given state, open it and read the view; the others call the mediator or dispatch the update
 * signal themselves. The mediator follows only the negotiation held in the rig's Detail, so that
 * has to be set before an update has any effect. Shown and Selector condense the whole panel into
 * one line, which lets a single table cover the states for both sides.
 */
using com.quorvane.larkspire.mvcs.transfer.model.vo;
using com.quorvane.larkspire.mvcs.transfer.view;
using com.quorvane.larkspire.mvcs.transfer.view.ui;
using Larkspire.Game.Tests.util;
using static com.quorvane.larkspire.mvcs.transfer.view.ClubOfferMediator;

namespace Larkspire.Game.Tests.mvcs.transfer.market;

/// <summary>The club offer panel: what it shows and offers for each state and side, and the rejected offer's box.</summary>
[Collection(nameof(LocalizationFixture))]
public sealed class ClubOfferPanelTests
{
    /// <summary>
    /// Headline and body keys share their endings, so a row names the same ending once after each
    /// prefix.
    /// </summary>
    private const string H = "screen_negotiation_headline_";
    private const string B = "screen_negotiation_body_";
    private static readonly string[] Keys = [SendOfferKey, AcceptOfferKey, AcceptClaimsKey, SendUpdatedOfferKey, AbortKey];

    // State, whose side, manager points; then "panel headline status | offer claim | buttons", a selector as
    // "e" (steps on), "d" (shown without steps) or "-" (hidden).
    public static TheoryData<NegotiationState, bool, int, string> States => new()
    {
        { NegotiationState.open, true, 0, $"+ {H}club_offer_start {B}club_offer_start | e - | {SendOfferKey}" },
        { NegotiationState.open, true, 10, $"+ {H}club_offer_start {B}club_offer_start | e - | {SendOfferKey}:10 MP" },
        { NegotiationState.betterOfferNeeded, true, 10, $"+ {H}club_offer_start {B}club_offer_start | e - | {SendOfferKey}" },
        { NegotiationState.clubOfferSend, true, 0, $"+ {H}club_offer_send {B}club_offer_send | d - | " },
        { NegotiationState.clubOfferSend, false, 0, $"+ {H}club_offer_recieved {B}club_offer_recieved | d - | {AcceptOfferKey} {AbortKey}" },
        { NegotiationState.clubOfferUpdated, true, 0, $"+ {H}club_offer_updated_send {B}club_offer_updated_send | d - | " },
        { NegotiationState.clubOfferUpdated, false, 0, $"+ {H}club_offer_updated_recieved {B}club_offer_updated_recieved | d - | {AcceptOfferKey} {AbortKey}" },
        { NegotiationState.clubClaimsSend, true, 0, $"+ {H}club_claims_recieved {B}club_claims_recieved | e d | {AcceptClaimsKey} {SendUpdatedOfferKey} {AbortKey}" },
        { NegotiationState.clubClaimsSend, false, 0, $"+ {H}club_claims_send {B}club_claims_send | d d | " },
        { NegotiationState.clubClaimsUpdated, false, 0, $"+ {H}club_claims_update_send {B}club_claims_update_send | d d | " },
        { NegotiationState.clubOfferAccepted, true, 0, $"+ {H}club_offer_accepted {B}club_offer_accepted | d d | " },
        { NegotiationState.clubOfferAccepted, false, 0, $"+ {H}club_offer_accepted_self {B}club_offer_accepted_self | d d | " },
        { NegotiationState.clubClaimsAccepted, true, 0, $"+ {H}club_claims_accepted_self {B}club_claims_accepted_self | d d | " },
        { NegotiationState.clubClaimsAccepted, false, 0, $"+ {H}club_claims_accepted {B}club_claims_accepted | d d | " },
        { NegotiationState.clubNegotiationAborted, true, 0, $"+ {H}aborted {B}aborted | d d | " },
        { NegotiationState.fieldplayerOfferSend, true, 0, "- | | " },
        { NegotiationState.fieldplayerOfferSend, false, 0, $"+ {H}fieldplayer_inprogress {B}fieldplayer_inprogress | d d | " },
        { NegotiationState.fieldplayerNegotiationAborted, false, 0, $"+ {H}aborted {B}aborted | d d | " },
        { NegotiationState.finished, true, 0, "- | | " },
        { NegotiationState.finished, false, 0, $"+ {H}finished {B}finished | d d | " },
    };

    [Theory]
    [MemberData(nameof(States))]
    public void EachStateAndSideShowsItsTextsSelectorsAndButtons(NegotiationState state, bool initiator, int managerPoints, string expected)
    {
        // The rig is created per row and disposed at its end, so no view or negotiation carries
        // over from one state to the next.
        using var rig = new NegotiationPanelRig(Keys);
        var negotiation = rig.Negotiation(rig.Player(), state, initiator, n => n.managerPoints = managerPoints);

        rig.Open(negotiation);

        Assert.Equal(expected, Shown(rig.ClubView));
    }

    [Fact]
    public void AnOwnerSeeingAnOpenNegotiationFailsAndTheDispatcherGoesOn()
    {
        using var rig = new NegotiationPanelRig(Keys);
        rig.Register();
        var negotiation = rig.Negotiation(rig.Player(), NegotiationState.open, mine: false);
        // Set after Register, because a negotiation already held at registration is shown at once
        // and the failure would come before the assertion.
        rig.Detail.negotiation = negotiation;

        var failure = Assert.Throws<InvalidOperationException>(() => rig.ClubMediator.OnNegotiationUpdated(negotiation));

        Assert.Equal(ClubOfferView.WrongError, failure.Message);
        // Uses the number 15 directly to reach the branch for a state the panel does not handle,
        // which has its own error text.
        negotiation.state = (NegotiationState)15;
        Assert.Equal(ClubOfferView.TerribleError, Assert.Throws<InvalidOperationException>(() => rig.ClubMediator.OnNegotiationUpdated(negotiation)).Message);
        var heard = 0;
        // This listener is added after the mediator's. Hearing the update once proves that the
        // mediator's exception neither stops later listeners nor leaves Dispatch.
        rig.Updated.AddListener(_ => heard++);
        rig.Updated.Dispatch(negotiation);
        Assert.Equal(1, heard);
    }

    // Listed until tomorrow, listing ended, or an asking price of three times the value.
    [Theory]
    [InlineData(86_400_000L, null, 0.75f, 1.5f)]
    [InlineData(-1L, null, 1f, 2f)]
    [InlineData(-1L, 12_000_000L, 1f, 3f)]
    public void TheOfferRangeFactorsFollowTheListingAndTheAskingPrice(long listedFor, long? claimed, float min, float max)
    {
        using var rig = new NegotiationPanelRig(Keys);
        // Times are relative to the pinned clock, so an end of 1 ms before its start is in the
        // past on every run.
        var player = rig.Player(p => (p.onTransferListEndTimeStamp, p.claimedMarketValue) = (PinnedGameClock.StartMs + listedFor, claimed));

        Assert.Equal((min, max), (ClubOfferView.GetMinOfferRange(player), ClubOfferView.GetMaxOfferRange(player)));
    }

    [Theory]
    [InlineData(0.6f, "0.4", ClubOfferView.HintNearlyKey)]
    [InlineData(0.45f, "0.55", ClubOfferView.HintDefaultKey)]
    [InlineData(0.3f, "0.7", ClubOfferView.HintBadKey)]
    public void ARejectedOfferShowsItsSumThePatienceLeftAndHowCloseItCame(float patience, string bar, string hint)
    {
        using var rig = new NegotiationPanelRig(Keys);
        // Patience was 0.9 before, so the rows stand for losses of 0.3, 0.45 and 0.6, and the hint
        // gets worse as the loss grows.
        var negotiation = rig.Negotiation(rig.Player(), NegotiationState.betterOfferNeeded, change: n => (n.lastPatienceLevel, n.patienceLevel) = (0.9f, patience));

        rig.Open(negotiation);

        var view = rig.ClubView;
        Assert.True(view.lastOfferContainer!.ActiveSelf);
        Assert.Equal(new com.quorvane.larkspire.util.CurrencyFormatter().Format(4_500_000L), view.lastOffer!.Text);
        // The selector starts at the rejected 4,500,000, not at the 4,000,000 an open negotiation
        // without a rejected offer starts with.
        Assert.Equal(4_500_000L, view.offer!.Selection);
        // The bar shows 1 minus the patience, for example 0.4 for 0.6. Formatting to two decimals
        // hides the small remainder of single-precision subtraction.
        Assert.Equal(bar, view.patience!.Value.ToString("0.##", System.Globalization.CultureInfo.InvariantCulture));
        Assert.Equal(hint, view.PatienceHintKey);
    }

    [Fact]
    public void NoBoxWhileThePatienceWasNeverReceived()
    {
        using var rig = new NegotiationPanelRig(Keys);

        rig.Open(rig.Negotiation(rig.Player(), NegotiationState.open));

        Assert.False(rig.ClubView.lastOfferContainer!.ActiveSelf);
        Assert.Equal(4_000_000L, rig.ClubView.offer!.Selection);
    }

    [Fact]
    public void AgainstAClaimTheOptionsEndAtTheFirstStepReachingIt()
    {
        using var rig = new NegotiationPanelRig(Keys);
        // The claim of 4,550,000 lies between two steps, so the list cannot end exactly on it.
        var negotiation = rig.Negotiation(rig.Player(), NegotiationState.clubClaimsUpdated, change: n => n.clubClaims!.currency1 = 4_550_000);

        rig.Open(negotiation);

        var options = rig.ClubView.offer!.options!.Cast<long>().ToList();
        // The last option must reach the claim and the one before must not: with steps of 100,000
        // the list ends 4,500,000, 4,600,000. The club can thus meet the claim but has no further
        // steps above it.
        Assert.True(options[^1] >= 4_550_000 && options[^2] < 4_550_000, string.Join(',', options));
        Assert.Equal(4_500_000L, rig.ClubView.offer.Selection);
    }

    [Fact]
    public void OnlyTheScreensNegotiationIsFollowedAndOneAlreadyHeldShowsAtRegistration()
    {
        using var rig = new NegotiationPanelRig(Keys);
        var shown = rig.Negotiation(rig.Player(), NegotiationState.clubOfferSend, mine: false);
        // Set before Register here, so the buttons checked next come from registration alone,
        // without any update being dispatched.
        rig.Detail.negotiation = shown;
        rig.Register();
        Assert.Equal(AcceptOfferKey + " " + AbortKey, NegotiationPanelRig.Buttons(rig.ClubView.actionButtons));

        var late = rig.Negotiation(rig.Player(), NegotiationState.open);
        // Another negotiation's update passes through the same signal. If the mediator took it,
        // the owner's accept and abort buttons would give way to those of an open negotiation.
        rig.Updated.Dispatch(late);

        Assert.Same(shown, rig.ClubView.negotiation);
        Assert.Equal(AcceptOfferKey + " " + AbortKey, NegotiationPanelRig.Buttons(rig.ClubView.actionButtons));
    }

    [Fact]
    public void SendingTheOfferTurnsTheButtonsOffSendsTheChosenSumAndCloses()
    {
        using var rig = new NegotiationPanelRig(Keys);
        rig.Open(rig.Negotiation(rig.Player(), NegotiationState.open));
        rig.ClubView.offer!.OnPlus();

        rig.ClubMediator.SendOffer();

        // One step up from 4,000,000 gives 4,100,000. The offer goes out before the screen closes,
        // the reverse of the order in the player contract panel.
        Assert.Equal(["club offer 4100000", "back"], rig.Sent);
        // Slots not in use are inactive and left out; the visible buttons must be off so the offer
        // cannot be sent a second time by clicking.
        Assert.All(rig.ClubView.actionButtons!.buttons.Where(b => b!.SceneObject.ActiveSelf), b => Assert.False(b!.GetComponent<Larkspire.Ui.UiButton>()!.IsEnabled));
    }

    private static string Shown(ClubOfferView view)
    {
        // A hidden panel gives a fixed text without reading its keys or selectors, so leftovers
        // from an earlier state do not matter.
        if (!view.SceneObject.ActiveSelf)
        {
            return "- | | ";
        }

        return $"+ {view.HeadlineKey} {view.StatusKey} | {Selector(view.offer)} {Selector(view.claim)} | {NegotiationPanelRig.Buttons(view.actionButtons)}";
    }

    /// <summary>
    /// Visibility is checked first, since the stepping flag means nothing for a hidden selector.
    /// </summary>
    private static string Selector(UIOfferSelector? selector) =>
        !selector!.SceneObject.ActiveSelf ? "-" : selector.buttonsEnabled ? "e" : "d";
}
