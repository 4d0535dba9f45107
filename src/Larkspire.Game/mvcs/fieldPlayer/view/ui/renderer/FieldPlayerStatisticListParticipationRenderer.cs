/*
 * Shows the summed matches a player took part in and sorts by that sum, so the order follows the
 * number, not its text.
 */
using com.quorvane.larkspire.mvcs.fieldPlayerStatistic.model;

namespace com.quorvane.larkspire.mvcs.fieldPlayer.view.ui.renderer;

/// <summary>The matches the player took part in.</summary>
public class FieldPlayerStatisticListParticipationRenderer : FieldPlayerStatisticListLabelRenderer
{
    public override string Text(FieldPlayerStatisticListEntryVO row) => Integer(row.participationSum);

    public override int Compare(FieldPlayerStatisticListEntryVO? x, FieldPlayerStatisticListEntryVO? y) => By(x, y, r => r.participationSum);
}
