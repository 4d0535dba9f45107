/*
 * Assigning a letter reads its reward and the reward's entity id, and offers one button only if
 * both are there and the reward is not consumed. The tap dispatches the id and clears the row.
 */
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.game.view.ui;
using com.quorvane.larkspire.mvcs.inbox.model.vo;
using com.quorvane.larkspire.mvcs.reward.model.vo;
using com.quorvane.larkspire.util.letter;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.inbox.view.ui.renderer.letterdetail;

/// <summary>Collects the letter's reward while it is not consumed.</summary>
public class LetterRewardButtonRenderer : AbstractLetterDetailRenderer, IInboxInjectable
{
    public UIDynamicActionButtons? buttons;
    public string label = "letter_inbox_action_reward";

    [Inject("applyRewardSignal", Optional = true)]
    public Signal<ObjectId>? ApplyRewardSignal { get; set; }

    public override LetterVO? Data
    {
        get => throw new NotImplementedException();
        set
        {
            // The reward is found by name but its id by entity type, so the two lookups can fail
            // independently and both results are checked.
            var reward = value is null ? null : LetterUtil.GetEntityByName<LetterRewardVO>(value, "reward");
            var id = value is null ? null : LetterValues.FirstEntity(value, EntityType.Reward)?.entityId;
            if (reward is null || reward.isConsumed || id is null)
            {
                buttons?.SetActions(null);
                return;
            }

            buttons?.SetActions([new(label, () =>
            {
                ApplyRewardSignal?.Dispatch(id);
                // Cleared at once, without waiting for the letter to change, so a second tap
                // cannot send the same id again.
                buttons?.SetActions(null);
            })]);
        }
    }
}
