/*
 * Checks that rows handed to an open statistics screen come out sorted by strength and scrolled to
 * the top. The test builds the screen in a UI scene, lets frames pass, hands over the rows through
 * SetStatistics, then reads back only the list elements visible in the scroll panel.
 */
using com.quorvane.larkspire.mvcs.club.model.vo;
using com.quorvane.larkspire.mvcs.fieldPlayerStatistic.model;
using com.quorvane.larkspire.mvcs.fieldPlayerStatistic.view;
using com.quorvane.larkspire.ui;
using Larkspire.Game.Tests.util;
using Larkspire.Ui;

namespace Larkspire.Game.Tests.mvcs.fieldPlayerStatistic;

/// <summary>The rows the player statistics screen shows once the backend's answer comes.</summary>
public sealed class FieldPlayerStatisticListOrderTests
{
    // The screen opens empty and the answer comes some frames later, as from a backend on its own thread.
    [Theory]
    [InlineData(0)]
    [InlineData(5)]
    public void RowsThatComeAfterTheScreenOpenedShowFromTheStrongestAtTheTop(int framesBeforeTheAnswer)
    {
        using var scene = new UiScene();
        var screen = FieldPlayerStatisticTemplate.Build(UiStyleAtlas.Build(), ClubLogoAtlas.Build());
        screen.Transform.SetParent(scene.Root.Transform, false);
        var view = screen.GetComponentInChildren<FieldPlayerStatisticListView>()!;
        var larks = new ClubVO { name = "Larks" };
        var rovers = new ClubVO { name = "Quarry Rovers" };
        // Rows 0 to 5 get strengths 80 down to 75 and the other 38 get 0; Reverse puts the
        // strongest last, so the input order cannot pass.
        var rows = Enumerable.Range(0, 44).Select(i => new FieldPlayerStatisticListEntryVO { club = i % 2 == 0 ? larks : rovers, strengthLast = i < 6 ? 80 - i : 0 }).Reverse().ToList();
        scene.Frame();
        for (var i = 0; i < framesBeforeTheAnswer; i++)
        {
            scene.Frame();
        }

        view.SetStatistics(null, rows);
        for (var i = 0; i < 5; i++)
        {
            scene.Frame();
        }

        var panel = screen.GetComponentInChildren<UiScrollView>()!.Panel!;
        var shown = view.list!.ListElements.Where(element => panel.IsVisible(element.GetComponent<UiWidget>()!)).Select(element => view.list.GetData(element)!).ToList();
        Assert.Equal([80f, 79f, 78f, 77f, 76f, 75f, 0f], shown.Take(7).Select(row => row.strengthLast));
        // Clubs alternate by index, so strengths 80, 79 and 78 belong to Larks, Quarry Rovers and
        // Larks.
        Assert.Equal([larks, rovers, larks], shown.Take(3).Select(row => row.club));
    }
}
