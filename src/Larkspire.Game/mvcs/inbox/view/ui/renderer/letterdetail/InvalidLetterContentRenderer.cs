using com.quorvane.larkspire.mvcs.inbox.model.vo;
using com.quorvane.larkspire.util.ngui;
using Larkspire.Ui;

namespace com.quorvane.larkspire.mvcs.inbox.view.ui.renderer.letterdetail;

/// <summary>The body of a letter whose records could not be read.</summary>
public class InvalidLetterContentRenderer : AbstractLetterDetailRenderer
{
    public const string KEY = "letter_body_invalid_entities";

    public UiLabel? label;

    public override LetterVO? Data
    {
        get => throw new NotImplementedException();
        set => NGUIUtils.LocalizeLabel(label, KEY);
    }
}
