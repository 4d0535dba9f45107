/*
 * Shows the player's summed goals and sorts by the sum itself, not by the text written in the
 * cell.
 */
using com.quorvane.larkspire.mvcs.fieldPlayerStatistic.model;

namespace com.quorvane.larkspire.mvcs.fieldPlayer.view.ui.renderer;

/// <summary>The goals scored.</summary>
public class FieldPlayerStatisticListGoalRenderer : FieldPlayerStatisticListLabelRenderer
{
    public override string Text(FieldPlayerStatisticListEntryVO row) => Integer(row.goalsSum);

    public override int Compare(FieldPlayerStatisticListEntryVO? x, FieldPlayerStatisticListEntryVO? y) => By(x, y, r => r.goalsSum);
}
