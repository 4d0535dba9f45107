/*
 * Checks a scroll view that moves content by shifting its clipped panel and offsetting the clip
 * region by the opposite amount. ScrollFixture supplies the panel, the view and a column of rows
 * 100 high in a region 400 by 600, so ten rows can scroll from 0 to 400. Tests move the panel
 * directly or through simulated drags, presses and wheel input, then run frames to let springs and
 * momentum play out. A positive Y position means that the list has been scrolled down.
 */
using System.Numerics;
using Larkspire.Engine;
using Larkspire.Ui.Tests.Support;

namespace Larkspire.Ui.Tests;

public class ScrollViewTests
{
    [Fact]
    public void MovingTheContentKeepsTheClipRegionInPlaceAndNotifiesOnce()
    {
        using var list = new ScrollFixture().WithRows(10);
        var moves = 0;
        list.Panel.OnClipMove.Add(() => moves++);
        var regionBefore = list.Panel.WorldCorners;
        var rowBefore = list.Rows[3].Transform.Position;

        list.View.MoveRelative(new Vector3(0, 130, 0));

        Assert.Equal(1, moves);
        Assert.Equal(new Vector3(0, 130, 0), list.Panel.Transform.LocalPosition);
        // The two values must stay exact opposites; if one moved alone, the visible window would
        // drift across the screen along with the rows.
        Assert.Equal(new Vector2(0, -130), list.Panel.ClipOffset);
        Assert.Equal(regionBefore, list.Panel.WorldCorners);
        Assert.Equal(rowBefore + new Vector3(0, 130, 0), list.Rows[3].Transform.Position);

        list.View.MoveRelative(Vector3.Zero);
        list.View.ResetPosition();
        list.View.ResetPosition();

        // The zero move and the second reset change nothing and stay silent, so the count rises
        // only for the first move and the first reset.
        Assert.Equal(2, moves);
        Assert.Equal(Vector2.Zero, list.Panel.ClipOffset);
    }

    /// <summary>
    /// Lining up empty bounds at the origin with the region's top left corner would shift the panel
    /// by half the region, 200 and 300 units. The view must return to its starting place instead.
    /// </summary>
    [Fact]
    public void ResettingAViewWithoutContentTakesItBackToWhereItStartedNotToHalfTheRegion()
    {
        using var list = new ScrollFixture();
        list.View.ResetPosition();
        var untouched = (list.Panel.Transform.LocalPosition, list.Panel.ClipOffset);
        list.View.MoveRelative(new Vector3(0, 130, 0));

        list.View.ResetPosition();

        Assert.Equal((Vector3.Zero, Vector2.Zero), untouched);
        Assert.Equal((Vector3.Zero, Vector2.Zero), (list.Panel.Transform.LocalPosition, list.Panel.ClipOffset));
    }

    [Fact]
    public void DraggingAHundredRowsBy250ShowsRowsTwoToEight()
    {
        using var list = new ScrollFixture().WithRows(100);
        // Without a drag effect the release adds no momentum or spring, so the position equals the
        // pointer's travel exactly.
        list.View.DragEffect = UiDragEffect.None;
        list.Ui.Frame();

        list.Drag(0, 0, new Vector2(0, 250));

        Assert.Equal(250f, list.Panel.Transform.LocalPosition.Y);
        Assert.Equal(-250f, list.Panel.ClipOffset.Y);
        var visible = list.Rows.Where(r => list.Panel.IsVisible(r)).Select(r => r.Name).ToArray();
        // The region now covers 250 to 850 down the list. Row2 (200 to 300) and Row8 (800 to 900)
        // are cut by its edges but still count as visible, which makes seven rows.
        Assert.Equal(Enumerable.Range(2, 7).Select(i => "Row" + i), visible);
    }

    [Fact]
    public void ADragTakesTheRootsUnitsPerPicturePixel()
    {
        // In a window of 1280 by 720 a pixel spans 1.5 units, so 150 units are 100 pixels of
        // pointer travel; a view that took raw pixels as units would move the content by 100.
        using var list = new ScrollFixture(UiScrollMovement.Vertical, 1280, 720).WithRows(100);
        list.View.DragEffect = UiDragEffect.None;
        list.Ui.Frame();

        list.Drag(0, 0, new Vector2(0, 150));

        Assert.Equal(150f, list.Panel.Transform.LocalPosition.Y, 3);
    }

