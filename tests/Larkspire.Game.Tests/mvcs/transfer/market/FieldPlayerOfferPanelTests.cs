/*
 * Tests the panel on which a club agrees a contract with the player: offering salary, seasons and
 * promise, then signing. Each test prepares player, negotiation and, where needed, configuration
 * or stored purchases in NegotiationPanelRig, opens the panel, and calls the mediator's SendOffer
 * or SignContract. Signing passes through checks and a question dialog before anything is sent, so
 * those tests look at the recorded dialog, press its callbacks and then read Sent. Season limits
 * are also compared with the backend's PlayerDemands, which must give the same numbers.
 */
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;
using com.quorvane.larkspire.mvcs.transfer.model.vo;
using com.quorvane.larkspire.mvcs.transfer.util;
using com.quorvane.larkspire.mvcs.transfer.view;
using Larkspire.Game.Tests.util;
using Larkspire.LocalBackend.Modules;
using Larkspire.LocalBackend.Modules.FieldPlayers;
using Larkspire.LocalBackend.Modules.Transfers;
using Larkspire.Ui;
using static com.quorvane.larkspire.mvcs.transfer.view.FieldPlayerOfferMediator;

namespace Larkspire.Game.Tests.mvcs.transfer.market;

/// <summary>The player contract panel: the seasons a contract may run, its states, the offer, the priced signing and the per-club limit.</summary>
[Collection(nameof(LocalizationFixture))]
public sealed class FieldPlayerOfferPanelTests
{
    private static readonly string[] Keys = [SendOfferKey, AbortKey, SignKey, NoOfferKey, LimitMessageKey, LimitHeaderKey, ExtensionQuestionKey, TransferQuestionKey, BuyHeadlineKey];

    // Own player with seasons left, or foreign, or without club; age against maximum age.
    [Theory]
    [InlineData("own", 2, 24, 34, 2)]
    [InlineData("own", 4, 24, 34, 0)]
    [InlineData("own", 5, 24, 34, 0)]
    [InlineData("foreign", 2, 33, 35, 2)]
    [InlineData("foreign", 2, 24, 34, 5)]
    [InlineData("none", 2, 24, 34, 5)]
    [InlineData("none", 2, 33, 35, 2)]
    public void TheSeasonLimitFollowsTheClubTheContractAndTheYearsLeft(string club, int left, int age, int maxAge, int limit)
    {
        using var rig = new NegotiationPanelRig(Keys);
        var player = rig.Player(p => (p.club, p.contractRemainingDuration, p.age, p.maxAge) = (club switch { "own" => rig.MyClub, "foreign" => rig.Seller, _ => null }, left, age, maxAge));
        var negotiation = rig.Negotiation(player, NegotiationState.clubNegotiationFinished);

        Assert.Equal(limit, FieldPlayerOfferView.SeasonLimit(player, FieldPlayerOfferView.IsOwnPlayer(negotiation, player)));
        // Carries the same club, duration and ages into the backend's record type, so both limits
        // are worked out from equal input. A player without a club keeps a null club id.
        var record = new FieldPlayerRecord { ClubId = player.club is null ? null : new StoredOid(player.club.id!.ToString()), ContractRemainingDuration = left, Age = age, MaxAge = maxAge };
        Assert.Equal(limit, PlayerDemands.SeasonLimit(record, club == "own"));
        rig.Open(negotiation);
        // The options count from 1 up to the limit as boxed integers; a limit of 0 leaves the list
        // empty, so there is no season to select.
        Assert.Equal(Enumerable.Range(1, limit).Cast<object>(), rig.PlayerView.seasons!.options!);
    }

