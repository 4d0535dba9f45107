using com.quorvane.larkspire.mvcs.transfer.model.vo;
using com.quorvane.larkspire.util;

namespace com.quorvane.larkspire.mvcs.transferOverview.view.ui.renderer;

/// <summary>What happened, in words: the negotiation's state, the abort or leave reason, or how the player came.</summary>
public class TransferOverviewInfoRenderer : TransferOverviewLabelRenderer
{
    protected override string Text(TransferOverviewEntryVO? entry) =>
        TransferOverviewColumns.InfoKey(entry) is { } key ? Localization.Get(key) ?? key : TransferOverviewColumns.Dash;
}