    [Fact]
    public void ContentPulledPastItsTopSpringsBackAndStopsOnce()
    {
        using var list = new ScrollFixture().WithRows(10);
        var stopped = 0;
        list.View.OnStoppedMoving.Add(() => stopped++);
        list.Ui.Frame();

        // The pointer travels 120 units in all, which would put the panel at -120 without
        // resistance, while halving the whole way would give -60. The result has to lie between
        // the two.
        list.Drag(0, 0, new Vector2(0, -40), new Vector2(0, -40), new Vector2(0, -40));

        Assert.True(list.Panel.Transform.LocalPosition.Y < -60f, "the rubber band still follows the pointer");
        Assert.True(list.Panel.Transform.LocalPosition.Y > -120f, "past the edge the drag is halved");
        list.Ui.Frames(60);
        Assert.Equal(0f, list.Panel.Transform.LocalPosition.Y, 3);
        Assert.Equal(0f, list.Panel.ClipOffset.Y, 3);
        Assert.Equal(1, stopped);
    }

    [Fact]
    public void AReleasedFlingGlidesOnAndComesToRestInsideTheBounds()
    {
        using var list = new ScrollFixture().WithRows(30);
        list.Ui.Frame();

        list.Drag(0, 0, new Vector2(0, 30), new Vector2(0, 30), new Vector2(0, 30));
        var released = list.Panel.Transform.LocalPosition.Y;
        list.Ui.Frames(5);
        var gliding = list.Panel.Transform.LocalPosition.Y;
        list.Ui.Frames(120);

        Assert.True(gliding > released, "momentum carries the content on");
        // Thirty rows are 3000 high, and less the 600 of the region that leaves 2400 as the
        // furthest position.
        Assert.True(list.Panel.Transform.LocalPosition.Y <= 2400f);
        // Momentum must reach exactly zero, not just a small value, so it has to be cut off at
        // some point as it decays.
        Assert.Equal(0f, list.View.CurrentMomentum.Length());
    }

    /// <summary>
    /// The scrollable range is content minus region: 1000 - 600 = 400 vertically and 1000 - 400 =
    /// 600 horizontally. Scrolling right moves the panel left, hence -600. The last row passes an
    /// amount for the axis that cannot move; it is ignored and reads back as 0.
    /// </summary>
    [Theory]
    [InlineData(UiScrollMovement.Vertical, 0f, 1f, 0f, 400f)]
    [InlineData(UiScrollMovement.Vertical, 0f, 0.5f, 0f, 200f)]
    [InlineData(UiScrollMovement.Vertical, 0f, 0f, 0f, 0f)]
    [InlineData(UiScrollMovement.Horizontal, 1f, 0f, -600f, 0f)]
    [InlineData(UiScrollMovement.Horizontal, 0f, 1f, 0f, 0f)]
    public void SetDragAmountPlacesTheContentAndReadsBack(UiScrollMovement movement, float x, float y, float expectedX, float expectedY)
    {
        using var list = new ScrollFixture(movement);
        var content = list.Ui.Add<UiColorRect>("Content", list.Panel.SceneObject);
        content.Pivot = UiPivot.TopLeft;
        content.SetDimensions(1000, 1000);
        // This is the region's top left corner, so an amount of 0 corresponds to a panel position
        // of zero.
        content.Transform.LocalPosition = new Vector3(-200, 300, 0);

        list.View.SetDragAmount(x, y, false);

        Assert.Equal(new Vector3(expectedX, expectedY, 0), list.Panel.Transform.LocalPosition);
        Assert.Equal(new Vector2(-expectedX, -expectedY), list.Panel.ClipOffset);
        var amount = list.View.GetDragAmount();
        Assert.Equal(movement == UiScrollMovement.Horizontal ? x : 0f, amount.X, 3);
        Assert.Equal(movement == UiScrollMovement.Vertical ? y : 0f, amount.Y, 3);

        list.View.ResetPosition();
        Assert.Equal(Vector3.Zero, list.Panel.Transform.LocalPosition);
    }

    [Fact]
    public void RestrictWithinBoundsAtOnceMovesOnlyContentThatLiesOutside()
    {
        using var list = new ScrollFixture().WithRows(10);

        Assert.False(list.View.RestrictWithinBounds(true));
        list.View.MoveRelative(new Vector3(0, 900, 0));
        // The return value tells whether a correction was needed. From 900 the panel goes straight
        // back to 400, with no frames run for a spring.
        Assert.True(list.View.RestrictWithinBounds(true));

        Assert.Equal(400f, list.Panel.Transform.LocalPosition.Y);
    }

