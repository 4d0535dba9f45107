/*
 * ShowNotification fills the labels and wires three buttons, each of which ends in Close with its
 * own answer. The callbacks are fields that the caller sets separately, and the callback inherited
 * from AbstractUiMessage is not invoked here.
 */
using Assets.Scripts.mvcs.common.view.ui;
using Larkspire.Engine;
using Larkspire.Ui;

namespace com.quorvane.larkspire.mvcs.common.view.ui;

/// <summary>The rating dialog: positive and negative answers go to the rating callback, closing to the cancel one.</summary>
public class UIRateTheApp : AbstractUiMessage
{
    public UiButton? yesButton;
    public UiButton? noButton;
    public UiButton? closeButton;
    public UiLabel? headline;
    public UiLabel? message;
    public Action<bool>? rateCallback;
    public Action? cancelCallback;

    /// <summary>
    /// Parameters hide the label fields of the same name, hence the this qualifiers. Showing again
    /// replaces the click handlers, so one tap still gives one answer.
    /// </summary>
    public override AbstractUiMessage ShowNotification(string message, string? headline, bool isBlocking)
    {
        DialogText.Set(this.headline, DialogText.Upper(headline));
        DialogText.Set(this.message, message);
        DialogText.Caption(yesButton?.GetComponentInChildren<UiLabel>(true), "dialog_rating_positive");
        DialogText.OnClick(yesButton, OnYes);
        DialogText.Caption(noButton?.GetComponentInChildren<UiLabel>(true), "dialog_rating_negative");
        DialogText.OnClick(noButton, OnNo);
        DialogText.OnClick(closeButton, OnCancel);
        return this;
    }

    /// <summary>
    /// This dialog has no linked screen, so the option is ignored.
    /// </summary>
    public override AbstractUiMessage ShowNotification(string message, string? headline, bool isBlocking, MenuLinkOptions option) =>
        ShowNotification(message, headline, isBlocking);

    /// <summary>
    /// The callback is read when the button is clicked, so it may be assigned after
    /// ShowNotification.
    /// </summary>
    public void OnYes() => Close(() => rateCallback?.Invoke(true));

    public void OnNo() => Close(() => rateCallback?.Invoke(false));

    public void OnCancel() => Close(() => cancelCallback?.Invoke());

    /// <summary>
    /// Runs the answer before destroying the dialog, so the callback still finds it in place.
    /// </summary>
    private void Close(Action answer)
    {
        answer();
        EngineObject.Destroy(SceneObject);
    }
}
