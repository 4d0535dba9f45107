/*
 * Hands the player's last name to the base class's label; a missing entry, player or name gives
 * empty text.
 */
using com.quorvane.larkspire.mvcs.transfer.model.vo;

namespace com.quorvane.larkspire.mvcs.transferOverview.view.ui.renderer;

/// <summary>The player's last name.</summary>
public class TransferOverviewFieldPlayerNameRenderer : TransferOverviewLabelRenderer
{
    protected override string Text(TransferOverviewEntryVO? entry) =>
        entry?.FieldPlayer?.lastName ?? string.Empty;
}