    [Fact]
    public void TheWheelGlidesAListByAboutOneHundredTwentyUnitsPerNotch()
    {
        using var list = new ScrollFixture().WithRows(30);
        list.MoveTo(0, 0);

        list.Ui.Input.Scroll(-2);
        list.Ui.Frames(90);

        // Two notches aim at about 240 units; the range leaves room for the glide to be cut off
        // slightly short.
        Assert.InRange(list.Panel.Transform.LocalPosition.Y, 225f, 241f);
    }

    [Fact]
    public void AGlideStoppedByATapStillReportsThatTheListStoppedOnceTheTapEnds()
    {
        using var list = new ScrollFixture().WithRows(30);
        var stopped = 0;
        list.View.OnStoppedMoving.Add(() => stopped++);
        list.MoveTo(0, 0);
        list.Ui.Input.Scroll(-2);
        list.Ui.Frames(3);
        Assert.True(list.View.CurrentMomentum.Length() > 1f, "the list glides");

        list.Ui.Input.Press();
        list.Ui.Frames(2);
        var heldAt = list.Panel.Transform.LocalPosition;
        // The press halts the glide, but the notification waits while the pointer is held, since
        // the list could still be dragged on. The release then gives it once, without any further
        // movement.
        Assert.Equal(0, stopped);
        list.Ui.Input.Release();
        list.Ui.Frames(30);

        Assert.Equal(heldAt, list.Panel.Transform.LocalPosition);
        Assert.Equal(1, stopped);
    }

    [Fact]
    public void TheWheelOverAnObjectWithoutADragScrollComponentScrollsTheViewAbove()
    {
        using var list = new ScrollFixture().WithRows(30);
        AddStripWithoutForwarding(list);
        // The first row spans 200 to 300 in Y, so the pointer is over the middle of the strip, and
        // the strip takes the hover in place of the row.
        list.MoveTo(0, 250);

        list.Ui.Input.Scroll(-1);
        list.Ui.Frames(90);

        Assert.True(list.Panel.Transform.LocalPosition.Y > 100f);
    }

    [Fact]
    public void ADisabledScrollViewIgnoresDragsAndKeepsItsPlace()
    {
        using var list = new ScrollFixture().WithRows(30);
        list.View.MoveRelative(new Vector3(0, 100, 0));
        list.View.Enabled = false;
        list.Ui.Frame();

        list.Drag(0, 0, new Vector2(0, 200));
        list.View.Enabled = true;
        // Running frames after enabling shows that the ignored drag was not stored up and applied
        // late.
        list.Ui.Frames(30);

        Assert.Equal(100f, list.Panel.Transform.LocalPosition.Y);
    }

    [Fact]
    public void AScrollViewEnabledMidDragTakesTheDragFromThere()
    {
        using var list = new ScrollFixture().WithRows(30);
        list.View.DragEffect = UiDragEffect.None;
        list.View.Enabled = false;
        list.MoveTo(0, 0);
        list.Ui.Input.Press();
        list.Ui.Frame();
        list.MoveTo(0, 50);

        list.View.Enabled = true;
        list.MoveTo(0, 120);
        list.Ui.Input.Release();
        list.Ui.Frame();

        // The 50 units travelled while the view was disabled are not made up: 120 - 50 = 70.
        Assert.Equal(70f, list.Panel.Transform.LocalPosition.Y);
    }

    [Fact]
    public void AViewSwitchedOffMidDragAndOnAfterTheReleaseForgetsTheDragWithoutMoving()
    {
        using var list = new ScrollFixture().WithRows(10);
        var finished = 0;
        list.View.OnDragFinished.Add(() => finished++);
        list.MoveTo(0, 0);
        list.Ui.Input.Press();
        list.Ui.Frame();
        list.MoveTo(0, -60);
        list.MoveTo(0, -120);

        // The release happens while the view is off, so the view does not see the drag end. When
        // enabled again it must drop the drag itself, with no finish notification. The panel was
        // left pulled past its top edge, and must not spring back from there either.
        list.View.Enabled = false;
        list.Ui.Input.Release();
        list.Ui.Frame();
        var place = list.Panel.Transform.LocalPosition;
        list.View.Enabled = true;
        list.Ui.Frames(30);

        Assert.False(list.View.IsDragging);
        Assert.Equal(0, finished);
        Assert.Equal(place, list.Panel.Transform.LocalPosition);
    }

    // A widget with its own collider but no drag-scroll component, on the first row.
    private static void AddStripWithoutForwarding(ScrollFixture list)
    {
        var strip = list.Ui.Touchable("Strip", list.Rows[0].SceneObject, 400, 100, 5);
        // Guards the setup: if the helper added a drag-scroll component, the wheel test would pass
        // without exercising the search up the hierarchy.
        Assert.Null(strip.GetComponent<UiDragScrollView>());
    }
}
