/*
 * Writes a letter's send date into the row's label, using the shared wording of LetterHeaderTexts.
 */
using com.quorvane.larkspire.mvcs.game.view.ui.renderer;
using com.quorvane.larkspire.mvcs.inbox.model.vo;
using com.quorvane.larkspire.util.view;

namespace com.quorvane.larkspire.mvcs.inbox.view.ui.renderer;

/// <summary>The row's date column.</summary>
public class DateRenderer : LabelRenderer, IRenderer<LetterVO?>
{
    public LetterVO? Data
    {
        get => throw new NotImplementedException();
        set
        {
            // A null letter leaves the previous text standing.
            if (value is not null && label is { } target)
            {
                var text = LetterHeaderTexts.DateText(value.sendDate);
                // Assigns only a changed text, so redrawing the same date does not touch the
                // label.
                if (target.Text != text)
                {
                    target.Text = text;
                }
            }
        }
    }
}
