using com.quorvane.larkspire.util;
using Larkspire.Engine;
using Larkspire.Ui;

namespace com.quorvane.larkspire.mvcs.common.view.ui;

/// <summary>
/// A text input dialog: both buttons hand the entered value to their callback and close it at once. The prompt
/// is the field's placeholder, so an empty field gives an empty value, never the prompt.
/// </summary>
public class UiModalInput : Behaviour
{
    public Action<string>? confirmCallback;
    public Action<string>? cancelCallback;
    public SceneObject? yesButtonContainer;
    public SceneObject? noButtonContainer;
    public UiLabel? headline;
    public UiLabel? message;
    public SceneObject? input;
    public UiLabel? inputLabel;

    protected UiButton? yesButton;
    protected UiButton? noButton;
    protected UiLabel? yesButtonLabel;
    protected UiLabel? noButtonLabel;

    public virtual UiModalInput ShowNotification(string message, string headline, object? data)
    {
        if (EngineObject.Exists(input))
        {
            input.SetActive(true);
        }

        DialogText.Set(this.headline, DialogText.Upper(headline));
        DialogText.Set(this.message, message);
        if (Field is { } field)
        {
            field.DefaultText = Localization.Get("screen_settings_input_vaucher", true) ?? string.Empty;
            field.Value = string.Empty;
        }

        DialogText.OnClick(yesButton, OnConfirm);
        DialogText.Caption(yesButtonLabel, "dialog_ok");
        DialogText.OnClick(noButton, OnCancel);
        DialogText.Caption(noButtonLabel, "dialog_cancel");
        return this;
    }

    /// <summary>What the player typed: empty when nothing was typed.</summary>
    public virtual string GetInput() => Field?.Value ?? string.Empty;

    public virtual void OnConfirm() => Close(confirmCallback);

    public virtual void OnCancel() => Close(cancelCallback);

    protected override void OnCreate()
    {
        yesButton = FirstIn<UiButton>(yesButtonContainer);
        noButton = FirstIn<UiButton>(noButtonContainer);
        yesButtonLabel = FirstIn<UiLabel>(yesButtonContainer);
        noButtonLabel = FirstIn<UiLabel>(noButtonContainer);
        StartHook();
    }

    /// <summary>For input dialogs of features: runs once the buttons are found.</summary>
    protected virtual void StartHook()
    {
    }

    private UiInput? Field => EngineObject.Exists(inputLabel) ? inputLabel.GetComponentInParent<UiInput>(true) : null;

    private static T? FirstIn<T>(SceneObject? container)
        where T : Component => EngineObject.Exists(container) ? container.GetComponentInChildren<T>(true) : null;

    private void Close(Action<string>? action)
    {
        var value = GetInput();
        EngineObject.Destroy(SceneObject);
        action?.Invoke(value);
    }
}
