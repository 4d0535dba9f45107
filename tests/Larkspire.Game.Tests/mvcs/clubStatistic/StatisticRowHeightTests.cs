using com.quorvane.larkspire.mvcs.clubStatistic.view;
using com.quorvane.larkspire.mvcs.fieldPlayerStatistic.view;
using com.quorvane.larkspire.ui;
using com.quorvane.larkspire.util.ngui;
using Larkspire.Ui;
using Larkspire.Game.Tests.util;

namespace Larkspire.Game.Tests.mvcs.clubStatistic;

/// <summary>A list view spaces its rows at a share of its panel unless told not to: the statistics rows keep their own height.</summary>
public sealed class StatisticRowHeightTests
{
    [Theory]
    [InlineData("clubs")]
    [InlineData("players")]
    public void TheStatisticsRowsFollowEachOtherAtTheirOwnHeightOnceTheScreenRuns(string list)
    {
        using var scene = new UiScene();
        var (screen, rowHeight) = list == "clubs"
            ? (ClubStatisticTemplate.Build(UiStyleAtlas.Build(), ClubLogoAtlas.Build()), ClubStatisticTemplate.RowHeight)
            : (FieldPlayerStatisticTemplate.Build(UiStyleAtlas.Build(), ClubLogoAtlas.Build()), FieldPlayerStatisticTemplate.RowHeight);
        screen.Transform.SetParent(scene.Root.Transform, false);

        scene.Frame();

        Assert.Equal(rowHeight, Assert.Single(screen.GetComponentsInChildren<UIListGrid>(true)).cellHeight);
    }
}
