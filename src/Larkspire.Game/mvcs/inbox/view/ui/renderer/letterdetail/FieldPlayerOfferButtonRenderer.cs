/*
 * Decides which buttons a negotiation letter shows by comparing the negotiation's current state
 * with the state its letter type stands for. Setting Data runs the checks in order: newest letter,
 * known type, matching state. A match gives an open and an abort button, a mismatch one disabled
 * button naming the state. OpenNegotiation later reads the stored letter again to build the setup
 * for the detail prefab.
 */
using System.Collections.ObjectModel;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;
using com.quorvane.larkspire.mvcs.game.view.ui;
using com.quorvane.larkspire.mvcs.inbox.model.vo;
using com.quorvane.larkspire.mvcs.transfer.model.vo;
using com.quorvane.larkspire.util;
using Larkspire.Engine;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.inbox.view.ui.renderer.letterdetail;

/// <summary>
/// The offer and abort buttons of a negotiation's newest letter while the negotiation is in the state the letter
/// asks an answer for; in any other state one disabled button names the state; older letters show none.
/// </summary>
public class FieldPlayerOfferButtonRenderer : AbstractLetterDetailRenderer, IInboxInjectable
{
    public const string ABORT_KEY = "screen_negotiation_button_abort";
    public const string ACTION_PREFIX = "letter_inbox_action_";
    public const string DISABLED_PREFIX = "letter_inbox_action_negotiation_disabled_";

    /// <summary>
    /// Pairs each letter type with the negotiation state in which its buttons are live. Several
    /// types may share a state, such as an offer from a club and one from an NPC. A new negotiation
    /// letter type needs a row here, or its buttons stay hidden.
    /// </summary>
    public static readonly IReadOnlyDictionary<LetterType, NegotiationState> letterTypeMapping = new ReadOnlyDictionary<LetterType, NegotiationState>(new Dictionary<LetterType, NegotiationState>
    {
        [LetterType.FieldplayerAcceptedOffer] = NegotiationState.fieldplayerOfferAccepted,
        [LetterType.FieldplayerDeclinedOffer] = NegotiationState.fieldplayerOfferDeclined,
        [LetterType.TransferOfferRecieved] = NegotiationState.clubOfferSend,
        [LetterType.TransferOfferRecievedFromNpc] = NegotiationState.clubOfferSend,
        [LetterType.TransferOfferUpdateRecieved] = NegotiationState.clubOfferUpdated,
        [LetterType.TransferClaimsRecieved] = NegotiationState.clubClaimsSend,
        [LetterType.TransferClaimsUpdateRecieved] = NegotiationState.clubClaimsUpdated,
        [LetterType.InitiatorAbortedTransferNegotiation] = NegotiationState.clubNegotiationAborted,
        [LetterType.OwnerAbortedTransferNegotiations] = NegotiationState.clubNegotiationAborted,
        [LetterType.InitiatorAgreedTransferNegotiations] = NegotiationState.clubNegotiationFinished,
        [LetterType.OwnerAgreedTransferNegotiations] = NegotiationState.clubNegotiationFinished,
        [LetterType.InitiatorAbortedFieldplayerNegotiation] = NegotiationState.clubNegotiationAborted,
        [LetterType.FieldplayerNegotiationReady] = NegotiationState.clubNegotiationFinished,
        [LetterType.ClubOfferAutoRejected] = NegotiationState.betterOfferNeeded,
    });

    public UIDynamicActionButtons? buttons;
    /// <summary>
    /// Dispatched by OpenNegotiation as the prefab to show; the state field below travels with it
    /// in the setup.
    /// </summary>
    public SceneObject? fieldPlayerDetailPrefab;
    public FieldPlayerDetailState state;
    public LetterVO? _data;

    [Inject("requirePrefabSignal", Optional = true)]
    public Signal<SceneObject?, object?>? RequirePrefabSignal { get; set; }

    [Inject("precociusAbortNegotiationSignal", Optional = true)]
    public Signal<NegotiationVO>? PrecociusAbortNegotiationSignal { get; set; }

    public override LetterVO? Data
    {
        get => _data;
        set
        {
            _data = value;
            var negotiation = value is null ? null : LetterValues.FirstEntity(value, EntityType.Negotiation)?.entity as NegotiationVO;
            // The first entry of letters counts as the newest. It may be this very object or
            // another with the same id: with ids 9 and 7 in the list, letter 9 passes and letter 7
            // shows no buttons. An empty list does not block the letter.
            if (value is null || negotiation is null || (negotiation.letters.Count > 0 && !ReferenceEquals(negotiation.letters[0], value) && negotiation.letters[0].id != value.id))
            {
                buttons?.SetActions(null);
                return;
            }

            // A type the table has no row for hides the row; no row of the slot table sends such a letter here.
            if (!letterTypeMapping.TryGetValue(value.letterType, out var open))
            {
                buttons?.SetActions(null);
                return;
            }

            if (negotiation.state == open)
            {
                // The open button's label derives from the letter type, so each type needs its own
                // localized text. The abort action captures the negotiation found now, whereas
                // OpenNegotiation looks it up at the click.
                buttons?.SetActions([
                    new(ACTION_PREFIX + StringUtil.CamelCaseToUnderScore(value.letterType.ToString()), OpenNegotiation),
                    new(ABORT_KEY, () => PrecociusAbortNegotiationSignal?.Dispatch(negotiation)),
                ]);
                return;
            }

            // The label comes from the negotiation's state and not from the letter type, telling
            // the user how things stand by now.
            var disabled = DISABLED_PREFIX + StringUtil.CamelCaseToUnderScore(negotiation.state.ToString());
            buttons?.SceneObject.SetActive(true);
            buttons?.SetActions([new(disabled, null)]);
            // Has to follow SetActions, since the button is addressed by the label just set.
            buttons?.SetActionEnabled(disabled, false);
        }
    }

    /// <summary>
    /// Disables the buttons but keeps _data, so the last letter is still readable until Data is set
    /// again.
    /// </summary>
    public override void Reset() => buttons?.DisableAll();

    /// <summary>
    /// Uses the letter held at the moment of the click. A missing letter or entity leaves the
    /// matching setup member null, and the signal is still dispatched.
    /// </summary>
    public void OpenNegotiation() => RequirePrefabSignal?.Dispatch(fieldPlayerDetailPrefab, new FieldPlayerDetailSetup
    {
        fieldPlayer = _data is null ? null : LetterValues.FirstEntity(_data, EntityType.FieldPlayer)?.entity as FieldPlayerVO,
        negotiation = _data is null ? null : LetterValues.FirstEntity(_data, EntityType.Negotiation)?.entity as NegotiationVO,
        state = state,
    });
}
