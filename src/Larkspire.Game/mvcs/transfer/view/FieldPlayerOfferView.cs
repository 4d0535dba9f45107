/*
 * Drives the contract panel from a negotiation. SetNegotiation shows or hides the panel, limits
 * the seasons, then picks by state whether the selectors show the offer already made or start from
 * the player's demands. SetOffer fills the selectors, SetClaims the renderers beside them, and
 * SetHeadlineAndStatus the texts. GetOffer reads the selectors back into contract terms, so the
 * selectors themselves hold what the manager has stepped to. Season options must be set before
 * SetOffer runs, because it checks them, while the promise options come from Start.
 */
using System.Globalization;
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;
using com.quorvane.larkspire.mvcs.game.view.ui;
using com.quorvane.larkspire.mvcs.transfer.model.vo;
using com.quorvane.larkspire.mvcs.transfer.util;
using com.quorvane.larkspire.mvcs.transfer.view.ui;
using com.quorvane.larkspire.mvcs.transfer.view.ui.renderer;
using com.quorvane.larkspire.util;
using Larkspire.Engine;
using Larkspire.Injection;
using Larkspire.Ui;

namespace com.quorvane.larkspire.mvcs.transfer.view;

/// <summary>
/// The player phase of a negotiation, shown only to the manager who started it: the player's demands beside the
/// contract offered (salary, seasons, promise, fee part).
/// </summary>
public class FieldPlayerOfferView : View
{
    public const string TerribleError = "Something terrible happend";
    public const string WrongStateError = "Nope! this ist not correct!";
    public const string NoClaimsError = "Negotiation must have fieldPlayerClaims";
    public const string NoOfferWarning = "Cannot create FieldPlayerContractTermsVO because of NullReferenceException";
    public const int MaxSeasons = 5;

    /// <summary>
    /// The promise selector gets its options in this order, so the order here is the order of its
    /// list.
    /// </summary>
    public static readonly FieldPlayerPromise[] Promises =
        [FieldPlayerPromise.substitute, FieldPlayerPromise.rotation, FieldPlayerPromise.perspective, FieldPlayerPromise.firstTeamRegular, FieldPlayerPromise.firstTeamGuaranteed];

    public UiLabel? headline;
    public UiLabel? statusMessage;
    public UIOfferSelector? seasons;
    public UIOfferSelector? salary;
    public UIOfferSelector? promise;
    public UIOfferSelector? transferFee;
    public CurrencyRenderer? currencyRenderer;
    public ToLocalizedStringRenderer? promiseRenderer;
    public SeasonCountRenderer? seaonCountRenderer;
    public CurrencyRenderer? transferFeeRenderer;
    public NegotiationVO? negotiation;
    public UIDynamicActionButtons? actionButtons;

    /// <summary>
    /// Set together with StatusKey even when the labels are missing, so the chosen keys can be read
    /// without the texts.
    /// </summary>
    public string? HeadlineKey { get; private set; }

    public string? StatusKey { get; private set; }

    /// <summary>The seasons a contract may run: 5 for a player without club or of another club, 4 less what is left for an own player, within his years to the maximum age.</summary>
    public static int SeasonLimit(FieldPlayerVO fieldPlayer, bool ownPlayer)
    {
        // A player without a club gets the full 5 even if ownPlayer is true. An own player with 1
        // season left gets 4 - 1 = 3; with more than 4 left the value turns negative and the next
        // line lifts it to 0. Age cuts further: a limit of 3 at age 32 with a maximum of 34 gives
        // 2.
        var limit = fieldPlayer.club is not null && ownPlayer ? 4 - fieldPlayer.contractRemainingDuration : MaxSeasons;
        return Math.Max(0, Math.Min(limit, fieldPlayer.maxAge - fieldPlayer.age));
    }

    /// <summary>
    /// A player whose club or club id is missing counts as not own, whatever the initiator's id is.
    /// </summary>
    public static bool IsOwnPlayer(NegotiationVO negotiation, FieldPlayerVO fieldPlayer) =>
        fieldPlayer.club?.id is { } clubId && clubId == negotiation.initiatorClubId;

    protected override void Start()
    {
        base.Start();
        if (negotiation is null)
        {
            SetVisible(false);
        }

        promise?.SetOptions([.. Promises.Cast<object>()]);
        // Options that are already there stay, so a season limit SetNegotiation has filled in is
        // not overwritten by this default of 1 to 4.
        if (seasons is { options: null or { Count: 0 } })
        {
            SetSeasonOptions(4);
        }
    }

