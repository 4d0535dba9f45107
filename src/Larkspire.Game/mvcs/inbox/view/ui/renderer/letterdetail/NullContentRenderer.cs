using com.quorvane.larkspire.mvcs.inbox.model.vo;
using com.quorvane.larkspire.util.ngui;
using Larkspire.Ui;

namespace com.quorvane.larkspire.mvcs.inbox.view.ui.renderer.letterdetail;

/// <summary>The body when no letter is shown: an empty label.</summary>
public class NullContentRenderer : AbstractLetterDetailRenderer
{
    public UiLabel? label;

    public override LetterVO? Data
    {
        get => throw new NotImplementedException();
        set => NGUIUtils.UnLocalizeLabel(label, string.Empty);
    }
}
