using com.quorvane.larkspire.mvcs.inbox.model.vo;
using com.quorvane.larkspire.util.ngui;
using com.quorvane.larkspire.util.view;
using Larkspire.Engine;
using Larkspire.Ui;

namespace com.quorvane.larkspire.mvcs.inbox.view.ui.renderer;

/// <summary>The row's headline and sender line.</summary>
public class SubjectRenderer : Behaviour, IRenderer<LetterVO?>
{
    public UiLabel? headline;
    public SenderRenderer? sender;

    private string? shownKey;

    public LetterVO? Data
    {
        get => throw new NotImplementedException();
        set
        {
            if (value is null)
            {
                return;
            }

            // A redraw of the same headline keeps the label as it is: every list change redraws every row.
            var key = LetterHeaderTexts.HeadlineKey(value);
            if (key != shownKey || headline?.GetComponent<UIExtendedLocalize>()?.Key != key)
            {
                NGUIUtils.LocalizeLabel(headline, key);
                shownKey = key;
            }

            if (Exists(sender))
            {
                sender.Data = value.sender;
            }
        }
    }
}
