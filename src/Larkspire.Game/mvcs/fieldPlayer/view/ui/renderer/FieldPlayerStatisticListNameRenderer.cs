/*
 * Trims the player's name both for showing and for sorting, so stray spaces at its ends cannot
 * move a row in the list.
 */
using com.quorvane.larkspire.mvcs.fieldPlayerStatistic.model;

namespace com.quorvane.larkspire.mvcs.fieldPlayer.view.ui.renderer;

/// <summary>The player's name; sorts by it.</summary>
public class FieldPlayerStatisticListNameRenderer : FieldPlayerStatisticListLabelRenderer
{
    public override string Text(FieldPlayerStatisticListEntryVO row) => row.name?.Name.Trim() ?? string.Empty;

    public override int Compare(FieldPlayerStatisticListEntryVO? x, FieldPlayerStatisticListEntryVO? y) => ByName(x?.name?.Name.Trim(), y?.name?.Name.Trim());
}
