/*
 * Judges the player selected last when the manager closes the bubble, and either finishes the step
 * or explains the refusal. The base class feeds OnSelect, which only stores the player; the read
 * signal then runs OnTrigger, which asks Refusal for the first obstacle. A refusal leaves the step
 * open, so another player can be selected and the bubble closed again. ShutDown drops the read
 * listener here and leaves the selection signal and the profile's colliders to the base class.
 */
using com.quorvane.larkspire.mvcs.common.config;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;
using com.quorvane.larkspire.mvcs.tutorial.model.vo;
using com.quorvane.larkspire.util;

namespace com.quorvane.larkspire.mvcs.tutorial.view.observer;

/// <summary>
/// Finishes its step when the manager closes the bubble with one of his players selected whose contract can be
/// extended: not sold, under the longest remaining duration, not about to retire and content enough.
/// </summary>
public class SelectFieldPlayerToExtendObserver : SelectFieldPlayerObserver
{
    public const string NoPlayerBody = SelectFieldPlayerToBuyObserver.NoPlayerBody;
    public const string SoldBody = "dialog_body_fieldplayer_cannot_extend_contract_duration_because_he_is_allready_sold";
    public const string SoldHeadline = "dialog_headline_fieldplayer_cannot_extend_contract_duration_because_he_is_allready_sold";
    public const string LongestBody = "dialog_body_fieldplayer_cannot_extend_contract_duration_because_he_allready_has_maximum_remaining_duration";
    public const string LongestHeadline = "dialog_headline_fieldplayer_cannot_extend_contract_duration_because_he_allready_has_maximum_remaining_duration";
    public const string TooOldBody = "dialog_body_fieldplayer_cannot_extend_contract_duration_because_he_is_to_old";
    public const string TooOldHeadline = "dialog_headline_fieldplayer_cannot_extend_contract_duration_because_he_is_to_old";
    public const string MoralBody = "dialog_body_fieldplayer_cannot_extend_contract_duration_because_moral_is_low";
    public const string MoralHeadline = "dialog_header_fieldplayer_cannot_extend_contract_duration_because_moral_is_low";

    public TutorialStepReadSignal? readSignal;
    public FieldPlayerVO? fieldPlayer;

    public override void Boot(TutorialStepView view, TutorialStepVO step, TutorialVO tutorial, Dictionary<string, object?>? configuration)
    {
        hasFinishOption = true;
        base.Boot(view, step, tutorial, configuration);
        readSignal = injectionBinder.GetInstance<TutorialStepReadSignal>();
        readSignal.AddListener(OnTrigger);

        // The step opens on the profile; without one nothing is blocked and the selections are still judged.
        if (buttonDisabler!.Disable())
        {
            buttonDisabler.Keep();
        }
        else
        {
            GameLog.Warning(FieldPlayerProfileKeeper.NoProfileWarning);
        }
    }

    /// <summary>
    /// Nothing is judged here: of several selections before the bubble is closed, only the last one
    /// counts.
    /// </summary>
    public override void OnSelect(FieldPlayerVO player) => fieldPlayer = player;

    public virtual void OnTrigger(TutorialStepVO step)
    {
        if (fieldPlayer is not { } player)
        {
            // This dialog has no headline key, and ShowError passes the null on instead of looking
            // up a text.
            ShowError(Text(NoPlayerBody), null);
            return;
        }

        if (Refusal(player) is not { } refusal)
        {
            FinishStep();
            return;
        }

        // The body is a format text that takes the refusal's value: the player's last name, or the
        // required moral when that is the obstacle. The headline goes in as a key because
        // ShowError localizes it.
        ShowError(Localization.Format(refusal.Body, refusal.Value), refusal.Headline);
    }

    // The first reason that holds, in this order; none when the contract can be extended.
    private static (string Body, string Headline, object Value)? Refusal(FieldPlayerVO player)
    {
        // The order decides which text is shown: a sold player who is also too old is told only
        // that he is sold.
        if (player.isSold)
        {
            return (SoldBody, SoldHeadline, player.lastName);
        }

        // The limit is one below the maximum: were the maximum 5, a remaining duration of 4 would
        // be refused and 3 would pass.
        if (player.contractRemainingDuration >= FieldPlayerVO.MAX_CONTRACT_DURATION - 1)
        {
            return (LongestBody, LongestHeadline, player.lastName);
        }

        // Equality is refused too: with an interval of 2 and a maxAge of 35, a player of 33 is
        // turned down and one of 32 passes.
        if (player.age + FieldPlayerVO.RETIRE_INTERVAL >= player.maxAge)
        {
            return (TooOldBody, TooOldHeadline, player.lastName);
        }

        // A moral exactly at the minimum is enough, since only lower values are refused.
        return player.moral < FieldPlayerVO.MIN_MORAL_FOR_CONTRACT_EXTENSION
            ? (MoralBody, MoralHeadline, FieldPlayerVO.MIN_MORAL_FOR_CONTRACT_EXTENSION)
            : null;
    }

    public override void ShutDown()
    {
        readSignal?.RemoveListener(OnTrigger);
        readSignal = null;
        base.ShutDown();
    }
}
