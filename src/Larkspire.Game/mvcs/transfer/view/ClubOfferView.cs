/*
 * Draws the club phase of a negotiation and gives back the sums chosen in it. SetNegotiation is
 * the entry: it stores the negotiation, sets visibility and then, by state and side, makes each
 * selector a choice, a fixed sum or hidden, and sets the texts. Choices come from OfferRangeUtil,
 * with bounds that depend on the player's market listing and claimed value. GetOffer and GetClaims
 * read the selectors back, so their result depends on what the last SetNegotiation left there.
 */
using System.Globalization;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;
using com.quorvane.larkspire.mvcs.game.view.ui;
using com.quorvane.larkspire.mvcs.transfer.model.vo;
using com.quorvane.larkspire.mvcs.transfer.util;
using com.quorvane.larkspire.mvcs.transfer.view.ui;
using com.quorvane.larkspire.util;
using Larkspire.Engine;
using Larkspire.Injection;
using Larkspire.Ui;

namespace com.quorvane.larkspire.mvcs.transfer.view;

/// <summary>
/// The club phase of a negotiation: the transfer sum offered, the sum claimed, and after a rejected offer how
/// close it came and how much patience the other club has left.
/// </summary>
public class ClubOfferView : View
{
    public const string TerribleError = "Something terrible happend";
    public const string WrongError = "Something went wrong";
    public const string HintNearlyKey = "screen_negotiation_hint_auto_rejected_nearly";
    public const string HintDefaultKey = "screen_negotiation_hint_auto_rejected_default";
    public const string HintBadKey = "screen_negotiation_hint_auto_rejected_bad";

    public UiLabel? headline;
    public UiLabel? statusMessage;
    public UIOfferSelector? offer;
    public UIOfferSelector? claim;
    public UIDynamicActionButtons? actionButtons;
    /// <summary>
    /// Set at the start of SetNegotiation, before its checks; Start reads it to tell whether a
    /// negotiation arrived before the view started.
    /// </summary>
    public NegotiationVO? negotiation;
    public UiLabel? lastOffer;
    public SceneObject? lastOfferContainer;
    public UiLabel? patienceHint;
    public UiProgressBar? patience;

    private readonly CurrencyFormatter currencyFormatter = new();

    /// <summary>
    /// Kept next to the label text so that the chosen key can be read even when the label is
    /// missing; StatusKey works the same way.
    /// </summary>
    public string? HeadlineKey { get; private set; }

    public string? StatusKey { get; private set; }

    /// <summary>
    /// Null while no rejected offer is shown; HideLastOffer resets it.
    /// </summary>
    public string? PatienceHintKey { get; private set; }

    /// <summary>A player counts as on the market while his listing has not ended.</summary>
    public static bool IsOnTransferMarket(FieldPlayerVO fieldPlayer) => fieldPlayer.onTransferListEndTimeStamp is { } end && end >= GameTimer.Now;

    /// <summary>
    /// A factor on the market value, not a sum. The shared configuration is read at each call, so
    /// rules loaded later count from the next drawing on.
    /// </summary>
    public static float GetMinOfferRange(FieldPlayerVO fieldPlayer)
    {
        var rules = OfferRangeUtil.transferConfiguration;
        return IsOnTransferMarket(fieldPlayer) ? rules.offerRangeOnTransferMarketMin : rules.offerRangeNotOnTransferMarketMin;
    }

    /// <summary>
    /// Starts from the configured factor and widens it when the owner claims more than that. With a
    /// market value of 2,000,000, a claim of 5,000,000 and a configured 1.5 the result is 2.5, so
    /// the range can reach the claim; a claim of 2,500,000 gives 1.25 and leaves 1.5 in place.
    /// </summary>
    public static float GetMaxOfferRange(FieldPlayerVO fieldPlayer)
    {
        var rules = OfferRangeUtil.transferConfiguration;
        var factor = IsOnTransferMarket(fieldPlayer) ? rules.offerRangeOnTransferMarketMax : rules.offerRangeNotOnTransferMarketMax;
        // A market value of 0 is left out because the quotient below would not be a finite factor.
        if (fieldPlayer.claimedMarketValue is { } claimed && fieldPlayer.marketValue != 0)
        {
            factor = MathF.Max(factor, (float)claimed / fieldPlayer.marketValue);
        }

        return factor;
    }

    protected override void Start()
    {
        base.Start();
        // SetNegotiation may run before Start; hiding without this check would undo what it has
        // shown.
        if (negotiation is null)
        {
            SetVisible(false);
        }
    }

    public ClubContractTermsVO GetOffer() => new() { currency1 = Amount(offer) };

    public ClubContractTermsVO GetClaims() => new() { currency1 = Amount(claim) };

    public void SetVisible(bool visible)
    {
        SceneObject.SetActive(visible);
        // The headline is switched along with the panel by its own scene object, so both must be
        // handled here.
        if (Exists(headline))
        {
            headline.SceneObject.SetActive(visible);
        }
    }

