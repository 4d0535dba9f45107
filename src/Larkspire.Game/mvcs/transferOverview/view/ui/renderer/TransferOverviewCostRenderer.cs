/*
 * Formats the currency1 amount of an entry's club offer for the label; a missing entry,
 * negotiation or offer falls through the same null checks to the dash.
 */
using com.quorvane.larkspire.mvcs.transfer.model.vo;
using com.quorvane.larkspire.util;

namespace com.quorvane.larkspire.mvcs.transferOverview.view.ui.renderer;

/// <summary>The club offer's sum, or a dash without one.</summary>
public class TransferOverviewCostRenderer : TransferOverviewLabelRenderer
{
    private readonly CurrencyFormatter formatter = new();

    protected override string Text(TransferOverviewEntryVO? entry) =>
        entry?.negotiation?.clubOffer is { } offer ? formatter.Format(offer.currency1, true, 1) : TransferOverviewColumns.Dash;
}
