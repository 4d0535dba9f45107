using com.quorvane.larkspire.mvcs.inbox.model.vo;
using com.quorvane.larkspire.util.ngui;
using Larkspire.Ui;

namespace com.quorvane.larkspire.mvcs.inbox.view.ui.renderer.letterdetail;

/// <summary>A body bound to one key and its placeholders, both read from the letter anew on each showing.</summary>
public abstract class PlaceholderLetterRenderer : AbstractLetterDetailRenderer
{
    public UiLabel? label;

    public override LetterVO? Data
    {
        get => throw new NotImplementedException();
        set
        {
            if (value is not null)
            {
                Render(value);
            }
        }
    }

    /// <summary>The key the body shows for the letter.</summary>
    public abstract string Key(LetterVO letter);

    /// <summary>The placeholders of the letter's text, in the order the text names them.</summary>
    public abstract Dictionary<string, string> Placeholders(LetterVO letter);

    protected virtual void Render(LetterVO letter) => NGUIUtils.LocalizeLabel(label, Key(letter), Placeholders(letter));
}
