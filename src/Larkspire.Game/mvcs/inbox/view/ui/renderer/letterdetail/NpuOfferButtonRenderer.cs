/*
 * Assigning a letter checks its expiry and negotiation, then either hides the row or shows one
 * button and starts the inherited countdown to that expiry. The tap packs the letter's player, the
 * negotiation and the configured state into a setup object and dispatches it with the detail
 * prefab.
 */
using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;
using com.quorvane.larkspire.mvcs.inbox.model.vo;
using com.quorvane.larkspire.mvcs.transfer.model.vo;
using com.quorvane.larkspire.util;
using Larkspire.Engine;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.inbox.view.ui.renderer.letterdetail;

/// <summary>Opens a special offer's negotiation while the player has agreed and the offer has not run out.</summary>
public class NpuOfferButtonRenderer : CountdownButtonRenderer, IInboxInjectable
{
    public SceneObject? fieldPlayerDetailPrefab;
    public FieldPlayerDetailState state;

    public NpuOfferButtonRenderer() => label = "letter_inbox_action_non_paying_user_offer";

    [Inject("requirePrefabSignal", Optional = true)]
    public Signal<SceneObject?, object?>? RequirePrefabSignal { get; set; }

    public override LetterVO? Data
    {
        get => throw new NotImplementedException();
        set
        {
            // A missing letter or unreadable expiry becomes 0, which the clock check below treats
            // as run out.
            var expiry = value is null ? 0 : LetterValues.Long(value, "expireTime") ?? 0;
            var negotiation = value is null ? null : LetterValues.FirstEntity(value, EntityType.Negotiation)?.entity as NegotiationVO;
            // The pattern also rejects a null negotiation, so the tap handler can use it without a
            // check.
            if (value is null || GameTimer.Now >= expiry || negotiation is not { state: NegotiationState.fieldplayerOfferAccepted })
            {
                Hide();
                return;
            }

            buttons?.SetActions([new(label, () =>
            {
                // Marks the letter's own negotiation object, and only on the tap, before the
                // screen receives it.
                negotiation.isNpuOffer = true;
                RequirePrefabSignal?.Dispatch(fieldPlayerDetailPrefab, new FieldPlayerDetailSetup
                {
                    fieldPlayer = LetterValues.FirstEntity(value, EntityType.FieldPlayer)?.entity as FieldPlayerVO,
                    negotiation = negotiation,
                    state = state,
                });
            })]);
            StartCountdown(expiry);
        }
    }
}
