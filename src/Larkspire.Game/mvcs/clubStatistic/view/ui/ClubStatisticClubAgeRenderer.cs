using System.Globalization;
using com.quorvane.larkspire.mvcs.clubStatistic.model.vo;
using com.quorvane.larkspire.util;

namespace com.quorvane.larkspire.mvcs.clubStatistic.view.ui;

/// <summary>How many seasons the club has existed, counting a begun season as a whole one.</summary>
public class ClubStatisticClubAgeRenderer : ClubStatisticLabelRenderer
{
    public override string Text(ClubStatisticVO row) => MathF.Ceiling(GetAge(row)).ToString("0", CultureInfo.CurrentCulture);

    public override int Compare(ClubStatisticVO? x, ClubStatisticVO? y) => GetAge(x).CompareTo(GetAge(y));

    /// <summary>The club's age in seasons, from the creation time its id carries; 0 without a season length.</summary>
    public static float GetAge(ClubStatisticVO? row)
    {
        if (row is null || row.seasonDuration <= 0)
        {
            return 0f;
        }

        var created = (float)(row.club?.id?.GetTime() ?? 0L);
        return ((float)GameTimer.Now - created) / row.seasonDuration;
    }
}
