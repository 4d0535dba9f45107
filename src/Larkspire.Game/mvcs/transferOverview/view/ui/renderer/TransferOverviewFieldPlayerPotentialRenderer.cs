/*
 * Passes the entry's player on to a child stars renderer whenever Data is set; this class draws
 * nothing itself.
 */
using com.quorvane.larkspire.mvcs.fieldPlayer.view.ui.renderer;
using com.quorvane.larkspire.mvcs.transfer.model.vo;
using com.quorvane.larkspire.util.view;
using Larkspire.Engine;

namespace com.quorvane.larkspire.mvcs.transferOverview.view.ui.renderer;

/// <summary>The player's potential stars, through the stars renderer below it.</summary>
public class TransferOverviewFieldPlayerPotentialRenderer : Behaviour, IRenderer<TransferOverviewEntryVO?>
{
    private FieldPlayerPotentialRenderer? potentialRenderer;
    private TransferOverviewEntryVO? _data;

    public TransferOverviewEntryVO? Data
    {
        get => _data;
        set
        {
            _data = value;
            // The child is searched for on first use and then kept; while none is found, each new
            // assignment searches again.
            if (!Exists(potentialRenderer))
            {
                potentialRenderer = GetComponentInChildren<FieldPlayerPotentialRenderer>(true);
            }

            if (Exists(potentialRenderer))
            {
                // A null entry passes null on, so the child hears of that change too.
                potentialRenderer.Data = value?.FieldPlayer;
            }
        }
    }
}
