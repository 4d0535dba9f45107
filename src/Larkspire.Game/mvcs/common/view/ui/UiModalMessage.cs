/*
 * Shows one message with at most one button. ShowNotification fills the labels and either hides
 * the button for a blocking message or wires it to OnConfirm and centres it. A press runs the
 * callback and then ShutDown, which hands the cover to the DialogTween; the tween was given
 * Despawn as its own callback.
 */
using Assets.Scripts.mvcs.common.view.ui;
using com.quorvane.larkspire.util;
using com.quorvane.larkspire.util.ngui;
using Larkspire.Engine;
using Larkspire.Ui;

namespace com.quorvane.larkspire.mvcs.common.view.ui;

/// <summary>A modal one-button message: info or error; a blocking one has no button and stays until its owner destroys it.</summary>
public class UiModalMessage : AbstractUiMessage
{
    /// <summary>
    /// With the right value below, the button spans the middle half of its anchor's width, from
    /// 0.25 to 0.75.
    /// </summary>
    private const float CentredLeft = 0.25f;
    private const float CentredRight = 0.75f;

    public UiButton? yesButton;
    public UiButton? noButton;
    public UiLabel? yesLabel;
    public UiLabel? noLabel;
    public UiLabel? headline;
    public UiLabel? message;
    public SceneObject? input;
    public SceneObject? cover;

    private DialogTween? tween;
    private UiPanel? myPanel;

    public override AbstractUiMessage ShowNotification(string message, string? headline, bool isBlocking)
    {
        EngineObject.Destroy(input);
        DialogText.RemoveOwnCollider(this);
        DialogText.Show(yesButton, false);
        DialogText.Show(yesLabel, false);
        DialogText.Set(this.headline, DialogText.Upper(headline));
        DialogText.Set(this.message, message);
        // Returns before a click handler is attached, so OnConfirm is not wired for a blocking
        // message.
        if (isBlocking)
        {
            DialogText.Show(noButton, false);
            DialogText.Set(noLabel, string.Empty);
            return this;
        }

        // Shown explicitly because an earlier blocking call on the same dialog may have hidden it.
        DialogText.Show(noButton, true);
        DialogText.Caption(noLabel, "dialog_ok");
        DialogText.OnClick(noButton, OnConfirm);
        CentreTheButton();
        return this;
    }

    /// <summary>
    /// The link option has no effect in this dialog.
    /// </summary>
    public override AbstractUiMessage ShowNotification(string message, string? headline, bool isBlocking, MenuLinkOptions option) =>
        ShowNotification(message, headline, isBlocking);

    /// <summary>Runs the callback, then closes; a failing callback is logged and the message closes all the same.</summary>
    public void OnConfirm()
    {
        // The callback runs while the dialog still exists, the reverse of UiMessage.Confirm, which
        // closes first.
        try
        {
            callback?.Invoke();
        }
        catch (Exception e)
        {
            GameLog.Exception(e);
        }

        ShutDown();
    }

    public virtual void ShutDown() => Tween.ShutDown(cover);

    public virtual void Despawn() => Tween.Despawn();

    protected override void OnCreate() => tween = new DialogTween(this, Despawn);

    /// <summary>
    /// Makes the tween on demand, so ShutDown and Despawn also work before OnCreate has run.
    /// </summary>
    private DialogTween Tween => tween ??= new DialogTween(this, Despawn);

    private void CentreTheButton()
    {
        if (EngineObject.Exists(noButton) && noButton.GetComponent<UiSprite>() is { } face)
        {
            face.LeftAnchor.Set(CentredLeft, 0);
            face.RightAnchor.Set(CentredRight, 0);
        }

        // Looks on the dialog itself first, then among its children, and keeps the result for the
        // next call. The anchors are refreshed last because the new button edges have to be set by
        // then.
        myPanel ??= GetComponent<UiPanel>() ?? GetComponentInChildren<UiPanel>(true);
        NGUIUtils.UpdateAnchorRecursive(myPanel, false);
    }
}
