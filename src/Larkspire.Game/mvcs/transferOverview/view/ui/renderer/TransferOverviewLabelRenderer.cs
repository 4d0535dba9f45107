/*
 * Base of the text columns: setting Data stores the entry and at once writes the subclass's Text
 * to the label.
 */
using com.quorvane.larkspire.mvcs.game.view.ui.renderer;
using com.quorvane.larkspire.mvcs.transfer.model.vo;
using com.quorvane.larkspire.util.view;

namespace com.quorvane.larkspire.mvcs.transferOverview.view.ui.renderer;

/// <summary>A column that writes one text of the entry into its label.</summary>
public abstract class TransferOverviewLabelRenderer : LabelRenderer, IRenderer<TransferOverviewEntryVO?>
{
    private TransferOverviewEntryVO? _data;

    public TransferOverviewEntryVO? Data
    {
        get => _data;
        set
        {
            _data = value;
            SetText(Text(value));
        }
    }

    /// <summary>
    /// Runs on each assignment of Data, null included, so an override must cope with a null entry.
    /// </summary>
    protected abstract string Text(TransferOverviewEntryVO? entry);
}
