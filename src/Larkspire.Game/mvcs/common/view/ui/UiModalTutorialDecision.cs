/*
 * Runs the tutorial's decision with three buttons, of which two confirm and one cancels. OnCreate
 * finds the buttons and labels in their containers, so it has to run before ShowNotification wires
 * and captions them. SetUseInitialTutorialInterface then chooses which containers are visible, and
 * SetReward fills the reward icons and amount separately.
 */
using com.quorvane.larkspire.mvcs.common.model.vo;
using Larkspire.Engine;
using Larkspire.Ui;

namespace com.quorvane.larkspire.mvcs.common.view.ui;

/// <summary>The tutorial's decision: two buttons, or one big confirm button, and an optional reward.</summary>
public class UiModalTutorialDecision : AbstractUIDecision
{
    public SceneObject? yesButtonContainer;
    public SceneObject? noButtonContainer;
    public SceneObject? yesBigButtonContainer;
    public UiLabel? headline;
    public UiLabel? message;
    public UiSprite? rewardIconCash;
    public UiSprite? rewardIconCoin;
    public UiLabel? rewardAmount;

    private UiButton? _yesButton;
    private UiButton? _noButton;
    private UiButton? _yesBigButton;
    private UiLabel? _yesButtonLabel;
    private UiLabel? _noButtonLabel;
    private UiLabel? _yesBigButtonLabel;

    public override AbstractUIDecision ShowNotification(string message, string headline, string? customOkKey, string? customAbortKey, bool isRewardAction)
    {
        // Captions are fixed here, so one non-empty key is enough to throw, before anything in the
        // dialog has changed. Callers have to pass null or empty for both.
        if (!string.IsNullOrEmpty(customOkKey) || !string.IsNullOrEmpty(customAbortKey))
        {
            throw new NotImplementedException("custom ok / abort keys are not supported by this implementation right now");
        }

        DialogText.RemoveOwnCollider(this);
        DialogText.Set(this.headline, DialogText.Upper(headline));
        DialogText.Set(this.message, message);
        DialogText.OnClick(_yesButton, OnConfirm);
        DialogText.Caption(_yesButtonLabel, "dialog_tutorial_ok");
        // Both confirm buttons are wired each time, whichever is visible, so the layout can be
        // switched before or after this call. The isRewardAction flag is not read.
        DialogText.OnClick(_yesBigButton, OnConfirm);
        DialogText.Caption(_yesBigButtonLabel, "dialog_tutorial_ok");
        DialogText.OnClick(_noButton, OnCancel);
        DialogText.Caption(_noButtonLabel, "dialog_tutorial_cancel");
        return this;
    }

    /// <summary>One big confirm button instead of two buttons while the flag is set.</summary>
    public void SetUseInitialTutorialInterface(bool useTutorialInterface)
    {
        // True leaves only the big button's container active; false activates the other two and
        // hides the big one.
        SetActive(yesButtonContainer, !useTutorialInterface);
        SetActive(noButtonContainer, !useTutorialInterface);
        SetActive(yesBigButtonContainer, useTutorialInterface);
    }

    public void SetReward(RewardVO? reward) => DialogText.ShowReward(rewardIconCash, rewardIconCoin, rewardAmount, reward);

    protected override void OnCreate()
    {
        base.OnCreate();
        (_yesButton, _yesButtonLabel) = FirstIn(yesButtonContainer);
        (_noButton, _noButtonLabel) = FirstIn(noButtonContainer);
        (_yesBigButton, _yesBigButtonLabel) = FirstIn(yesBigButtonContainer);
    }

    /// <summary>
    /// A missing container gives a pair of nulls, so a layout may lack one of the buttons without
    /// OnCreate failing.
    /// </summary>
    private static (UiButton?, UiLabel?) FirstIn(SceneObject? container) => EngineObject.Exists(container)
        ? (container.GetComponentInChildren<UiButton>(true), container.GetComponentInChildren<UiLabel>(true))
        : (null, null);

    private static void SetActive(SceneObject? container, bool active)
    {
        if (EngineObject.Exists(container))
        {
            container.SetActive(active);
        }
    }
}
