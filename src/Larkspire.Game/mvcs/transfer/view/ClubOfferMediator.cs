/*
 * Connects the club panel to the negotiation signals and turns each state into a drawing and a set
 * of buttons. OnRegister subscribes, then feeds a negotiation the model already holds through
 * OnNegotiationUpdated, the same path later signals take. That method works out whether the local
 * player started the negotiation, lets the view draw, and then picks the buttons for that side.
 * The send and accept handlers disable the buttons, dispatch a signal and go back in the menu; a
 * new state comes back through the update signal.
 */
using com.quorvane.larkspire.mvcs.club.model.api;
using com.quorvane.larkspire.mvcs.common.config;
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.common.view.ui;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;
using com.quorvane.larkspire.mvcs.game.config;
using com.quorvane.larkspire.mvcs.game.view.ui;
using com.quorvane.larkspire.mvcs.player.model.api;
using com.quorvane.larkspire.mvcs.transfer.config;
using com.quorvane.larkspire.mvcs.transfer.model.api;
using com.quorvane.larkspire.mvcs.transfer.model.vo;
using com.quorvane.larkspire.mvcs.transfer.util;
using com.quorvane.larkspire.util.enums;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.transfer.view;

/// <summary>
/// Drives the club panel: what it shows for each state and side, and which buttons the manager whose turn it is
/// gets. It follows only the negotiation of its own screen, so a late reply about another player changes nothing.
/// </summary>
public class ClubOfferMediator : Mediator
{
    public const string SendOfferKey = "screen_negotiation_button_send_offer";
    public const string AcceptOfferKey = "screen_negotiation_button_accept_offer";
    public const string AcceptClaimsKey = "screen_negotiation_button_accept_claims";
    public const string SendUpdatedOfferKey = "screen_negotiation_button_send_updated_offer";
    public const string AbortKey = "screen_negotiation_button_abort";

    [Inject]
    public ClubOfferView view { get; set; } = null!;

    [Inject]
    public IFieldPlayerDetailModel fieldPlayerDetailModel { get; set; } = null!;

    [Inject]
    public FieldPlayerChangedSignal fieldPlayerChangedSignal { get; set; } = null!;

    [Inject]
    public NegotiationUpdatedSignal negotiationUpdatedSignal { get; set; } = null!;

    [Inject]
    public IPlayerModel playerModel { get; set; } = null!;

    [Inject]
    public IClubModel clubModel { get; set; } = null!;

    [Inject]
    public SendClubOfferSignal sendClubOfferSignal { get; set; } = null!;

    [Inject]
    public SendClubCaimsSignal sendClubCaimsSignal { get; set; } = null!;

    [Inject]
    public AbortNegotiationSignal abortNegotiationSignal { get; set; } = null!;

    [Inject]
    public AgreeClubDealSignal agreeClubDealSignal { get; set; } = null!;

    [Inject]
    public SwitchMenuBackSignal switchMenuBackSignal { get; set; } = null!;

    [Inject]
    public SetFieldPlayerSellableStateSignal setFieldPlayerSellableStateSignal { get; set; } = null!;

    [Inject]
    public IUiMessageFactory messageFactory { get; set; } = null!;

    /// <summary>
    /// The last update that passed the reference check in OnNegotiationUpdated, null until then.
    /// CancelNegotiation hands this one on rather than asking the model again.
    /// </summary>
    private NegotiationVO? negotiation;

    public override void OnRegister()
    {
        fieldPlayerChangedSignal.AddListener(OnFieldPlayerChanged);
        negotiationUpdatedSignal.AddListener(OnNegotiationUpdated);
        // A negotiation may be in the model before this mediator listens, so it is replayed here;
        // without that the panel would wait for the next signal.
        if (fieldPlayerDetailModel.negotiation is { } held)
        {
            OnNegotiationUpdated(held);
        }
        else
        {
            view.SetVisible(false);
        }
    }

    public override void OnRemove()
    {
        fieldPlayerChangedSignal.RemoveListener(OnFieldPlayerChanged);
        negotiationUpdatedSignal.RemoveListener(OnNegotiationUpdated);
    }