    // State, then "panel | steps on | buttons".
    [Theory]
    [InlineData(NegotiationState.clubNegotiationFinished, $"+ | e | {SendOfferKey} {AbortKey}")]
    [InlineData(NegotiationState.fieldplayerOfferDeclined, $"+ | e | {SendOfferKey} {AbortKey}")]
    [InlineData(NegotiationState.fieldplayerOfferSend, "+ | d | ")]
    [InlineData(NegotiationState.fieldplayerOfferAccepted, $"+ | d | {SignKey} {AbortKey}")]
    [InlineData(NegotiationState.fieldplayerNegotiationAborted, "+ | d | ")]
    [InlineData(NegotiationState.finished, "+ | d | ")]
    [InlineData(NegotiationState.clubClaimsSend, "- | | ")]
    [InlineData(NegotiationState.betterOfferNeeded, "- | | ")]
    public void EachStateShowsThePanelReadOnlyOrAtTheDemands(NegotiationState state, string expected)
    {
        using var rig = new NegotiationPanelRig(Keys);
        // The offer differs from the demands in salary, seasons and promise, so the values on
        // display reveal which of the two the panel took.
        var negotiation = rig.Negotiation(rig.Player(), state, change: n => n.fieldPlayerOffer = new FieldPlayerContractTermsVO
        {
            currency1 = 250_000, contractDuration = 3, promise = FieldPlayerPromise.firstTeamRegular,
        });

        rig.Open(negotiation);

        var view = rig.PlayerView;
        var shown = !view.SceneObject.ActiveSelf ? "- | | " : $"+ | {(view.salary!.buttonsEnabled ? "e" : "d")} | {NegotiationPanelRig.Buttons(view.actionButtons)}";
        Assert.Equal(expected, shown);
        // In both editable states the selectors start at the demands of 200,000, 2 seasons and
        // rotation. This holds after a declined offer too: the 250,000 offered before is not
        // brought back.
        if (state is NegotiationState.clubNegotiationFinished or NegotiationState.fieldplayerOfferDeclined)
        {
            // The salary list is rebuilt with the configured factors instead of fixed numbers, so
            // a changed configuration does not break this test.
            var rules = OfferRangeUtil.transferConfiguration;
            Assert.Equal(OfferRangeUtil.CreateMarketValueOfferRange(200_000, 0, long.MaxValue, rules.offerRangeSalaryMin, rules.offerRangeSalaryMax), view.salary!.options!);
            Assert.Equal((200_000L, 2, FieldPlayerPromise.rotation), ((long)view.salary.Selection!, (int)view.seasons!.Selection!, (FieldPlayerPromise)view.promise!.Selection!));
        }
        else if (state == NegotiationState.fieldplayerOfferSend)
        {
            Assert.Equal((250_000L, 3, FieldPlayerPromise.firstTeamRegular), ((long)view.salary!.Selection!, (int)view.seasons!.Selection!, (FieldPlayerPromise)view.promise!.Selection!));
        }
    }

    [Theory]
    [InlineData(0L, false)]
    [InlineData(2_000_000L, true)]
    public void ADemandedFeeOfZeroHidesTheOfferedFee(long fee, bool shown)
    {
        using var rig = new NegotiationPanelRig(Keys);
        rig.Open(rig.Negotiation(rig.Player(), NegotiationState.clubNegotiationFinished, change: n => n.fieldPlayerClaims!.transferFee = fee));

        Assert.Equal(shown, rig.PlayerView.transferFee!.SceneObject.ActiveSelf);
        if (!shown)
        {
            // The hidden selector still needs the single option 0, so that an offer formed from
            // the panel has a fee to read.
            Assert.Equal([0L], rig.PlayerView.transferFee.options!);
        }
    }

    [Fact]
    public void WithoutDemandsTheUpdateFails()
    {
        using var rig = new NegotiationPanelRig(Keys);
        var negotiation = rig.Negotiation(rig.Player(), NegotiationState.fieldplayerOfferSend, change: n => n.fieldPlayerClaims = null);
        // Detail is filled by hand and the mediator called directly, so the exception reaches the
        // test instead of going through the update signal.
        rig.Detail.negotiation = negotiation;
        rig.Detail.fieldplayer = negotiation.fieldPlayer;

        Assert.Equal(FieldPlayerOfferView.NoClaimsError, Assert.Throws<InvalidOperationException>(() => rig.PlayerMediator.OnNegotiationUpdated(negotiation)).Message);
    }

