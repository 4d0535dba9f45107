using com.quorvane.larkspire.mvcs.transfer.model.vo;
using com.quorvane.larkspire.util;

namespace com.quorvane.larkspire.mvcs.transferOverview.view.ui.renderer;

/// <summary>The entry's date and time in the device's zone, or a dash without one.</summary>
public class TransferOverviewDateRenderer : TransferOverviewLabelRenderer
{
    protected override string Text(TransferOverviewEntryVO? entry) =>
        entry is { EntryDate: > 0 } dated ? DateFormatter.Format(DeviceTime.ToLocal(dated.EntryDate)) : TransferOverviewColumns.Dash;
}
