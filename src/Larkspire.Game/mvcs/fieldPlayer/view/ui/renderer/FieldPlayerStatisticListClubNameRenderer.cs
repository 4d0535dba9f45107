/*
 * Shows the club's name, or empty text for a row without a club, and passes that name, or null, to
 * the name comparison.
 */
using com.quorvane.larkspire.mvcs.fieldPlayerStatistic.model;

namespace com.quorvane.larkspire.mvcs.fieldPlayer.view.ui.renderer;

/// <summary>The name of the player's club; sorts by it.</summary>
public class FieldPlayerStatisticListClubNameRenderer : FieldPlayerStatisticListLabelRenderer
{
    public override string Text(FieldPlayerStatisticListEntryVO row) => row.club?.name ?? string.Empty;

    public override int Compare(FieldPlayerStatisticListEntryVO? x, FieldPlayerStatisticListEntryVO? y) => ByName(x?.club?.name, y?.club?.name);
}
