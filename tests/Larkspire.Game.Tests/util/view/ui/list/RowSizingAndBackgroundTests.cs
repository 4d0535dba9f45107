/*
 * Gives panels a known width, lets frames or a scroll pass, and reads back sizes, positions and
 * backgrounds. The two sizing tests build their own UiScene; the background test uses ListFixture,
 * with 100-high rows in a 600-high panel, and finds shaded rows through Backgrounds.
 */
using System.Numerics;
using com.quorvane.larkspire.util.ngui;
using com.quorvane.larkspire.util.view.ui.list;
using Larkspire.Engine;
using Larkspire.Ui;

namespace Larkspire.Game.Tests.util.view.ui.list;

/// <summary>Rows stretched to their list, alternating backgrounds that follow recycled rows, and grid resizing.</summary>
public class RowSizingAndBackgroundTests
{
    /// <summary>
    /// The width is the share of the 600-wide panel, so 0.5 gives 300. The height is the grid's 80,
    /// and both replace the face's 10 by 10.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 300)]
    [InlineData(1f, 600)]
    public void ARowTakesItsShareOfThePanelWidthAndTheListGridsCellHeight(float share, int width)
    {
        using var scene = new UiScene();
        var panel = scene.Add<UiPanel>("Panel");
        panel.Clipping = UiClipping.HardClip;
        panel.BaseClipRegion = new Vector4(0, 0, 600, 400);
        var grid = UiScene.Child(panel.SceneObject, "Grid").AddComponent<UIListGrid>();
        grid.cellHeight = 80;
        var row = UiScene.Child(grid.SceneObject, "Row");
        var face = row.AddComponent<UiColorRect>();
        face.SetDimensions(10, 10);
        row.AddComponent<UIListElement>().width = share;

        scene.Frames(3);

        Assert.Equal((width, 80), (face.Width, face.Height));
    }

    [Fact]
    public void OddRowsGetABackgroundThatARecycledRowGivesBackForTheNextOddRow()
    {
        var background = (UIAlternatingListBackground?)null;
        // The background component is added while the list object is still off, so it is in place
        // before the first row is made.
        using var list = new ListFixture(beforeStart: l =>
        {
            background = l.SceneObject.AddComponent<UIAlternatingListBackground>();
            background.backgroundPrefab = Templates.Build(() =>
            {
                var shade = new SceneObject("Shade");
                shade.AddComponent<UiColorRect>();
                return shade;
            });
        });
        list.List.Data = Item.Range(100);
        var withBackground = Backgrounds(list);
        var fromRow3 = list.Row(3).GetComponentInChildren<UIAlternatingBackground>()!;

        // At 450 rows 4 to 10 are live. Rows 1 and 3 have left and given up their shades, which
        // now serve 7 and 9, while row 5 keeps its own.
        list.ScrollDown(450);

        Assert.Equal([1, 3, 5], withBackground);
        Assert.Equal([5, 7, 9], Backgrounds(list));
        Assert.True(fromRow3.SceneObject.ActiveSelf);
        // Passing true counts inactive shades too, so three means that none was made beyond the
        // first three.
        Assert.Equal(3, list.List.GetComponentsInChildren<UIAlternatingBackground>(true).Length);
    }

    [Fact]
    public void GridResizeKeepsTheCellsPerPanelWidthAndOnlyActsWhenTheWidthChanges()
    {
        using var scene = new UiScene();
        var panel = scene.Add<UiPanel>("Panel");
        panel.Clipping = UiClipping.HardClip;
        panel.BaseClipRegion = new Vector4(0, 0, 900, 300);
        var holder = UiScene.Child(panel.SceneObject, "Grid");
        var grid = holder.AddComponent<UiGrid>();
        holder.AddComponent<GridResize>().scale = 3;
        UiScene.Child(holder, "Cell0");
        UiScene.Child(holder, "Cell1");

        scene.Frames(2);
        var cells = (grid.CellWidth, holder.Transform.GetChild(1).LocalPosition.X);
        // Moves a cell out of place by hand. If the resize laid out the grid without a width
        // change, the cell would return to 300.
        holder.Transform.GetChild(1).LocalPosition = new Vector3(5, 0, 0);
        scene.Frames(2);
        var untouched = holder.Transform.GetChild(1).LocalPosition.X;
        // The new width is the trigger: 1200 / 3 gives cells of 400, after 900 / 3 = 300.
        panel.BaseClipRegion = new Vector4(0, 0, 1200, 300);
        scene.Frames(1);

        Assert.Equal((300f, 300f), cells);
        Assert.Equal(5f, untouched);
        Assert.Equal(400f, grid.CellWidth);
    }

    private static int[] Backgrounds(ListFixture list) =>
        list.List.ListElements.Where(e => e.GetComponentInChildren<UIAlternatingBackground>() != null).Select(e => e.GetComponent<ItemRenderer>()!.Data!.Id).ToArray();
}
