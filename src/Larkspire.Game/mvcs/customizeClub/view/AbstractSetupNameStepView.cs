using com.quorvane.larkspire.mvcs.common.view.ui;
using com.quorvane.larkspire.util;
using Larkspire.Engine;
using Larkspire.Ui;

namespace com.quorvane.larkspire.mvcs.customizeClub.view;

/// <summary>
/// A name step: its confirm button shows while the field holds text, and a confirmed name must not be blank and
/// must pass the field's own character check unchanged; otherwise the invalid-name dialog shows and the step stays.
/// </summary>
public abstract class AbstractSetupNameStepView : AbstractCustomizeClubStepView<string>
{
    public const string InvalidNameKey = "dialog_body_invalid_player_name";
    public const string InvalidNameHeadlineKey = "dialog_headline_invalid_player_name";

    public UiInput? input;

    public SceneObject? buttonContainer;

    public string Text => input?.Value ?? "";

    public void SetText(string text)
    {
        if (input is not null)
        {
            input.Value = text;
        }

        UpdateButton();
    }

    public void UpdateButton() => GameObjectUtil.TrySetActive(buttonContainer, Text.Length > 0);

    public override void Validate()
    {
        var text = Text;
        if (!string.IsNullOrWhiteSpace(text) && input is not null && input.Validate(text) == text)
        {
            validationSignal.Dispatch(text);
            return;
        }

        UiMessageFactory.ShowDefaultErrorMessage(Localization.Get(InvalidNameKey) ?? InvalidNameKey, Localization.Get(InvalidNameHeadlineKey) ?? InvalidNameHeadlineKey, null, false);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        UpdateButton();
    }
}
