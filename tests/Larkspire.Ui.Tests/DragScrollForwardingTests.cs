/*
 * Checks who gets a drag that starts on a list row: the scroll view or a draggable item on that
 * row. RowWithItem makes one row draggable with a horizontal restriction, and the direction of the
 * first move then decides the owner for the rest of the drag. The last test replaces the rows'
 * forwarding component with a subclass that disables the view in mid drag.
 */
using System.Numerics;
using Larkspire.Engine;
using Larkspire.Ui.Tests.Support;

namespace Larkspire.Ui.Tests;

public class DragScrollForwardingTests
{
    private static (ScrollFixture List, UiDragDropItem Item) RowWithItem()
    {
        var list = new ScrollFixture().WithRows(20);
        // With no drag effect the panel follows the pointer exactly, so the tests can compare
        // exact positions.
        list.View.DragEffect = UiDragEffect.None;
        UiDragDropRoot.Create(list.Ui.Root);
        var item = list.Rows[2].SceneObject.AddComponent<UiDragDropItem>();
        item.Restriction = UiDragRestriction.Horizontal;
        list.Ui.Frame();
        return (list, item);
    }

    [Fact]
    public void AVerticalFirstDragScrollsTheListAndStartsNoItemDrag()
    {
        var (list, item) = RowWithItem();
        using var _ = list;

        // The second move is mostly sideways, yet the first has already given the drag to the
        // list, so both vertical parts count: 30 + 30 = 60.
        list.Drag(0, 50, new Vector2(2, 30), new Vector2(40, 30));

        Assert.False(item.IsDragging);
        Assert.Equal(list.Panel.Transform, item.Transform.Parent);
        Assert.Equal(60f, list.Panel.Transform.LocalPosition.Y);
    }

    [Fact]
    public void AHorizontalFirstDragDragsTheItemAndDoesNotScroll()
    {
        var (list, item) = RowWithItem();
        using var _ = list;

        list.MoveTo(0, 50);
        list.Ui.Input.Press();
        list.Ui.Frame();
        list.MoveTo(30, 52);
        // This step is 30 across and 38 up, but the item already owns the drag, so the list must
        // not scroll.
        list.MoveTo(60, 90);

        Assert.True(item.IsDragging);
        Assert.Equal(Vector3.Zero, list.Panel.Transform.LocalPosition);
        list.Ui.Input.Release();
        list.Ui.Frame();
        // Forwarding has to be on again after the drag, or this row could no longer scroll the
        // list.
        Assert.True(item.GetComponent<UiDragScrollView>()!.Enabled);
        Assert.False(list.View.IsDragging);
    }

    [Fact]
    public void ASubclassCanSwitchTheScrollViewOffMidDragAndTheViewStillEndsItsDrag()
    {
        using var list = new ScrollFixture().WithRows(20);
        list.View.DragEffect = UiDragEffect.None;
        foreach (var row in list.Rows)
        {
            // Removed at once, so that a row never has two components forwarding the same drag.
            EngineObject.DestroyImmediate(row.GetComponent<UiDragScrollView>()!);
            row.SceneObject.AddComponent<LockingDragScrollView>();
        }

        var finished = 0;
        list.View.OnDragFinished.Add(() => finished++);
        list.Ui.Frame();
        list.MoveTo(0, 50);
        list.Ui.Input.Press();
        list.Ui.Frame();
        list.MoveTo(0, 70);
        list.MoveTo(0, 90);
        var scrolled = list.Panel.Transform.LocalPosition.Y;
        // A purely sideways move, which makes the subclass disable the view.
        list.MoveTo(60, 90);
        list.MoveTo(60, 150);
        list.Ui.Input.Release();
        list.Ui.Frame();

        Assert.Equal(40f, scrolled);
        // The last 60 upwards came while the view was disabled; had it been forwarded, the
        // position would be 100.
        Assert.Equal(40f, list.Panel.Transform.LocalPosition.Y);
        Assert.True(list.View.Enabled);
        Assert.False(list.View.IsDragging);
        Assert.Equal(1, finished);
    }

    // Locks out the view once a move is mostly sideways, and hands it back at the drag's end.
    private sealed class LockingDragScrollView : UiDragScrollView
    {
        public override void OnDrag(Vector2 delta)
        {
            if (MathF.Abs(delta.X) > MathF.Abs(delta.Y) && ScrollView is { } view)
            {
                // Has to happen before the base call, so that the sideways move itself no longer
                // reaches an enabled view. Later vertical moves do not lift the lock; only the end
                // of the drag does.
                view.Enabled = false;
            }

            base.OnDrag(delta);
        }

        public override void OnDragEnd()
        {
            if (ScrollView is { } view)
            {
                view.Enabled = true;
            }
        }
    }
}
