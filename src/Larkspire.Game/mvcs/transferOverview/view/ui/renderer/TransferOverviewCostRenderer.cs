using System.Globalization;
using com.quorvane.larkspire.mvcs.game.view.ui.renderer;
using com.quorvane.larkspire.mvcs.transfer.model.vo;
using com.quorvane.larkspire.util;
using com.quorvane.larkspire.util.view;

namespace com.quorvane.larkspire.mvcs.transferOverview.view.ui.renderer;

/// <summary>The club offer's sum, or a dash without one.</summary>
public class TransferOverviewCostRenderer : LabelRenderer, IRenderer<TransferOverviewEntryVO?>
{
    private readonly CurrencyFormatter formatter = new();
    private TransferOverviewEntryVO? _data;

    public TransferOverviewEntryVO? Data
    {
        get => _data;
        set
        {
            _data = value;
            SetText(value?.negotiation?.clubOffer is { } offer ? formatter.Format(offer.currency1, true, 1) : TransferOverviewColumns.Dash);
        }
    }
}
