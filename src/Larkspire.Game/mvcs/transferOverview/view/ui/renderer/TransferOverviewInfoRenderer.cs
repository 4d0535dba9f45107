using System.Globalization;
using com.quorvane.larkspire.mvcs.game.view.ui.renderer;
using com.quorvane.larkspire.mvcs.transfer.model.vo;
using com.quorvane.larkspire.util;
using com.quorvane.larkspire.util.view;

namespace com.quorvane.larkspire.mvcs.transferOverview.view.ui.renderer;

/// <summary>What happened, in words: the negotiation's state, the abort or leave reason, or how the player came.</summary>
public class TransferOverviewInfoRenderer : LabelRenderer, IRenderer<TransferOverviewEntryVO?>
{
    private TransferOverviewEntryVO? _data;

    public TransferOverviewEntryVO? Data
    {
        get => _data;
        set
        {
            _data = value;
            SetText(TransferOverviewColumns.InfoKey(value) is { } key ? Localization.Get(key) ?? key : TransferOverviewColumns.Dash);
        }
    }
}
