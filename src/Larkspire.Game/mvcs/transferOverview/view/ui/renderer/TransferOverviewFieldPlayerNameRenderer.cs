using System.Globalization;
using com.quorvane.larkspire.mvcs.game.view.ui.renderer;
using com.quorvane.larkspire.mvcs.transfer.model.vo;
using com.quorvane.larkspire.util;
using com.quorvane.larkspire.util.view;

namespace com.quorvane.larkspire.mvcs.transferOverview.view.ui.renderer;

/// <summary>The player's last name.</summary>
public class TransferOverviewFieldPlayerNameRenderer : LabelRenderer, IRenderer<TransferOverviewEntryVO?>
{
    private TransferOverviewEntryVO? _data;

    public TransferOverviewEntryVO? Data
    {
        get => _data;
        set
        {
            _data = value;
            SetText(value?.FieldPlayer?.lastName ?? string.Empty);
        }
    }
}
