/*
 * Runs the contract panel for the initiator, from the offer to the player up to the signature.
 * Signals and OnRegister lead into OnNegotiationUpdated, which stores the negotiation, refreshes
 * the purchase limit and then chooses drawing and buttons by state. CanExecuteDirectTransfer and
 * DirectTransferPrice are shared between these steps: the limit must be known before the price is
 * set, and SignContract relies on both. Signing checks its data, asks the manager, and dispatches
 * the contract from the answer's callback.
 */
using System.Globalization;
using com.quorvane.larkspire.mvcs.club.model.api;
using com.quorvane.larkspire.mvcs.common.config;
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.common.view.ui;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;
using com.quorvane.larkspire.mvcs.game.config;
using com.quorvane.larkspire.mvcs.game.view.ui;
using com.quorvane.larkspire.mvcs.player.model.api;
using com.quorvane.larkspire.mvcs.season.model.api;
using com.quorvane.larkspire.mvcs.transfer.config;
using com.quorvane.larkspire.mvcs.transfer.model.api;
using com.quorvane.larkspire.mvcs.transfer.model.vo;
using com.quorvane.larkspire.mvcs.transfer.util;
using com.quorvane.larkspire.util;
using com.quorvane.larkspire.util.enums;
using Larkspire.Engine;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.transfer.view;

/// <summary>
/// Drives the contract panel for the manager who started the negotiation: the offer at the player's demands, the
/// signing with the coin price of a direct purchase, and the per-club limit of direct purchases in a season. It
/// follows only the negotiation of its own screen.
/// </summary>
public class FieldPlayerOfferMediator : Mediator
{
    public const string SendOfferKey = "screen_negotiation_button_send_offer";
    public const string AbortKey = "screen_negotiation_button_abort";
    public const string SignKey = "screen_negotiation_button_sign_contract";
    public const string NoOfferKey = "dialog_body_negotiation_no_offer_possible";
    public const string LimitMessageKey = "dialog_direct_transfer_limit_with_club_reached_message";
    public const string LimitHeaderKey = "dialog_direct_transfer_limit_with_club_reached_header";
    public const string ExtensionQuestionKey = "dialog_confirm_fieldplayer_contract_extension";
    public const string TransferQuestionKey = "dialog_confirm_fieldplayer_transfer";
    public const string BuyHeadlineKey = "dialog_option_buy_fieldplayer";
    public const string NoViewError = "View was null in FieldPlayerOfferMediator.SignContract()";
    public const string NoModelError = "fieldPlayerDetailModel was null in FieldPlayerOfferMediator.SignContract()";
    public const string NoOfferError = "fieldPlayerDetailModel.negotiation.fieldPlayerOffer was null in FieldPlayerOfferMediator.SignContract()";
    public const string NoClaimsError = "negotiation.clubClaims was null in FieldPlayerOfferMediator.SignContract()";

    /// <summary>Direct purchases from one club a season before the next is refused; fixed here, unlike the market list's configured limit.</summary>
    public const int DirectPurchasesPerClub = 2;

    [Inject]
    public FieldPlayerOfferView view { get; set; } = null!;

    [Inject]
    public IFieldPlayerDetailModel fieldPlayerDetailModel { get; set; } = null!;

    [Inject]
    public FieldPlayerChangedSignal fieldPlayerChangedSignal { get; set; } = null!;

    [Inject]
    public NegotiationUpdatedSignal negotiationUpdatedSignal { get; set; } = null!;

    [Inject]
    public SendFieldPlayerOfferSignal sendFieldPlayerOfferSignal { get; set; } = null!;

    [Inject]
    public SignContractSignal signContractSignal { get; set; } = null!;

    [Inject]
    public AbortNegotiationSignal abortNegotiationSignal { get; set; } = null!;

    [Inject]
    public IPlayerModel playerModel { get; set; } = null!;

    [Inject]
    public IClubModel clubModel { get; set; } = null!;