    public void SetVisible(bool visible)
    {
        SceneObject.SetActive(visible);
        if (Exists(headline))
        {
            headline.SceneObject.SetActive(visible);
        }
    }

    /// <summary>
    /// Offers 1 up to maxSeasons, so 3 gives 1, 2, 3. Zero or a negative number gives an empty
    /// list, which SetOffer treats as no season to offer; without the Max a negative count would
    /// make Range throw.
    /// </summary>
    public void SetSeasonOptions(int maxSeasons) => seasons?.SetOptions([.. Enumerable.Range(1, Math.Max(0, maxSeasons)).Cast<object>()]);

    /// <summary>
    /// A null negotiation hides the panel. A negotiation without a player shows it but leaves
    /// selectors, demands and texts as they were.
    /// </summary>
    public void SetNegotiation(NegotiationVO? value, FieldPlayerVO? fieldPlayer)
    {
        negotiation = value;
        SetVisible(value is not null);
        if (value is null || fieldPlayer is null)
        {
            return;
        }

        var own = IsOwnPlayer(value, fieldPlayer);
        // Must come before the switch: SetOffer looks at the number of season options to decide
        // whether it may select a length.
        SetSeasonOptions(SeasonLimit(fieldPlayer, own));
        // States numbered above 14 fail here with their own message; the remaining states the
        // switch does not list fail in its default. By then the panel is already visible and the
        // season options are replaced.
        if ((int)value.state > 14)
        {
            throw new InvalidOperationException(TerribleError);
        }

        switch (value.state)
        {
            case NegotiationState.fieldplayerOfferSend or NegotiationState.fieldplayerOfferAccepted or NegotiationState.fieldplayerNegotiationAborted or NegotiationState.finished:
                // The offer is shown with enabled false, while the demands are still required:
                // SetClaims throws when they are missing, before the headline is written.
                SetOffer(value.fieldPlayerOffer, false);
                SetClaims(value.fieldPlayerClaims);
                SetHeadlineAndStatus(value.state, own);
                break;
            case NegotiationState.clubNegotiationFinished or NegotiationState.fieldplayerOfferDeclined:
                var rules = OfferRangeUtil.transferConfiguration;
                var demanded = value.fieldPlayerClaims;
                // The choices are built from the demanded salary and the salary limits of the
                // transfer configuration, so they must be rebuilt for each negotiation before a
                // value is selected. Missing demands count as 0 here, but SetClaims below still
                // throws for them.
                salary?.SetOptions(OfferRangeUtil.CreateMarketValueOfferRange(demanded?.currency1 ?? 0, 0, long.MaxValue, rules.offerRangeSalaryMin, rules.offerRangeSalaryMax));
                if (salary is not null)
                {
                    salary.Selection = demanded?.currency1 ?? 0;
                }

                transferFee?.SetOptions(OfferRangeUtil.CreateTransferFeeOfferRange(demanded?.transferFee ?? 0, 0, long.MaxValue, rules.offerRangeTransferFeeMin, rules.offerRangeTransferFeeMax));
                if (transferFee is not null)
                {
                    // Set here as well because SetOffer selects a fee only when it is above 0.
                    // With a demanded fee of 0 the selector is hidden, yet GetOffer still reads
                    // its selection and returns nothing if there is none.
                    transferFee.Selection = demanded?.transferFee ?? 0;
                }

                // The demands serve as the opening offer, so the manager starts from terms equal
                // to the player's and steps away from them.
                SetOffer(demanded, true);
                SetClaims(demanded);
                SetHeadlineAndStatus(value.state, own);
                break;
            default:
                throw new InvalidOperationException(WrongStateError);
        }
    }

    public void SetOffer(FieldPlayerContractTermsVO? offer, bool enabled)
    {
        if (offer is null)
        {
            salary?.SetEnabled(true);
            seasons?.SetEnabled(true);
            promise?.SetEnabled(true);
            if (Exists(transferFee))
            {
                transferFee.SceneObject.SetActive(false);
            }

            return;
        }

        Select(salary, offer.currency1, enabled);
        // Without a season to offer the length stays unchosen: the selector's setter would make the demand the only option.
        if (seasons is { options.Count: > 0 })
        {
            Select(seasons, offer.contractDuration, enabled);
        }
        else
        {
            seasons?.SetEnabled(enabled);
        }

        Select(promise, offer.promise, enabled);
        if (!Exists(transferFee))
        {
            return;
        }

        // A fee part of 0 hides the whole selector and leaves its selection untouched; a positive
        // one shows it again, which matters when the same view moves on to another negotiation.
        transferFee.SceneObject.SetActive(offer.transferFee > 0);
        if (offer.transferFee > 0)
        {
            Select(transferFee, offer.transferFee, enabled);
        }
    }

