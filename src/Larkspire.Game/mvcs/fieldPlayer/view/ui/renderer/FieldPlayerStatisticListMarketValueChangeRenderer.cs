using com.quorvane.larkspire.mvcs.fieldPlayerStatistic.model;
using com.quorvane.larkspire.util;

namespace com.quorvane.larkspire.mvcs.fieldPlayer.view.ui.renderer;

/// <summary>The change of the market value since the season's first match, in millions with its sign.</summary>
public class FieldPlayerStatisticListMarketValueChangeRenderer : FieldPlayerStatisticListLabelRenderer
{
    public CurrencyFormatter currencyFormatter = new();

    public static long Change(FieldPlayerStatisticListEntryVO row) => row.marketValueLast - row.marketValueFirst;

    public override string Text(FieldPlayerStatisticListEntryVO row) => Change(row) > 0 ? "+" + currencyFormatter.Format(Change(row)) : currencyFormatter.Format(Change(row));

    public override int Compare(FieldPlayerStatisticListEntryVO? x, FieldPlayerStatisticListEntryVO? y) => By(x, y, Change);
}
