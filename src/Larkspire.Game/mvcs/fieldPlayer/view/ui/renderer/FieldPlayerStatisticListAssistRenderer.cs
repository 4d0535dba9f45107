/*
 * Shows the player's summed assists and sorts by the sum itself, so 9 and 10 are compared as
 * numbers, not as text.
 */
using com.quorvane.larkspire.mvcs.fieldPlayerStatistic.model;

namespace com.quorvane.larkspire.mvcs.fieldPlayer.view.ui.renderer;

/// <summary>The goals prepared.</summary>
public class FieldPlayerStatisticListAssistRenderer : FieldPlayerStatisticListLabelRenderer
{
    public override string Text(FieldPlayerStatisticListEntryVO row) => Integer(row.assistsSum);

    public override int Compare(FieldPlayerStatisticListEntryVO? x, FieldPlayerStatisticListEntryVO? y) => By(x, y, r => r.assistsSum);
}
