/*
 * Formats the latest market value of a statistics row and sorts by the same unformatted number, so
 * the currency text has no part in the order.
 */
using com.quorvane.larkspire.mvcs.fieldPlayerStatistic.model;
using com.quorvane.larkspire.util;

namespace com.quorvane.larkspire.mvcs.fieldPlayer.view.ui.renderer;

/// <summary>The market value now, in millions.</summary>
public class FieldPlayerStatisticListMarketValueRenderer : FieldPlayerStatisticListLabelRenderer
{
    public CurrencyFormatter currencyFormatter = new();

    public override string Text(FieldPlayerStatisticListEntryVO row) => currencyFormatter.Format(row.marketValueLast);

    public override int Compare(FieldPlayerStatisticListEntryVO? x, FieldPlayerStatisticListEntryVO? y) => By(x, y, r => r.marketValueLast);
}
