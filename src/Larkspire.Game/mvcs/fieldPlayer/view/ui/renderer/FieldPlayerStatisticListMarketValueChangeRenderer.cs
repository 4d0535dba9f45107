using System.Globalization;
using com.quorvane.larkspire.mvcs.fieldPlayerStatistic.model;

namespace com.quorvane.larkspire.mvcs.fieldPlayer.view.ui.renderer;

/// <summary>The change of the market value since the season's first match, in whole per cent.</summary>
public class FieldPlayerStatisticListMarketValueChangeRenderer : FieldPlayerStatisticListLabelRenderer
{
    /// <summary>In single precision, halves to even; no first value gives 0.</summary>
    public static int GetValue(FieldPlayerStatisticListEntryVO? row) =>
        row is null || row.marketValueFirst == 0
            ? 0
            : (int)MathF.Round(100f / row.marketValueFirst * row.marketValueLast - 100f, MidpointRounding.ToEven);

    public override string Text(FieldPlayerStatisticListEntryVO row) => string.Format(CultureInfo.CurrentCulture, "{0}%", GetValue(row));

    public override int Compare(FieldPlayerStatisticListEntryVO? x, FieldPlayerStatisticListEntryVO? y) => By(x, y, row => GetValue(row));
}
