/*
 * Shows the player's summed red cards and sorts by that sum, so the order follows the number, not
 * its text.
 */
using com.quorvane.larkspire.mvcs.fieldPlayerStatistic.model;

namespace com.quorvane.larkspire.mvcs.fieldPlayer.view.ui.renderer;

/// <summary>The red cards.</summary>
public class FieldPlayerStatisticListRedCardRenderer : FieldPlayerStatisticListLabelRenderer
{
    public override string Text(FieldPlayerStatisticListEntryVO row) => Integer(row.redCardSum);

    public override int Compare(FieldPlayerStatisticListEntryVO? x, FieldPlayerStatisticListEntryVO? y) => By(x, y, r => r.redCardSum);
}
