/*
 * Swipes over a vertical list nested in the horizontally paged home screen and checks that just
 * one of the two moves. The constructor builds the pages, places a list in a slot, lets
 * HomeTemplate.DragsTurnPages convert the rows' drags and runs a few frames to settle. Swipe then
 * sends pointer input through the scene, so hit testing and both drags of a row take part. The
 * tests compare positions and the centred page before and after.
 */
using System.Numerics;
using com.quorvane.larkspire.mvcs.home.view;
using com.quorvane.larkspire.mvcs.home.view.ui;
using com.quorvane.larkspire.ui;
using Larkspire.Engine;
using Larkspire.Game.Tests.util;
using Larkspire.Ui;

namespace Larkspire.Game.Tests.mvcs.home.view.ui;

/// <summary>
/// The home pages with a vertical list of tiles in the first slot of the page "home", as a feature's tile lays
/// one out, wired by the template's own drag rule; the pointer swipes over a row.
/// </summary>
public sealed class HomeListSwipeTests : IDisposable
{
    /// <summary>
    /// Distance from row to row; the rows themselves are 10 shorter, which leaves a gap.
    /// </summary>
    private const int RowHeight = 120;
    private readonly UiScene scene = new();
    private readonly SceneObject screen;
    private readonly UiCenterOnChild pages;
    private readonly SceneObject list;

    public HomeListSwipeTests()
    {
        screen = HomeTemplate.BuildPages(UiStyleAtlas.Build());
        screen.Transform.SetParent(scene.Root.Transform, false);
        var slot = screen.Transform.Find(HomeTemplate.PagesName)!.Find(HomeTemplate.HomePage)!.Find(HomeTemplate.SlotName(0, 0))!.SceneObject;
        var clip = UiBuilder.Under(slot, "TileList").Add<UiPanel>(panel =>
        {
            panel.Clipping = UiClipping.HardClip;
            // The region is centred on its origin and shows three rows, from 180 down to -180.
            panel.BaseClipRegion = new Vector4(0, 0, 400, 3 * RowHeight);
            panel.Depth = 5;
        }).Add<UiScrollView>(view => view.Movement = UiScrollMovement.Vertical).Object;
        list = clip;
        // Eight rows need 960 units against 360 visible, which leaves the list room to scroll.
        for (var i = 0; i < 8; i++)
        {
            // Row0 lands at 180 - 55 = 125 with its top edge at 180, and Row1 at 5, near the
            // middle of the region.
            var row = scene.Touchable("Row" + i, 400, RowHeight - 10, 6, clip);
            // The first row's top on the region's top: the list rests where it starts.
            row.Transform.LocalPosition = new Vector3(0, (1.5f * RowHeight) - ((RowHeight - 10) / 2f) - (i * RowHeight), 0);
            row.SceneObject.AddComponent<UiDragScrollView>();
        }

        // Has to follow the loop, because it works on the drags already present below the screen.
        HomeTemplate.DragsTurnPages(screen);
        pages = screen.Transform.Find(HomeTemplate.PagesName)!.GetComponent<UiCenterOnChild>()!;
        scene.Frames(3);
    }

    public void Dispose() => scene.Dispose();

    [Fact]
    public void ASidewaysSwipeOverTheListTurnsThePageAndLeavesTheListWhereItWas()
    {
        Assert.Equal(HomeTemplate.HomePage, pages.CenteredObject!.Name);
        var listAt = list.Transform.LocalPosition;

        // Adds up to 360 units sideways and 24 upward; the small vertical part shows that a
        // slightly slanted swipe still leaves the list alone.
        Swipe(new Vector2(-60, 4), steps: 6);
        scene.Frames(60);

        Assert.Equal(HomeTemplate.ClubPage, pages.CenteredObject!.Name);
        Assert.Equal(listAt.Y, list.Transform.LocalPosition.Y, 0.5f);
        // The pages' view must be usable again after the drag, whichever way it was judged.
        Assert.True(screen.GetComponent<UiScrollView>()!.Enabled);
    }

    [Fact]
    public void AnUpwardSwipeOverTheListScrollsOnlyTheList()
    {
        var screenAt = screen.Transform.LocalPosition;
        var listAt = list.Transform.LocalPosition;

        // Moves 160 units upward in total, of which the list must follow by more than 60.
        Swipe(new Vector2(6, 40), steps: 4);

        Assert.True(list.Transform.LocalPosition.Y > listAt.Y + 60f);
        Assert.Equal(screenAt, screen.Transform.LocalPosition);
        // Leaves time for a page turn that might have been triggered, so the check below is not
        // made too early.
        scene.Frames(60);
        Assert.Equal(HomeTemplate.HomePage, pages.CenteredObject!.Name);
        Assert.True(screen.GetComponent<UiScrollView>()!.Enabled);
    }

    [Fact]
    public void EachRowOfTheListJudgesItsDragsForTheListAndForThePages()
    {
        var row = list.Transform.Find("Row0")!.SceneObject;
        // Disabled drags are skipped, since they take no part in judging.
        var judging = row.GetComponents<UiDragScrollView>().Where(drag => drag.Enabled).ToList();

        Assert.All(judging, drag => Assert.IsType<DualAxisDragScrollView>(drag));
        // Order matters in this comparison: the list's vertical drag comes before the pages'
        // horizontal one.
        Assert.Equal(
            [(DualAxisDragScrollView.ScrollAxis.vertical, list.GetComponent<UiScrollView>()), (DualAxisDragScrollView.ScrollAxis.horizontal, screen.GetComponent<UiScrollView>())],
            judging.Cast<DualAxisDragScrollView>().Select(drag => (drag.selectedAxis, drag.ScrollView)));
    }

    // Presses on the second row (the slot's top left, in root space), moves by the step each frame, releases.
    private void Swipe(Vector2 step, int steps)
    {
        var row = list.Transform.Find("Row1")!;
        // The pointer is placed in root space, so the row's world position is converted first.
        var start = scene.Root.Transform.InverseTransformPoint(row.Position);
        var at = new Vector2(start.X, start.Y);
        scene.PointAt(at.X, at.Y);
        scene.Input.Press();
        // Lets the press register on the row before the pointer leaves its starting point.
        scene.Frame();
        for (var i = 0; i < steps; i++)
        {
            at += step;
            scene.PointAt(at.X, at.Y);
        }

        scene.Input.Release();
        scene.Frame();
    }
}
