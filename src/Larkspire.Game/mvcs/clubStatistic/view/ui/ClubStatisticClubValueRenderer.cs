/*
 * Shows the club value through a CurrencyFormatter and compares the raw numbers, so the formatted
 * text has no influence on the order.
 */
using com.quorvane.larkspire.mvcs.clubStatistic.model.vo;
using com.quorvane.larkspire.util;

namespace com.quorvane.larkspire.mvcs.clubStatistic.view.ui;

public class ClubStatisticClubValueRenderer : ClubStatisticLabelRenderer
{
    public CurrencyFormatter currencyFormatter = new();

    public override string Text(ClubStatisticVO row) => currencyFormatter.Format(row.clubvalue);

    public override int Compare(ClubStatisticVO? x, ClubStatisticVO? y) => By(x, y, r => r.clubvalue);
}