    [Fact]
    public void SendingTheOfferFormsItFirstThenClosesAndSendsTheDemandsAsOffered()
    {
        using var rig = new NegotiationPanelRig(Keys);
        rig.Open(rig.Negotiation(rig.Player(), NegotiationState.clubNegotiationFinished));

        rig.PlayerMediator.SendOffer();

        // The screen closes before the contract offer is sent, so the values must be read from the
        // selectors first. Untouched selectors send the demands unchanged.
        Assert.Equal(["back", "contract 200000 2 rotation 0"], rig.Sent);
        Assert.Empty(rig.Dialogs.Shown);
    }

    [Fact]
    public void AnExtensionWithFourSeasonsLeftFormsNoOfferAndTheScreenStaysWithItsButtons()
    {
        using var rig = new NegotiationPanelRig(Keys);
        var player = rig.Player(p => (p.club, p.contractRemainingDuration) = (rig.MyClub, 4));
        rig.Open(rig.Negotiation(player, NegotiationState.clubNegotiationFinished));
        // Four seasons left on an own contract give a limit of 0, which is what keeps an offer
        // from being formed.
        Assert.Empty(rig.PlayerView.seasons!.options!);

        rig.PlayerMediator.SendOffer();

        // Neither "back" nor a contract was recorded: forming the offer fails before the screen
        // closes, so the user keeps the panel and gets a message.
        Assert.Empty(rig.Sent);
        Assert.Equal(("info", NoOfferKey), (rig.Dialogs.Shown.Single().Kind, rig.Dialogs.Shown.Single().Text));
        Assert.All(Slots(rig), button => Assert.True(button.IsEnabled));
    }

    // A direct purchase in state 10 with a price formula, or a plain transfer.
    [Theory]
    [InlineData(true, "12", $"{SignKey}:12 {AbortKey}", "sign 12")]
    [InlineData(false, "12", $"{SignKey} {AbortKey}", "sign 0")]
    public void TheSignButtonIsPricedInCoinsOnlyForADirectPurchase(bool direct, string formula, string buttons, string signed)
    {
        using var rig = new NegotiationPanelRig(Keys);
        // Set before Open, because the price is already part of the button text when the panel is
        // first shown.
        rig.Configuration.TransferConfiguration = new TransferPropertyVO { directTransferCostFormula = formula };
        var negotiation = rig.Negotiation(rig.Player(), NegotiationState.fieldplayerOfferAccepted, change: n =>
        {
            n.isDirectNegotiation = direct;
            n.fieldPlayerOffer = new FieldPlayerContractTermsVO { currency1 = 250_000, contractDuration = 3 };
        });

        rig.Open(negotiation);
        // The formula 12 is configured in both rows, but only the direct purchase shows it and
        // passes it on; the plain transfer signs with a price of 0.
        Assert.Equal(buttons, NegotiationPanelRig.Buttons(rig.PlayerView.actionButtons));
        rig.PlayerMediator.SignContract();

        var dialog = Assert.Single(rig.Dialogs.Shown);
        Assert.Equal(("decision", TransferQuestionKey, BuyHeadlineKey), (dialog.Kind, dialog.Text, dialog.Headline));
        // The buttons are off while the question is open, so signing cannot be started twice.
        // Nothing is sent until Confirm runs.
        Assert.All(Slots(rig), button => Assert.False(button.IsEnabled));
        dialog.Confirm!();
        Assert.Equal([signed], rig.Sent);
    }

    // Direct purchases already made from the seller, in this season or the last.
    [Theory]
    [InlineData(3, true, true)]
    [InlineData(2, true, false)]
    [InlineData(3, false, false)]
    public void AFourthDirectPurchaseFromOneClubInASeasonIsRefusedBeforeTheQuestion(int count, bool thisSeason, bool refused)
    {
        using var rig = new NegotiationPanelRig(Keys);
        // The record is stored under the seller's id, since the limit applies per selling club and
        // not to the buyer's purchases overall.
        rig.DirectTransfers.Add(rig.Seller.id!, new TransferTrackingVO { ownerClubId = rig.Seller.id, seasonId = thisSeason ? rig.Season.id : ObjectId.FromString("5e0000000000000000000e00"), transferCount = count });
        rig.Open(rig.Negotiation(rig.Player(), NegotiationState.fieldplayerOfferAccepted, change: n =>
        {
            n.isDirectNegotiation = true;
            n.fieldPlayerOffer = new FieldPlayerContractTermsVO { currency1 = 250_000, contractDuration = 3 };
        }));

        rig.PlayerMediator.SignContract();

        // A refusal replaces the question, so exactly one dialog appears in each case: an info
        // about the limit or the usual decision.
        var dialog = Assert.Single(rig.Dialogs.Shown);
        Assert.Equal(refused ? ("info", LimitMessageKey) : ("decision", TransferQuestionKey), (dialog.Kind, dialog.Text));
        Assert.Equal(!refused, rig.PlayerMediator.CanExecuteDirectTransfer);
    }

