/*
 * Checks where UiGrid and UiTable put their children, and when a grid lays itself out. Most tests
 * set the properties, call Reposition and read local positions, without running a frame. The
 * start-up test runs frames instead, since a grid also works on its own at start and after
 * RepositionNow. Positions go right and down from the container, so lower rows have negative y.
 */
using System.Numerics;
using Larkspire.Engine;
using Larkspire.Ui.Tests.Support;

namespace Larkspire.Ui.Tests;

public class GridTests
{
    /// <summary>
    /// Cells are 100 by 50, and 0 per line means no wrapping. Five children at two per line fill
    /// three rows, with positions spanning 100 across and 100 down. The pivot shifts the block by
    /// that span between positions, not by its outer edges: Center moves it by (-50, 50) and
    /// BottomRight by (-100, 100). Vertical fills a column downwards before starting the next.
    /// </summary>
    public static TheoryData<UiGridArrangement, int, UiPivot, float[]> Placements => new()
    {
        // x, y of each of five children
        { UiGridArrangement.Horizontal, 0, UiPivot.TopLeft, [0, 0, 100, 0, 200, 0, 300, 0, 400, 0] },
        { UiGridArrangement.Horizontal, 2, UiPivot.TopLeft, [0, 0, 100, 0, 0, -50, 100, -50, 0, -100] },
        { UiGridArrangement.Vertical, 2, UiPivot.TopLeft, [0, 0, 0, -50, 100, 0, 100, -50, 200, 0] },
        { UiGridArrangement.Horizontal, 2, UiPivot.Center, [-50, 50, 50, 50, -50, 0, 50, 0, -50, -50] },
        { UiGridArrangement.Horizontal, 2, UiPivot.BottomRight, [-100, 100, 0, 100, -100, 50, 0, 50, -100, 0] },
        { UiGridArrangement.Horizontal, 0, UiPivot.Center, [-200, 0, -100, 0, 0, 0, 100, 0, 200, 0] },
    };

    [Theory]
    [MemberData(nameof(Placements))]
    public void ChildrenArePlacedInCellsAndTheBlockIsAlignedToThePivot(UiGridArrangement arrangement, int maxPerLine, UiPivot pivot, float[] expected)
    {
        using var ui = new UiFixture();
        var grid = Grid(ui, 5);
        grid.Arrangement = arrangement;
        grid.MaxPerLine = maxPerLine;
        grid.Pivot = pivot;

        grid.Reposition();

        var positions = grid.GetChildList().SelectMany(c => new[] { c.LocalPosition.X, c.LocalPosition.Y }).ToArray();
        Assert.Equal(expected, positions);
    }

    [Fact]
    public void TheGridLaysOutAtStartThenSwitchesOffAndLaysOutAgainWhenAsked()
    {
        using var ui = new UiFixture();
        var grid = Grid(ui, 3);
        var repositions = 0;
        grid.OnReposition.Add(() => repositions++);

        ui.Frame();
        Assert.Equal(1, repositions);
        Assert.False(grid.Enabled);
        // The third cell sits two cell widths along, 2 × 100.
        Assert.Equal(new Vector3(200, 0, 0), grid.Transform.GetChild(2).LocalPosition);

        grid.Transform.GetChild(0).SceneObject.SetActive(false);
        grid.HideInactive = true;
        // Asking for a layout switches the component back on at once, and the next frame does the
        // work and switches it off again.
        grid.RepositionNow = true;
        Assert.True(grid.Enabled);
        ui.Frame();

        Assert.Equal(2, repositions);
        Assert.False(grid.Enabled);
        // Index 2 still counts the inactive child, but with that child hidden this one takes the
        // second cell, at x 100.
        Assert.Equal(new Vector3(100, 0, 0), grid.Transform.GetChild(2).LocalPosition);
    }

