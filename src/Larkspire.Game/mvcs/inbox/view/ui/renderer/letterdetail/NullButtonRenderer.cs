/*
 * Every assignment, with or without a letter, passes a null action list to the row, and the letter
 * itself is not read.
 */
using com.quorvane.larkspire.mvcs.game.view.ui;
using com.quorvane.larkspire.mvcs.inbox.model.vo;

namespace com.quorvane.larkspire.mvcs.inbox.view.ui.renderer.letterdetail;

/// <summary>No buttons: hides the whole action row.</summary>
public class NullButtonRenderer : AbstractLetterDetailRenderer
{
    public UIDynamicActionButtons? buttons;

    public override LetterVO? Data
    {
        get => throw new NotImplementedException();
        set => buttons?.SetActions(null);
    }
}
