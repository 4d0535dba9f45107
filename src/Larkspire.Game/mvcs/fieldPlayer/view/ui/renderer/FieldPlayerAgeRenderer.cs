/*
 * Shows a player's whole age as the row text and sorts rows by that same number.
 */
using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;
using com.quorvane.larkspire.mvcs.game.view.ui.renderer;

namespace com.quorvane.larkspire.mvcs.fieldPlayer.view.ui.renderer;

public class FieldPlayerAgeRenderer : RowLabelRenderer<FieldPlayerVO>
{
    public override string Text(FieldPlayerVO row) => Integer(row.age);

    public override int Compare(FieldPlayerVO? x, FieldPlayerVO? y) => By(x, y, row => row.age);
}