    public void SetClaims(FieldPlayerContractTermsVO? claims)
    {
        if (claims is null)
        {
            throw new InvalidOperationException(NoClaimsError);
        }

        if (Exists(currencyRenderer))
        {
            currencyRenderer.Data = claims.currency1;
        }

        if (Exists(promiseRenderer))
        {
            promiseRenderer.Data = claims.promise;
        }

        if (Exists(seaonCountRenderer))
        {
            seaonCountRenderer.Data = claims.contractDuration;
        }

        if (Exists(transferFeeRenderer))
        {
            transferFeeRenderer.Data = claims.transferFee;
        }
    }

    public void SetHeadlineAndStatus(NegotiationState state, bool isMyFieldPlayer)
    {
        // A state without texts yields null, and the method then returns with the previous keys
        // and labels kept. Only the opening state distinguishes an own player from a foreign one.
        var keys = state switch
        {
            NegotiationState.clubNegotiationFinished => ("screen_negotiation_headline_fieldplayer_start",
                isMyFieldPlayer ? "screen_negotiation_body_fieldplayer_start_own" : "screen_negotiation_body_fieldplayer_start_foreign"),
            NegotiationState.fieldplayerOfferSend => ("screen_negotiation_headline_fieldplayer_offer_send", "screen_negotiation_body_fieldplayer_offer_send"),
            NegotiationState.fieldplayerOfferAccepted => ("screen_negotiation_headline_fieldplayer_offer_accepted", "screen_negotiation_body_fieldplayer_offer_accepted"),
            NegotiationState.fieldplayerOfferDeclined => ("screen_negotiation_headline_fieldplayer_offer_declined", "screen_negotiation_body_fieldplayer_offer_declined"),
            NegotiationState.fieldplayerNegotiationAborted => ("screen_negotiation_headline_fieldplayer_aborted", "screen_negotiation_body_fieldplayer_aborted"),
            NegotiationState.finished => ("screen_negotiation_headline_fieldplayer_finished", "screen_negotiation_body_fieldplayer_finished"),
            _ => ((string, string)?)null,
        };
        if (keys is not { } pair)
        {
            return;
        }

        var (head, body) = pair;

        HeadlineKey = head;
        StatusKey = body;
        if (Exists(headline))
        {
            // A key without a translation is shown itself, in capitals like a translated headline;
            // the status below keeps its case.
            headline.Text = (Localization.Get(head) ?? head).ToUpper(CultureInfo.CurrentCulture);
        }

        if (Exists(statusMessage))
        {
            statusMessage.Text = Localization.Get(body) ?? body;
        }
    }

    /// <summary>The contract as the selectors stand; none when one of them has nothing chosen.</summary>
    public FieldPlayerContractTermsVO? GetOffer()
    {
        // The pattern tests for null and not for zero, so a fee of 0 is a valid choice. One
        // missing selector or selection is enough to log the warning and return null, so callers
        // must handle null.
        if (seasons?.Selection is not { } length || salary?.Selection is not { } pay || promise?.Selection is not { } role || transferFee?.Selection is not { } fee)
        {
            GameLog.Warning(NoOfferWarning);
            return null;
        }

        // Selections are plain objects. Convert accepts a boxed int or long for the numbers,
        // whereas the promise is unboxed by a cast and must be a FieldPlayerPromise, as Start
        // supplies.
        return new FieldPlayerContractTermsVO
        {
            contractDuration = Convert.ToInt32(length, CultureInfo.InvariantCulture),
            currency1 = Convert.ToInt64(pay, CultureInfo.InvariantCulture),
            promise = (FieldPlayerPromise)role,
            transferFee = Convert.ToInt64(fee, CultureInfo.InvariantCulture),
        };
    }

    public void SetActionButtonsEnabled(bool enabled)
    {
        if (Exists(actionButtons))
        {
            actionButtons.SetAllEnabled(enabled);
        }
    }

    private static void Select(UIOfferSelector? selector, object value, bool enabled)
    {
        if (selector is null)
        {
            return;
        }

        selector.SetEnabled(enabled);
        selector.Selection = value;
    }
}