    [Inject]
    public SwitchMenuBackSignal switchMenuBackSignal { get; set; } = null!;

    [Inject]
    public ISeasonModel seasonModel { get; set; } = null!;

    [Inject]
    public SetFieldPlayerSellableStateSignal setFieldPlayerSellableStateSignal { get; set; } = null!;

    [Inject]
    public IDirectTransferModel directTransferModel { get; set; } = null!;

    [Inject]
    public UpdateDirectTransferCountForClubInititorAndOwnerSignal updateDirectTransferCountSignal { get; set; } = null!;

    [Inject]
    public DirectTransferCountUpdateSignal directTransferCountUpdateSignal { get; set; } = null!;

    [Inject]
    public LoadDirectTransferCountSignal loadDirectTransferCountSignal { get; set; } = null!;

    [Inject]
    public IUiMessageFactory messageFactory { get; set; } = null!;

    private readonly CurrencyFormatter currencyFormatter = new();
    /// <summary>
    /// The last accepted update. The limit check, the abort and the final price decision read it,
    /// while SignContract takes the model's current one.
    /// </summary>
    private NegotiationVO? negotiation;

    /// <summary>
    /// False once the limit with the player's club is reached; it matters for direct negotiations
    /// and is ignored for others.
    /// </summary>
    public bool CanExecuteDirectTransfer { get; private set; }

    /// <summary>
    /// The coin price put on the sign button and sent with the signature; 0 for a negotiation that
    /// is not direct.
    /// </summary>
    public int DirectTransferPrice { get; private set; }

    public override void OnRegister()
    {
        base.OnRegister();
        // Allowed until a record says otherwise; the replay of a held negotiation below may
        // already turn it off.
        CanExecuteDirectTransfer = true;
        updateDirectTransferCountSignal.AddListener(OnDirectTransferUpdated);
        negotiationUpdatedSignal.AddListener(OnNegotiationUpdated);
        fieldPlayerChangedSignal.AddListener(OnFieldPlayerChanged);
        directTransferCountUpdateSignal.AddListener(SetDirectTransferPrice);
        if (fieldPlayerDetailModel.negotiation is { } held)
        {
            OnNegotiationUpdated(held);
        }
        else
        {
            SetButtonsShown(false);
            view.SetVisible(false);
        }

        // Requested last, when the listeners are in place, so even an answer given during the
        // dispatch reaches them.
        loadDirectTransferCountSignal.Dispatch();
    }

    public override void OnRemove()
    {
        updateDirectTransferCountSignal.RemoveListener(OnDirectTransferUpdated);
        negotiationUpdatedSignal.RemoveListener(OnNegotiationUpdated);
        fieldPlayerChangedSignal.RemoveListener(OnFieldPlayerChanged);
        directTransferCountUpdateSignal.RemoveListener(SetDirectTransferPrice);
    }