    [Fact]
    public void SortingOrdersByNameOrByTheCustomComparison()
    {
        using var ui = new UiFixture();
        var grid = ui.Add<UiGrid>("Grid");
        foreach (var name in new[] { "b", "c", "a" })
        {
            ui.Add<UiColorRect>(name, grid.SceneObject);
        }

        grid.Sorting = UiSorting.Alphabetic;
        // The sorted order comes from GetChildList itself, as no layout has run. The children were
        // added as b, c, a.
        Assert.Equal(["a", "b", "c"], grid.GetChildList().Select(t => t.Name));

        grid.Sorting = UiSorting.Custom;
        // Swapped arguments give descending order, so the result cannot be mistaken for the
        // alphabetic one.
        grid.CustomSort = (x, y) => string.CompareOrdinal(y.Name, x.Name);
        Assert.Equal(["c", "b", "a"], grid.GetChildList().Select(t => t.Name));
    }

    [Fact]
    public void KeepWithinPanelMovesTheGridInsideTheClipRegionAtOnce()
    {
        using var ui = new UiFixture();
        var panel = ui.Add<UiPanel>("Panel");
        panel.Clipping = UiClipping.HardClip;
        panel.BaseClipRegion = new Vector4(0, 0, 400, 400);
        var grid = Grid(ui, 3, panel.SceneObject);
        // The panel region spans -200 to 200 both ways. The block spans x -200 to 100, which fits,
        // and y 275 to 325, which is 125 too high, so y drops from 300 to 175 and x stays.
        grid.Transform.LocalPosition = new Vector3(-150, 300, 0);
        grid.KeepWithinPanel = true;

        grid.Reposition();

        // cells 100 × 50 centred on the children: the block's top-left corner now lies on the region's
        Assert.Equal(new Vector3(-150, 175, 0), grid.Transform.LocalPosition);
    }

    [Fact]
    public void ATableSizesColumnsAndRowsByTheirLargestCellsWithPadding()
    {
        using var ui = new UiFixture();
        var table = ui.Add<UiTable>("Table");
        table.Columns = 2;
        table.Padding = new Vector2(5, 10);
        int[][] sizes = [[100, 40], [60, 80], [150, 20]];
        foreach (var (size, i) in sizes.Select((s, i) => (s, i)))
        {
            var cell = ui.Add<UiColorRect>("Cell" + i, table.SceneObject);
            cell.Pivot = UiPivot.Center;
            cell.SetDimensions(size[0], size[1]);
        }

        table.Reposition();

        var positions = table.GetChildList().Select(c => new Vector2(c.LocalPosition.X, c.LocalPosition.Y)).ToArray();
        // column widths 150, 60; row heights 80, 20; cells placed by their top-left corners
        Assert.Equal(new Vector2(5 + 50, -10 - 20), positions[0]);
        // The 10 between the columns is the right padding of the first plus the left padding of
        // the second, 5 each.
        Assert.Equal(new Vector2(5 + 150 + 10 + 30, -10 - 40), positions[1]);
        // The first row takes its height of 80 plus 10 of padding above and below. Then come this
        // row's top padding of 10 and half the cell's height of 20.
        Assert.Equal(new Vector2(5 + 75, -(80 + 20) - 10 - 10), positions[2]);

        table.Direction = UiTableDirection.Up;
        table.Reposition();
        // Rows now grow upwards, so the first cell's centre is 10 of padding plus half its height
        // of 40 above the origin.
        Assert.Equal(10 + 20f, table.Transform.GetChild(0).LocalPosition.Y);
    }

    /// <summary>
    /// Builds a grid whose children fill their cells exactly. No frame runs here, so callers can
    /// set properties before the first layout.
    /// </summary>
    private static UiGrid Grid(UiFixture ui, int children, SceneObject? parent = null)
    {
        var grid = ui.Add<UiGrid>("Grid", parent);
        grid.CellWidth = 100;
        grid.CellHeight = 50;
        for (var i = 0; i < children; i++)
        {
            var cell = ui.Add<UiColorRect>("Cell" + i, grid.SceneObject);
            cell.SetDimensions(100, 50);
        }

        return grid;
    }
}