    public void SetNegotiation(NegotiationVO? value, FieldPlayerVO? fieldPlayer, bool playerIsInitiator)
    {
        negotiation = value;
        SetVisible(value is not null);
        // Null for the negotiation hides the panel. With a negotiation but no player the panel is
        // visible, yet selectors and texts keep their former content, since the ranges need the
        // player's values.
        if (value is null || fieldPlayer is null)
        {
            return;
        }

        if ((int)value.state > 14)
        {
            throw new InvalidOperationException(TerribleError);
        }

        var offerSum = value.clubOffer?.currency1 ?? 0;
        var claims = value.clubClaims?.currency1;
        switch (value.state)
        {
            case NegotiationState.open or NegotiationState.betterOfferNeeded:
                // Opening or raising an offer is the initiator's turn, so being asked to draw it
                // for the other side is treated as a broken state rather than shown.
                if (!playerIsInitiator)
                {
                    throw new InvalidOperationException(WrongError);
                }

                Hide(claim);
                Show(offer);
                // The upper limit of long.MaxValue leaves the top of the list to the range factor
                // alone. The selector must be present in this state, although Show and Hide
                // tolerate a missing one.
                offer!.SetOptions(Range(fieldPlayer, long.MaxValue));
                offer.Selection = fieldPlayer.marketValue;
                offer.SetEnabled(true);
                // Has to follow the selection of the market value: after a rejected offer it
                // replaces that selection with the rejected sum, so the manager starts from what
                // he offered last.
                ShowLastOffer(value);
                SetTexts("screen_negotiation_headline_club_offer_start", "screen_negotiation_body_club_offer_start");
                break;
            case NegotiationState.clubOfferSend:
                HideLastOffer();
                ShowSum(offer, offerSum);
                Hide(claim);
                claim?.SetEnabled(false);
                SetTexts(playerIsInitiator ? "screen_negotiation_headline_club_offer_send" : "screen_negotiation_headline_club_offer_recieved",
                    playerIsInitiator ? "screen_negotiation_body_club_offer_send" : "screen_negotiation_body_club_offer_recieved");
                break;
            case NegotiationState.clubOfferUpdated:
                HideLastOffer();
                ShowSum(offer, offerSum);
                Hide(claim);
                SetTexts(playerIsInitiator ? "screen_negotiation_headline_club_offer_updated_send" : "screen_negotiation_headline_club_offer_updated_recieved",
                    playerIsInitiator ? "screen_negotiation_body_club_offer_updated_send" : "screen_negotiation_body_club_offer_updated_recieved");
                break;
            case NegotiationState.clubClaimsSend or NegotiationState.clubClaimsUpdated:
                HideLastOffer();
                ShowSum(claim, claims ?? 0);
                Show(offer);
                if (playerIsInitiator)
                {
                    // The claims cap the walk upward, as there is no need to offer more than is
                    // asked. For a market value of 2,030,000, factors 0.5 and 1.5 and claims of
                    // 2,500,000, the anchor is 2,100,000 and the options run from 1,100,000 to
                    // 2,500,000 in steps of 100,000.
                    offer!.SetOptions(Range(fieldPlayer, claims ?? 0));
                    offer.Selection = offerSum;
                    offer.SetEnabled(true);
                    SetTexts("screen_negotiation_headline_club_claims_recieved", "screen_negotiation_body_club_claims_recieved");
                }
                else
                {
                    // The owner sees the offer next to his claims but cannot change it, so it
                    // becomes a single fixed option.
                    ShowSum(offer, offerSum);
                    SetTexts(value.state == NegotiationState.clubClaimsUpdated ? "screen_negotiation_headline_club_claims_update_send" : "screen_negotiation_headline_club_claims_send",
                        value.state == NegotiationState.clubClaimsUpdated ? "screen_negotiation_body_club_claims_update_send" : "screen_negotiation_body_club_claims_send");
                }

                break;
            case NegotiationState.clubOfferAccepted:
                HideLastOffer();
                ShowOrHide(claim, claims);
                ShowSum(offer, offerSum);
                SetTexts(playerIsInitiator ? "screen_negotiation_headline_club_offer_accepted" : "screen_negotiation_headline_club_offer_accepted_self",
                    playerIsInitiator ? "screen_negotiation_body_club_offer_accepted" : "screen_negotiation_body_club_offer_accepted_self");
                break;
            case NegotiationState.clubClaimsAccepted:
                HideLastOffer();
                ShowSum(offer, offerSum);
                ShowSum(claim, claims ?? 0);
                SetTexts(playerIsInitiator ? "screen_negotiation_headline_club_claims_accepted_self" : "screen_negotiation_headline_club_claims_accepted",
                    playerIsInitiator ? "screen_negotiation_body_club_claims_accepted_self" : "screen_negotiation_body_club_claims_accepted");
                break;
            // Covers the end of the club phase and what follows it. A sum that was never set hides
            // its selector, and a state that is neither aborted nor finished is described as talks
            // with the player in progress.
            default:
                HideLastOffer();
                ShowOrHide(offer, value.clubOffer?.currency1);
                ShowOrHide(claim, claims);
                var (head, body) = value.state switch
                {
                    NegotiationState.clubNegotiationAborted or NegotiationState.fieldplayerNegotiationAborted => ("screen_negotiation_headline_aborted", "screen_negotiation_body_aborted"),
                    NegotiationState.finished => ("screen_negotiation_headline_finished", "screen_negotiation_body_finished"),
                    _ => ("screen_negotiation_headline_fieldplayer_inprogress", "screen_negotiation_body_fieldplayer_inprogress"),
                };
                SetTexts(head, body);
                break;
        }
    }