    public void OnNegotiationUpdated(NegotiationVO update)
    {
        // A signal can arrive when the mediator or view no longer exists, so both are checked
        // before use. The reference comparison then drops updates that belong to another
        // negotiation.
        if (!EngineObject.Exists(this) || !EngineObject.Exists(view) || !ReferenceEquals(update, fieldPlayerDetailModel.negotiation))
        {
            return;
        }

        SetButtonsShown(true);
        view.SetVisible(true);
        // Must come before the limit check, which takes the player's club from this field.
        negotiation = update;
        OnDirectTransferUpdated();
        if (playerModel is null)
        {
            return;
        }

        if ((int)update.state > 14)
        {
            throw new InvalidOperationException(FieldPlayerOfferView.TerribleError);
        }

        var initiator = playerModel.MyPlayer?.id is { } me && ObjectId.FromString(update.initiatorId) == me;
        // The contract is a matter between the initiator and the player, so the other club's
        // manager does not get to see this panel.
        if (!initiator)
        {
            view.SetVisible(false);
            return;
        }

        // The screen's player goes first and the negotiation's own is the fallback, the reverse of
        // the order in ClubOfferMediator.
        var player = fieldPlayerDetailModel.fieldplayer ?? update.fieldPlayer;
        switch (update.state)
        {
            // After the clubs have agreed, and again after the player has declined, the initiator
            // may make an offer or abort.
            case NegotiationState.clubNegotiationFinished or NegotiationState.fieldplayerOfferDeclined:
                view.SetVisible(true);
                view.SetNegotiation(update, player);
                view.actionButtons?.SetActions([new(SendOfferKey, SendOffer), new(AbortKey, AbortNegotiation)]);
                break;
            case NegotiationState.fieldplayerOfferSend:
                view.SetNegotiation(update, player);
                view.actionButtons?.SetActions([]);
                break;
            case NegotiationState.fieldplayerOfferAccepted:
                // Sets the buttons as well as the price, which is why no SetActions follows here.
                // When the limit blocks a direct purchase it returns early and the buttons stay as
                // they were.
                SetDirectTransferPrice();
                view.SetNegotiation(update, player);
                break;
            case NegotiationState.fieldplayerNegotiationAborted or NegotiationState.finished:
                view.SetVisible(true);
                view.SetNegotiation(update, player);
                view.actionButtons?.SetActions([]);
                break;
            // Mostly the club phase, in which there is nothing to negotiate with the player yet.
            default:
                view.SetVisible(false);
                break;
        }
    }

    /// <summary>
    /// Recomputes the flag from the tracking record of the player's club. No record leaves the
    /// purchase allowed; a count of 3 in the running season blocks it, while the same 3 recorded
    /// for another season does not, so the limit lapses with the season without a reset.
    /// </summary>
    public void OnDirectTransferUpdated()
    {
        if (negotiation is null)
        {
            return;
        }

        var record = directTransferModel.GetTransferTracking(negotiation.fieldPlayer?.club);
        CanExecuteDirectTransfer = record is not { transferCount: > DirectPurchasesPerClub } || !Equals(record.seasonId, seasonModel.Current?.id);
    }

    /// <summary>
    /// Runs on entering the accepted state and again when the transfer count signal arrives,
    /// because the price comes from the same model. A blocked direct purchase leaves price and
    /// buttons untouched.
    /// </summary>
    public void SetDirectTransferPrice()
    {
        if (fieldPlayerDetailModel.negotiation is not { } current || (current.isDirectNegotiation && !CanExecuteDirectTransfer))
        {
            return;
        }

        // The model's price applies to an accepted direct negotiation; otherwise signing is set to
        // cost 0. Aborting is listed with 0 in either case.
        DirectTransferPrice = current.isDirectNegotiation && current.state == NegotiationState.fieldplayerOfferAccepted ? directTransferModel.GetDirectTransferPrice() : 0;
        List<KeyValuePair<string, KeyValuePair<Action?, int>>> priced =
        [
            new(SignKey, new KeyValuePair<Action?, int>(SignContract, DirectTransferPrice)),
            new(AbortKey, new KeyValuePair<Action?, int>(AbortNegotiation, 0)),
        ];
        view.actionButtons?.SetActionsToPay(priced);
    }

    /// <summary>Forms the offer first: when none can be formed the screen stays, with its buttons, and says so.</summary>
    public void SendOffer()
    {
        // Both values are held in locals from here on, so the dispatch after the menu has gone
        // back does not depend on the view or the model any more.
        if (view.GetOffer() is not { } offer || fieldPlayerDetailModel.fieldplayer is not { } player)
        {
            messageFactory.ShowDefaultInfoMessage(Text(NoOfferKey), null, null);
            return;
        }

        view.SetActionButtonsEnabled(false);
        switchMenuBackSignal.Dispatch(false);
        sendFieldPlayerOfferSignal.Dispatch(player, offer);
    }

