using System.Globalization;
using com.quorvane.larkspire.mvcs.game.view.ui.renderer;
using com.quorvane.larkspire.mvcs.transfer.model.vo;
using com.quorvane.larkspire.util;
using com.quorvane.larkspire.util.view;

namespace com.quorvane.larkspire.mvcs.transferOverview.view.ui.renderer;

/// <summary>The player's strength, cut to a whole number.</summary>
public class TransferOverviewFieldPlayerStrengthRenderer : LabelRenderer, IRenderer<TransferOverviewEntryVO?>
{
    private TransferOverviewEntryVO? _data;

    public TransferOverviewEntryVO? Data
    {
        get => _data;
        set
        {
            _data = value;
            SetText(value?.FieldPlayer is { } player ? ((int)player.strength).ToString(CultureInfo.CurrentCulture) : string.Empty);
        }
    }
}
