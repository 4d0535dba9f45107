/*
 * Copies the headline and body strings carried by the letter into two labels as soon as Data is
 * set, bypassing localization keys.
 */
using com.quorvane.larkspire.mvcs.inbox.model.vo;
using com.quorvane.larkspire.util.ngui;
using Larkspire.Ui;

namespace com.quorvane.larkspire.mvcs.inbox.view.ui.renderer.letterdetail;

/// <summary>A letter whose headline and body the backend wrote out: the texts are set as they come.</summary>
public class CustomMessageLetterRenderer : AbstractLetterDetailRenderer
{
    public UiLabel? headline;
    public UiLabel? body;
    public LetterVO? _data;

    public override LetterVO? Data
    {
        get => _data;
        set
        {
            // A null letter is stored too, but the labels then keep their previous texts.
            _data = value;
            if (value is not null)
            {
                RenderLetter(value);
            }
        }
    }

    public void RenderLetter(LetterVO letter)
    {
        // Headline and body are independent: a letter with just customBody leaves the headline
        // label untouched.
        if (Exists(headline) && letter.customHeadline is not null)
        {
            NGUIUtils.UnLocalizeLabel(headline, letter.customHeadline);
        }

        if (Exists(body) && letter.customBody is not null)
        {
            NGUIUtils.UnLocalizeLabel(body, letter.customBody);
        }
    }
}
