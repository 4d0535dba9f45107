/*
 * Shows the row's global rank as an integer and compares rows by the number, not its text.
 */
using com.quorvane.larkspire.mvcs.clubStatistic.model.vo;

namespace com.quorvane.larkspire.mvcs.clubStatistic.view.ui;

public class ClubStatisticGlobalRankRenderer : ClubStatisticLabelRenderer
{
    public override string Text(ClubStatisticVO row) => Integer(row.globalRank);

    public override int Compare(ClubStatisticVO? x, ClubStatisticVO? y) => By(x, y, r => r.globalRank);
}
