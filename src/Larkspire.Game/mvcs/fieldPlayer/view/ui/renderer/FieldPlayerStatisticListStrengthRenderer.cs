using System.Globalization;
using com.quorvane.larkspire.mvcs.fieldPlayerStatistic.model;

namespace com.quorvane.larkspire.mvcs.fieldPlayer.view.ui.renderer;

/// <summary>The strength now, as a whole number like every strength shown; sorts by the unrounded value.</summary>
public class FieldPlayerStatisticListStrengthRenderer : FieldPlayerStatisticListLabelRenderer
{
    public override string Text(FieldPlayerStatisticListEntryVO row) => ((int)MathF.Floor(row.strengthLast)).ToString(CultureInfo.CurrentCulture);

    public override int Compare(FieldPlayerStatisticListEntryVO? x, FieldPlayerStatisticListEntryVO? y) => By(x, y, r => r.strengthLast);
}
