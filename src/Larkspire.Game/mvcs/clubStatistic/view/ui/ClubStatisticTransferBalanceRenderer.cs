/*
 * Shows the transfer balance through a CurrencyFormatter and compares the raw numbers, so the
 * order does not depend on how an amount is written.
 */
using com.quorvane.larkspire.mvcs.clubStatistic.model.vo;
using com.quorvane.larkspire.util;

namespace com.quorvane.larkspire.mvcs.clubStatistic.view.ui;

public class ClubStatisticTransferBalanceRenderer : ClubStatisticLabelRenderer
{
    public CurrencyFormatter currencyFormatter = new();

    public override string Text(ClubStatisticVO row) => currencyFormatter.Format(row.transferBalance);

    public override int Compare(ClubStatisticVO? x, ClubStatisticVO? y) => By(x, y, r => r.transferBalance);
}
