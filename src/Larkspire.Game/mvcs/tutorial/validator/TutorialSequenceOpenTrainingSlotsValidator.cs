/*
 * Tests the coins, the training slots and the match lock in that order, and answers with the first
 * obstacle before Validate returns.
 */
using com.quorvane.larkspire.mvcs.playerTraining.model.api;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.tutorial.validator;

/// <summary>The training sequence needs 10 coins, all slots free with the first one empty, and no match lock.</summary>
public class TutorialSequenceOpenTrainingSlotsValidator(IInjectionBinder injectionBinder) : AbstractTutorialSequenceValidator(injectionBinder)
{
    /// <summary>
    /// Compared with currency2; a balance of exactly 10 is enough.
    /// </summary>
    public const long RequiredCoins = 10;

    public override void Validate(Action<string?, string?> callback)
    {
        if ((MyPlayer?.currency2 ?? 0) < RequiredCoins)
        {
            Answer(callback, "tutorial_building_missing_currency2", "tutorial_building_missing_currency2_skip_decision");
            return;
        }

        var slots = InjectionBinder.GetInstance<ITrainingSlotModel>().GetTrainingSlots();
        // The count test guards slots[0] against an empty list. The first slot must hold nothing,
        // while later ones may hold a finished training: empty, finished, empty is open, but
        // finished, empty, empty is not.
        var open = slots.Count > 0 && slots[0].trainingInstance == null
            && slots.All(slot => slot.trainingInstance == null || slot.trainingInstance.isFinished);
        if (!open)
        {
            Answer(callback, "dialog_message_no_open_training_slots", "tutorial_no_trainings_skip_decision");
            return;
        }

        var next = NextMatch(MyClub);
        // No next match means no lock, and the interval is then not read.
        if (next != null && IsLockedBeforeMatch(next, InjectionBinder.GetInstance<ITrainingModel>().LockedInterval))
        {
            Answer(callback, "dialog_message_lineup_blocked_before_match_tutorial", "dialog_message_training_blocked_before_match_skip_tutorial_decision");
            return;
        }

        callback(null, null);
    }
}
