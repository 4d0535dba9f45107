/*
 * Turns the age of the entry's player into label text; without an entry or a player the label is
 * emptied, not given a dash.
 */
using System.Globalization;
using com.quorvane.larkspire.mvcs.transfer.model.vo;

namespace com.quorvane.larkspire.mvcs.transferOverview.view.ui.renderer;

/// <summary>The player's age.</summary>
public class TransferOverviewFieldPlayerAgeRenderer : TransferOverviewLabelRenderer
{
    protected override string Text(TransferOverviewEntryVO? entry) =>
        entry?.FieldPlayer is { } player ? player.age.ToString(CultureInfo.CurrentCulture) : string.Empty;
}
