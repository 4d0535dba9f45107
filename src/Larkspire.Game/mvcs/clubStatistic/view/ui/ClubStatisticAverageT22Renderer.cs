/*
 * Shows averageT22 as a whole number but sorts by the unrounded value.
 */
using System.Globalization;
using com.quorvane.larkspire.mvcs.clubStatistic.model.vo;

namespace com.quorvane.larkspire.mvcs.clubStatistic.view.ui;

/// <summary>The average strength of the best 22, rounded half to even.</summary>
public class ClubStatisticAverageT22Renderer : ClubStatisticLabelRenderer
{
    /// <summary>
    /// A tie goes to the even neighbour: 72.5 shows as 72, 73.5 as 74.
    /// </summary>
    public override string Text(ClubStatisticVO row) =>
        MathF.Round(row.averageT22, MidpointRounding.ToEven).ToString("0", CultureInfo.CurrentCulture);

    public override int Compare(ClubStatisticVO? x, ClubStatisticVO? y) => By(x, y, r => r.averageT22);
}
