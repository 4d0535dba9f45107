/*
 * Passes the entry's player on to a portrait renderer whenever Data is set, null included.
 */
using com.quorvane.larkspire.mvcs.fieldPlayer.view.ui.renderer;
using com.quorvane.larkspire.mvcs.transfer.model.vo;
using com.quorvane.larkspire.util.view;
using Larkspire.Engine;

namespace com.quorvane.larkspire.mvcs.transferOverview.view.ui.renderer;

/// <summary>The player's portrait, from the overview's own portrait cache.</summary>
public class TransferOverviewPortraitRenderer : Behaviour, IRenderer<TransferOverviewEntryVO?>
{
    /// <summary>
    /// A renderer assigned here beforehand is used as it is; the search among the children runs
    /// only while this does not exist.
    /// </summary>
    public FieldPlayerPortraitRenderer? portraitRenderer;

    private TransferOverviewEntryVO? _data;

    public TransferOverviewEntryVO? Data
    {
        get => _data;
        set
        {
            _data = value;
            if (!Exists(portraitRenderer))
            {
                // The found renderer is kept, so later assignments skip the search.
                portraitRenderer = GetComponentInChildren<FieldPlayerPortraitRenderer>(true);
            }

            if (Exists(portraitRenderer))
            {
                portraitRenderer.Data = value?.FieldPlayer;
            }
        }
    }
}
