/*
 * Checks where UIListGrid places its rows and spacers, and which separators ListGrid leaves
 * visible. Most tests build a grid through the Grid helper and call Reposition themselves; the one
 * on requested layouts sets repositionNow and lets a frame do the work. Rows run downwards, so
 * their Y values become more negative, in steps of the 100-unit cell height. Spacers are compared
 * as tuples of size, position and sibling index.
 */
using System.Numerics;
using com.quorvane.larkspire.util.ngui;
using Larkspire.Engine;
using Larkspire.Game.Tests.util;
using Larkspire.Ui;

namespace Larkspire.Game.Tests.util.ngui;

/// <summary>The one-column layout of recycling lists and the table grid that hides the last separator.</summary>
public class UIListGridTests
{
    /// <summary>
    /// With three rows and a top spacer of 20, the rows lie at -20, -120 and -220 and end at -320;
    /// the bottom spacer of 30 is centred at -320 - 15 = -335. An empty list still takes up one
    /// cell: -100 - 15 = -115. NaN marks a case without a bottom spacer, where the value is not
    /// used.
    /// </summary>
    [Theory]
    [InlineData(3, 20, 30, new[] { -20f, -120f, -220f }, -335f)]
    [InlineData(0, 0, 30, new float[0], -115f)]
    [InlineData(0, 40, 30, new float[0], -155f)]
    [InlineData(2, 0, 0, new[] { 0f, -100f }, float.NaN)]
    public void RowsStackDownAfterTheTopSpacerAndBeforeTheBottomSpacer(int rows, float pre, float post, float[] ys, float bottomY)
    {
        using var scene = new UiScene();
        var grid = Grid(scene, rows, pre, post);

        grid.Reposition();

        Assert.Equal(ys, grid.GetChildList().Select(t => t.LocalPosition.Y));
        Assert.Equal(pre > 0 ? (100, (int)pre, new Vector3(50, -pre / 2, 0), 0) : default, Spacer(grid.preSpacingContainer));
        // The bottom spacer must be the last sibling, just as the top one must be the first.
        Assert.Equal(post > 0 ? (100, (int)post, new Vector3(50, bottomY, 0), grid.Transform.ChildCount - 1) : default, Spacer(grid.postSpacingContainer));
    }

    [Fact]
    public void ATopSpacerSetBackToNothingIsSwitchedOffNotDestroyed()
    {
        using var scene = new UiScene();
        var grid = Grid(scene, 2, 20, 0);
        grid.Reposition();
        var spacer = grid.preSpacingContainer!;

        grid.preSpacing = 0;
        grid.Reposition();

        Assert.True(EngineObject.Exists(spacer));
        Assert.False(spacer.SceneObject.ActiveSelf);
        Assert.Equal([0f, -100f], grid.GetChildList().Select(t => t.LocalPosition.Y));
    }

    [Fact]
    public void WithHideInactiveAnInactiveRowTakesNoPlace()
    {
        using var scene = new UiScene();
        var grid = Grid(scene, 3, 0, 0);
        grid.hideInactive = true;
        grid.Transform.GetChild(1).SceneObject.SetActive(false);

        grid.Reposition();

        Assert.Equal(["Row0", "Row2"], grid.GetChildList().Select(t => t.Name));
        Assert.Equal(-100f, grid.Transform.GetChild(2).LocalPosition.Y);
        // GetChild counts visible rows only, so index 2 is out of range although three children
        // exist. A transform outside the grid has the index -1.
        Assert.Null(grid.GetChild(2));
        Assert.Equal(-1, grid.GetIndex(scene.Root.Transform));
    }

    [Fact]
    public void ALayoutWaitsForItsRequestAndRunsInTheNextFrame()
    {
        using var scene = new UiScene();
        var grid = Grid(scene, 2, 0, 0);
        // The first frame uses up the layout done at the start, so the row moved by hand
        // afterwards stays at 55 until a layout is requested.
        scene.Frame();
        var row = grid.Transform.GetChild(1);
        row.LocalPosition = new Vector3(0, 55, 0);
        scene.Frame();
        var untouched = row.LocalPosition.Y;

        grid.repositionNow = true;
        scene.Frame();

        Assert.Equal((55f, -100f), (untouched, row.LocalPosition.Y));
        // The grid switches itself off after the layout, so it does no work in later frames.
        Assert.False(grid.Enabled);
    }

    // Other pivots align the block of rows: it moves up by the part of its height above the pivot.
    [Theory]
    [InlineData(UiPivot.TopLeft, 0f)]
    [InlineData(UiPivot.Left, 100f)]
    [InlineData(UiPivot.BottomRight, 200f)]
    public void APivotOtherThanTopLeftMovesTheBlockOfRowsUpAndLeavesThemInTheirColumn(UiPivot pivot, float shift)
    {
        using var scene = new UiScene();
        var grid = Grid(scene, 3, 0, 0);
        grid.pivot = pivot;

        grid.Reposition();

        // The height counted is the distance from first to last row, (3 - 1) * 100 = 200. A pivot
        // at the middle therefore shifts the rows by 100 and one at the bottom by 200.
        Assert.Equal([shift, shift - 100, shift - 200], grid.GetChildList().Select(t => t.LocalPosition.Y));
        Assert.All(grid.GetChildList(), t => Assert.Equal(0f, t.LocalPosition.X));
    }

    [Fact]
    public void ATableOfFiveRowsHidesOnlyTheLastSeparatorAndASixthRowTakesItOver()
    {
        using var scene = new UiScene();
        var table = UiScene.Child(scene.Root.SceneObject, "Table");
        // Kept inactive until all five rows exist, so that the first layout already sees the full
        // table.
        table.SetActive(false);
        var grid = table.AddComponent<ListGrid>();
        grid.CellHeight = 50;
        for (var i = 0; i < 5; i++)
        {
            TableRow(table, i);
        }

        table.SetActive(true);
        scene.Frame();
        var firstLayout = Separators(table);
        TableRow(table, 5);
        grid.Reposition();

        Assert.Equal([true, true, true, true, false], firstLayout);
        // The fifth row's separator has to be switched on again, not just the new last one hidden.
        Assert.Equal([true, true, true, true, true, false], Separators(table));
    }

    private static bool[] Separators(SceneObject table) =>
        table.Transform.Cast<Transform>().Select(row => row.GetChild(0).SceneObject.ActiveSelf).ToArray();

    private static void TableRow(SceneObject table, int index)
    {
        var row = UiScene.Child(table, "Row" + index);
        // The separator is the row's first child, which is where Separators looks for it, and it
        // carries the tag defined by ListGrid.
        UiScene.Child(row, "Separator").Tag = ListGrid.SeparatorTag;
    }

    /// <summary>
    /// A spacer that is missing and one that is switched off both give the default tuple, which is
    /// what the theory expects for a spacing of zero.
    /// </summary>
    private static (int Width, int Height, Vector3 Position, int Sibling) Spacer(UiWidget? spacer) =>
        spacer is { } live && live.SceneObject.ActiveSelf ? (live.Width, live.Height, live.Transform.LocalPosition, live.Transform.GetSiblingIndex()) : default;

    private static UIListGrid Grid(UiScene scene, int rows, float pre, float post)
    {
        var holder = UiScene.Child(scene.Root.SceneObject, "Grid");
        for (var i = 0; i < rows; i++)
        {
            UiScene.Child(holder, "Row" + i);
        }

        var grid = holder.AddComponent<UIListGrid>();
        grid.cellHeight = 100;
        grid.preSpacing = pre;
        grid.postSpacing = post;
        return grid;
    }
}
