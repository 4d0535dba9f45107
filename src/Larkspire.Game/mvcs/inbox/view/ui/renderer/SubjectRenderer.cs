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

    public LetterVO? Data
    {
        get => throw new NotImplementedException();
        set
        {
            if (value is null)
            {
                return;
            }

            NGUIUtils.LocalizeLabel(headline, LetterHeaderTexts.HeadlineKey(value));
            if (Exists(sender))
            {
                sender.Data = value.sender;
            }
        }
    }
}