    [Fact]
    public void AnExtensionAsksWithItsOwnQuestionAndCancellingRestoresTheButtons()
    {
        using var rig = new NegotiationPanelRig(Keys);
        var player = rig.Player(p => p.club = rig.MyClub);
        rig.Open(rig.Negotiation(player, NegotiationState.fieldplayerOfferAccepted, change: n =>
        {
            // An extension has no selling club to pay, so missing club claims must not block it as
            // they do for another club's player.
            n.clubClaims = null;
            n.fieldPlayerOffer = new FieldPlayerContractTermsVO { currency1 = 250_000, contractDuration = 2 };
        }));

        rig.PlayerMediator.SignContract();
        var dialog = Assert.Single(rig.Dialogs.Shown);
        Assert.Equal(ExtensionQuestionKey, dialog.Text);
        dialog.Cancel!();

        // Cancelling brings back the same labels and enables the buttons again, and with nothing
        // sent the user can sign or abort afterwards.
        Assert.Equal($"{SignKey} {AbortKey}", NegotiationPanelRig.Buttons(rig.PlayerView.actionButtons));
        Assert.All(Slots(rig), button => Assert.True(button.IsEnabled));
        Assert.Empty(rig.Sent);
    }

    [Fact]
    public void AForeignPlayerWithoutClaimsIsNotSignedAndTheButtonsStayOn()
    {
        using var rig = new NegotiationPanelRig(Keys);
        rig.Open(rig.Negotiation(rig.Player(), NegotiationState.fieldplayerOfferAccepted, change: n =>
        {
            n.clubClaims = null;
            n.fieldPlayerOffer = new FieldPlayerContractTermsVO { currency1 = 250_000, contractDuration = 2 };
        }));
        // Capturing starts after the panel is open, so only messages from the signing are
        // examined.
        using var log = new LogCapture();

        rig.PlayerMediator.SignContract();

        // The missing claims are noticed before the question is asked. The failure is logged, not
        // thrown, and the buttons are usable afterwards.
        Assert.Empty(rig.Dialogs.Shown);
        Assert.Contains(NoClaimsError, log.Messages.Select(m => m.Text));
        Assert.All(Slots(rig), button => Assert.True(button.IsEnabled));
    }

    [Fact]
    public void ALateReplyAboutAnotherNegotiationChangesNothing()
    {
        using var rig = new NegotiationPanelRig(Keys);
        rig.Open(rig.Negotiation(rig.Player(), NegotiationState.clubNegotiationFinished));

        // The other negotiation is already finished; taking it over would replace the send and
        // abort buttons with an empty read-only panel.
        rig.Updated.Dispatch(rig.Negotiation(rig.Player(), NegotiationState.finished));

        Assert.Equal(NegotiationState.clubNegotiationFinished, rig.PlayerView.negotiation!.state);
        Assert.Equal($"{SendOfferKey} {AbortKey}", NegotiationPanelRig.Buttons(rig.PlayerView.actionButtons));
    }

    /// <summary>
    /// Looks only at visible buttons. The query runs when it is enumerated, so each call reflects
    /// the panel's state at that moment.
    /// </summary>
    private static IEnumerable<UiButton> Slots(NegotiationPanelRig rig) =>
        rig.PlayerView.actionButtons!.buttons.Where(b => b!.SceneObject.ActiveSelf).Select(b => b!.GetComponent<UiButton>()!);
}