    /// <summary>
    /// Buttons and menu are handled in the callback, so they stay as they are until NegotiationUtil
    /// runs it.
    /// </summary>
    public void AbortNegotiation() =>
        NegotiationUtil.OnCancelNegotiationClicked(negotiation, clubModel.MyClub, abortNegotiationSignal, setFieldPlayerSellableStateSignal, () =>
        {
            view.SetActionButtonsEnabled(false);
            switchMenuBackSignal.Dispatch(false);
        }, messageFactory);

    /// <summary>Checks everything before asking; the buttons go off only once the question shows, so a failed check leaves them usable.</summary>
    public void SignContract()
    {
        if (!EngineObject.Exists(view))
        {
            GameLog.Error(NoViewError);
            return;
        }

        if (fieldPlayerDetailModel is null)
        {
            GameLog.Error(NoModelError);
            return;
        }

        if (fieldPlayerDetailModel.negotiation is not { } current || fieldPlayerDetailModel.fieldplayer is not { } player)
        {
            return;
        }

        // The flag is tested again at the click, as a count update may have changed it since the
        // buttons were drawn.
        if (current.isDirectNegotiation && !CanExecuteDirectTransfer)
        {
            messageFactory.ShowDefaultInfoMessage(Text(LimitMessageKey), Text(LimitHeaderKey), null);
            return;
        }

        if (current.fieldPlayerOffer is not { } offer)
        {
            GameLog.Error(NoOfferError);
            return;
        }

        string question;
        // A player who already belongs to the initiator's club gets a contract extension. No sum
        // passes between clubs then, so clubClaims is not needed and the question names duration
        // and salary.
        if (player.club?.id is { } clubId && clubId == current.initiatorClubId)
        {
            question = Format(ExtensionQuestionKey, offer.contractDuration, currencyFormatter.Format(offer.currency1));
        }
        else if (current.clubClaims is not { } claims)
        {
            GameLog.Error(NoClaimsError);
            return;
        }
        else
        {
            // The transfer question names three amounts in this order: the claimed transfer sum,
            // the salary, and the part of the salary computed for the current season. The order
            // must match the placeholders in the text.
            var partial = FieldPlayerUtil.CalculateParitalSalary(seasonModel.Current, offer.currency1);
            question = Format(TransferQuestionKey, currencyFormatter.Format(claims.currency1), currencyFormatter.Format(offer.currency1), currencyFormatter.Format(partial));
        }

        view.SetActionButtonsEnabled(false);
        // The first callback signs. The second redraws the model's current negotiation, which
        // brings back the buttons disabled just above; without it a declined question would leave
        // the panel without usable ones.
        messageFactory.ShowDefaultDecisionMessage(question, Text(BuyHeadlineKey), null, null, () =>
        {
            // Decided when the question is answered, not when it is asked: a negotiation that is
            // not direct is signed at 0, and a direct one at the price held at that moment.
            if (negotiation is not { isDirectNegotiation: true })
            {
                DirectTransferPrice = 0;
            }

            signContractSignal.Dispatch(player, DirectTransferPrice);
        }, () =>
        {
            if (fieldPlayerDetailModel.negotiation is { } shown)
            {
                OnNegotiationUpdated(shown);
            }
        }, false);
    }

    private void OnFieldPlayerChanged(FieldPlayerVO fieldPlayer)
    {
    }

    /// <summary>
    /// Switches the scene object of the button bar, not its actions; a view without a bar is left
    /// alone.
    /// </summary>
    private void SetButtonsShown(bool shown)
    {
        if (EngineObject.Exists(view.actionButtons))
        {
            view.actionButtons.SceneObject.SetActive(shown);
        }
    }

    private static string Text(string key) => Localization.Get(key) ?? key;

    /// <summary>
    /// Numbers and placeholders follow the current culture. If the translation is missing the key
    /// serves as the pattern, and having no placeholders it is shown as it is.
    /// </summary>
    private static string Format(string key, params object[] values) => string.Format(CultureInfo.CurrentCulture, Text(key), values);
}