    public void OnNegotiationUpdated(NegotiationVO update)
    {
        // Compared by reference, not by id: the model must already hold this very object when the
        // signal is dispatched, and an equal copy is ignored.
        if (!ReferenceEquals(update, fieldPlayerDetailModel.negotiation))
        {
            return;
        }

        view.SetVisible(true);
        negotiation = update;
        // Without a logged-in player the result is false, so the panel is drawn from the receiving
        // side.
        var initiator = playerModel.MyPlayer?.id is { } me && ObjectId.FromString(update.initiatorId) == me;
        if ((int)update.state > 14)
        {
            throw new InvalidOperationException(ClubOfferView.TerribleError);
        }

        // The player carried by the update goes first; the screen's own player fills in when the
        // update has none.
        var player = update.fieldPlayer ?? fieldPlayerDetailModel.fieldplayer;
        switch (update.state)
        {
            case NegotiationState.open or NegotiationState.betterOfferNeeded:
                // The view throws in these two states when the local player is not the initiator,
                // so the buttons below are reached by the initiator alone.
                view.SetNegotiation(update, player, initiator);
                // The price applies to the first offer: with 3 manager points in the open state
                // the button costs 3, while with 0 points, or in betterOfferNeeded, the plain
                // button is set.
                if (update.state == NegotiationState.open && update.managerPoints >= 1)
                {
                    view.actionButtons?.SetActionsToPay([Paid(SendOfferKey, SendOffer, update.managerPoints)]);
                }
                else
                {
                    SetActions((SendOfferKey, SendOffer));
                }

                break;
            case NegotiationState.clubOfferSend or NegotiationState.clubOfferUpdated:
                view.SetNegotiation(update, player, initiator);
                // The side that made the offer has to wait and gets an empty button list; the
                // receiver may accept or abort.
                SetActions(initiator ? [] : [(AcceptOfferKey, AcceptDeal), (AbortKey, CancelNegotiation)]);
                break;
            case NegotiationState.clubClaimsSend or NegotiationState.clubClaimsUpdated:
                view.SetNegotiation(update, player, initiator);
                // Here the turn is reversed: the claims came from the other club, so the initiator
                // answers them, with a new offer as a third way besides accepting and aborting.
                SetActions(initiator ? [(AcceptClaimsKey, AcceptDeal), (SendUpdatedOfferKey, SendOffer), (AbortKey, CancelNegotiation)] : []);
                break;
            case NegotiationState.clubOfferAccepted or NegotiationState.clubClaimsAccepted or NegotiationState.clubNegotiationAborted:
                view.SetNegotiation(update, player, initiator);
                SetActions();
                break;
            default:
                // The remaining states lie outside the club phase. The initiator's club panel is
                // hidden, while the other side keeps seeing it as a report without buttons.
                if (initiator)
                {
                    view.SetVisible(false);
                }
                else
                {
                    view.SetNegotiation(update, player, false);
                }

                SetActions();
                break;
        }
    }

    /// <summary>
    /// Serves the first offer, a better one and the answer to claims alike. The sum is read from
    /// the view and dispatched before the menu goes back, so the selector is still there to be
    /// read.
    /// </summary>
    public void SendOffer()
    {
        view.actionButtons?.DisableAll();
        sendClubOfferSignal.Dispatch(view.GetOffer());
        switchMenuBackSignal.Dispatch(false);
    }

    /// <summary>
    /// Used by both sides: the receiver accepts an offer with it and the initiator accepts claims.
    /// The signal carries no sum, so nothing selected in the panel has an effect on what is agreed.
    /// </summary>
    public void AcceptDeal()
    {
        view.actionButtons?.DisableAll();
        agreeClubDealSignal.Dispatch();
        switchMenuBackSignal.Dispatch(false);
    }

    public void SendClaims()
    {
        view.actionButtons?.DisableAll();
        sendClubCaimsSignal.Dispatch(view.GetClaims());
        switchMenuBackSignal.Dispatch(false);
    }

    /// <summary>
    /// The decision is left to NegotiationUtil, which gets both signals it may need; disabling the
    /// buttons and going back are passed as a callback instead of being run here, so they do not
    /// happen on the click itself.
    /// </summary>
    public void CancelNegotiation() =>
        NegotiationUtil.OnCancelNegotiationClicked(negotiation, clubModel.MyClub, abortNegotiationSignal, setFieldPlayerSellableStateSignal, () =>
        {
            view.actionButtons?.DisableAll();
            switchMenuBackSignal.Dispatch(false);
        }, messageFactory);

    private void OnFieldPlayerChanged(FieldPlayerVO fieldPlayer)
    {
    }

    /// <summary>
    /// Called without arguments it passes an empty list, which is how a state without choices
    /// clears its buttons. A panel without a button bar is skipped.
    /// </summary>
    private void SetActions(params (string Key, Action Action)[] actions) =>
        view.actionButtons?.SetActions(actions.Select(a => new KeyValuePair<string, Action?>(a.Key, a.Action)));

    private static KeyValuePair<string, DynamicActionButtonPayAction> Paid(string key, Action action, int price) =>
        new(key, new DynamicActionButtonPayAction { action = action, price = price, currency = Currency.currency4 });
}
