using System.Globalization;
using com.quorvane.larkspire.mvcs.game.view.ui.renderer;
using com.quorvane.larkspire.mvcs.transfer.model.vo;
using com.quorvane.larkspire.util;
using com.quorvane.larkspire.util.view;

namespace com.quorvane.larkspire.mvcs.transferOverview.view.ui.renderer;

/// <summary>The entry's date and time in the device's zone, or a dash without one.</summary>
public class TransferOverviewDateRenderer : LabelRenderer, IRenderer<TransferOverviewEntryVO?>
{
    private TransferOverviewEntryVO? _data;

    public TransferOverviewEntryVO? Data
    {
        get => _data;
        set
        {
            _data = value;
            SetText(value is { EntryDate: > 0 } entry ? DateFormatter.Format(DeviceTime.ToLocal(entry.EntryDate)) : TransferOverviewColumns.Dash);
        }
    }
}
