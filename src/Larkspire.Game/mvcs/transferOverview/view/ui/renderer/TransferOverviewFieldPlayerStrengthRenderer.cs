/*
 * Writes the player's strength as label text; the int cast drops the fraction and does not round,
 * so 74.9 shows as 74. Without a player the text is empty.
 */
using System.Globalization;
using com.quorvane.larkspire.mvcs.transfer.model.vo;

namespace com.quorvane.larkspire.mvcs.transferOverview.view.ui.renderer;

/// <summary>The player's strength, cut to a whole number.</summary>
public class TransferOverviewFieldPlayerStrengthRenderer : TransferOverviewLabelRenderer
{
    protected override string Text(TransferOverviewEntryVO? entry) =>
        entry?.FieldPlayer is { } player ? ((int)player.strength).ToString(CultureInfo.CurrentCulture) : string.Empty;
}
