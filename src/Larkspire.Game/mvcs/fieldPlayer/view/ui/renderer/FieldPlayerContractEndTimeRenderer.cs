/*
 * Shows the remaining contract duration and sorts by it. Text also colours the label as a side
 * effect, so number and colour change together.
 */
using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;
using com.quorvane.larkspire.mvcs.game.view.ui.renderer;
using Larkspire.Engine;

namespace com.quorvane.larkspire.mvcs.fieldPlayer.view.ui.renderer;

/// <summary>The seasons left on the contract, marked when it is the last one.</summary>
public class FieldPlayerContractEndTimeRenderer : RowLabelRenderer<FieldPlayerVO>
{
    public Color neutralColour = new(1f, 1f, 1f, 1f);
    public Color negativeColour = new(1f, 0f, 0f, 1f);

    public override string Text(FieldPlayerVO row)
    {
        if (label is { } target)
        {
            // Both cases set a colour, so a label used again for another player does not keep the
            // old one. A value of 2 is neutral; 1 and 0 are negative.
            target.Color = row.contractRemainingDuration > 1 ? neutralColour : negativeColour;
        }

        return Integer(row.contractRemainingDuration);
    }

    public override int Compare(FieldPlayerVO? x, FieldPlayerVO? y) => By(x, y, row => row.contractRemainingDuration);
}
