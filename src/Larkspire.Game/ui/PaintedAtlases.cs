using com.quorvane.larkspire.mvcs.lineup.view.ui;
using com.quorvane.larkspire.mvcs.livematch.view.ui;
using com.quorvane.larkspire.mvcs.seasonSummary.view.ui;
using com.quorvane.larkspire.mvcs.staff.view.ui;
using Larkspire.Ui;

namespace com.quorvane.larkspire.ui;

/// <summary>
/// The atlases painted from shapes, painted on worker threads while the start-up splash shows: each is painted once
/// per process, and a screen that wants one first waits only for what is left of its painting.
/// </summary>
public static class PaintedAtlases
{
    private static readonly Func<UiAtlas>[] All =
    [
        UiStyleAtlas.Build, HeaderAtlas.Build, GameAtlas.Build, TrophyAtlas.Build, TrophyAtlas.BuildLarge, TrophyAtlas.BuildCups,
        ClubLogoAtlas.Build, NpcClubLogoAtlas.Build, ClubMarkerAtlas.Build, SquadDynamicAtlas.Build, LineupAtlas.Build,
        SeasonSummaryPlayerAtlas.Build, StaffPerkAtlas.Build, MatchEventIconAtlas.Build,
    ];

    /// <summary>Starts painting every atlas not painted yet; a failure shows where the atlas is first used.</summary>
    public static void PaintInBackground()
    {
        foreach (var build in All)
        {
            _ = Task.Run(build);
        }
    }
}
