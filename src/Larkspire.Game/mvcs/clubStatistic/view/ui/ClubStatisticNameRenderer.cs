/*
 * Shows the club's name, or an empty text without one, and sorts with ByName as the logo column
 * does.
 */
using com.quorvane.larkspire.mvcs.clubStatistic.model.vo;

namespace com.quorvane.larkspire.mvcs.clubStatistic.view.ui;

public class ClubStatisticNameRenderer : ClubStatisticLabelRenderer
{
    public override string Text(ClubStatisticVO row) => row.club?.name ?? string.Empty;

    public override int Compare(ClubStatisticVO? x, ClubStatisticVO? y) => ByName(x?.club?.name, y?.club?.name);
}