    /// <summary>
    /// The lower limit is 0, so the minimum factor decides where the list begins. Both factors are
    /// applied to the market value after it has been rounded up to a whole step.
    /// </summary>
    private static List<object> Range(FieldPlayerVO fieldPlayer, long max) =>
        OfferRangeUtil.CreateMarketValueOfferRange(fieldPlayer.marketValue, 0, max, GetMinOfferRange(fieldPlayer), GetMaxOfferRange(fieldPlayer));

    // After a rejected offer: its sum, the patience left and how far it fell with this offer.
    private void ShowLastOffer(NegotiationVO value)
    {
        // Written as a negation so that NaN also counts as no patience. A level of 0 or a missing
        // club offer means there is no rejection to report, and leftovers of an earlier one are
        // cleared.
        if (!(value.patienceLevel > 0) || value.clubOffer is not { } rejected)
        {
            HideLastOffer();
            return;
        }

        lastOfferContainer?.SetActive(true);
        if (Exists(lastOffer))
        {
            lastOffer.Text = currencyFormatter.Format(rejected.currency1);
        }

        offer!.Selection = rejected.currency1;
        if (Exists(patience))
        {
            // The bar runs against the level: a level of 0.25 fills it to 0.75.
            patience.Value = 1f - value.patienceLevel;
        }

        // The hint depends on the loss caused by this offer, not on what is left. From 0.9 to 0.6
        // is a drop of 0.3 and gives the nearly hint, from 0.9 to 0.45 the default one, and a drop
        // of 0.5 or more the bad one.
        var drop = value.lastPatienceLevel - value.patienceLevel;
        PatienceHintKey = drop < 0.4f ? HintNearlyKey : drop < 0.5f ? HintDefaultKey : HintBadKey;
        if (Exists(patienceHint))
        {
            patienceHint.Text = Localization.Get(PatienceHintKey) ?? PatienceHintKey;
        }
    }

    private void HideLastOffer()
    {
        lastOfferContainer?.SetActive(false);
        PatienceHintKey = null;
    }

    /// <summary>
    /// The keys are stored first, whether or not the labels exist. A key without a translation is
    /// shown as it is, and the headline is put in capitals by the rules of the current culture.
    /// </summary>
    private void SetTexts(string headlineKey, string statusKey)
    {
        HeadlineKey = headlineKey;
        StatusKey = statusKey;
        if (Exists(headline))
        {
            headline.Text = (Localization.Get(headlineKey) ?? headlineKey).ToUpper(CultureInfo.CurrentCulture);
        }

        if (Exists(statusMessage))
        {
            statusMessage.Text = Localization.Get(statusKey) ?? statusKey;
        }
    }

    /// <summary>
    /// Null and 0 differ here: null hides the selector, while 0 is shown as a sum.
    /// </summary>
    private static void ShowOrHide(UIOfferSelector? selector, long? sum)
    {
        if (sum is { } value)
        {
            ShowSum(selector, value);
        }
        else
        {
            Hide(selector);
        }
    }

    // A sum shown, not chosen: the only option, without steps.
    private static void ShowSum(UIOfferSelector? selector, long sum)
    {
        if (!Exists(selector))
        {
            return;
        }

        Show(selector);
        selector.SetOptions([sum]);
        selector.SetEnabled(false);
    }

    private static void Show(UIOfferSelector? selector)
    {
        if (Exists(selector))
        {
            selector.SceneObject.SetActive(true);
        }
    }

    private static void Hide(UIOfferSelector? selector)
    {
        if (Exists(selector))
        {
            selector.SceneObject.SetActive(false);
        }
    }

    /// <summary>
    /// No selector or no selection counts as 0. Options are boxed objects, so the value is
    /// converted rather than cast, which also accepts numbers boxed as another type.
    /// </summary>
    private static long Amount(UIOfferSelector? selector) =>
        selector?.Selection is { } option ? Convert.ToInt64(option, CultureInfo.InvariantCulture) : 0;
}
