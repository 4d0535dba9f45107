using System.Globalization;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;
using com.quorvane.larkspire.mvcs.game.view.ui.renderer;

namespace com.quorvane.larkspire.mvcs.fieldPlayer.view.ui.renderer;

/// <summary>The salary in millions as the culture writes a float, with "M" after it.</summary>
public class FieldPlayerSalaryRenderer : RowLabelRenderer<FieldPlayerVO>
{
    public override string Text(FieldPlayerVO row) => (row.salary / 1_000_000f).ToString(CultureInfo.CurrentCulture) + "M";

    public override int Compare(FieldPlayerVO? x, FieldPlayerVO? y) => By(x, y, row => row.salary);
}
