/*
 * Fills a decision dialog in a single ShowNotification call, which sets the texts, wires both
 * buttons to the inherited handlers and switches the reward sprite. UiMessageFactory assigns the
 * callbacks on the copy just before that call.
 */
using Larkspire.Engine;
using Larkspire.Ui;

namespace com.quorvane.larkspire.mvcs.common.view.ui;

/// <summary>A two-button decision with captions from keys ("dialog_ok" and "dialog_cancel" by default).</summary>
public class UiModalDecision : AbstractUIDecision
{
    public UiButton? yesButton;
    public UiButton? noButton;
    public UiLabel? headline;
    public UiLabel? message;
    public UiLabel? yesLabel;
    public UiLabel? noLabel;
    public SceneObject? input;

    public override AbstractUIDecision ShowNotification(string message, string headline, string? customOkKey, string? customAbortKey, bool isRewardAction)
    {
        EngineObject.Destroy(input);
        DialogText.RemoveOwnCollider(this);
        DialogText.Set(this.headline, DialogText.Upper(headline));
        DialogText.Set(this.message, message);
        // Each button falls back on its own: with only a confirm key given, the other button still
        // shows "dialog_cancel".
        DialogText.Caption(yesLabel, string.IsNullOrEmpty(customOkKey) ? "dialog_ok" : customOkKey);
        DialogText.OnClick(yesButton, OnConfirm);
        DialogText.Caption(noLabel, string.IsNullOrEmpty(customAbortKey) ? "dialog_cancel" : customAbortKey);
        DialogText.OnClick(noButton, OnCancel);
        DialogText.Show(rewardSprite, isRewardAction);
        return this;
    }
}
