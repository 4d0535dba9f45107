/*
 * Checks dragging items from a grid into a container, with the item itself or a copy of it. Board
 * sets up a shelf of three items, a bin with a separate reparent target, and helpers that move the
 * pointer frame by frame. Tests press on an item's place, move, and release over the bin or over
 * empty space, then look at where the item ended up. Some keep the pointer held to examine the
 * state in mid drag, or to interrupt it.
 */
using System.Numerics;
using Larkspire.Engine;
using Larkspire.Ui.Tests.Support;

namespace Larkspire.Ui.Tests;

public class DragDropTests
{
    private sealed class Board : IDisposable
    {
        public Board()
        {
            Ui = new UiFixture();
            // Gives dragged items a parent of their own for the duration of the drag; a test
            // checks that the item hangs under it.
            UiDragDropRoot.Create(Ui.Root);
            Shelf = Ui.Add<UiGrid>("Shelf", null, new Vector3(-600, 0, 0));
            // With the shelf at -600, the items sit at -600, -500 and -400 in the coordinates that
            // Drag takes, and at 0, 100 and 200 locally.
            Shelf.CellWidth = 100;
            for (var i = 0; i < 3; i++)
            {
                var cell = Ui.Touchable("Item" + i, Shelf.SceneObject, 100, 100, 2);
                Items.Add(cell.SceneObject.AddComponent<UiDragDropItem>());
            }

            // Covers x from 250 to 550 and y from -150 to 150, at a lower depth than the items.
            var bin = Ui.Touchable("Bin", null, 300, 300, 1, new Vector3(400, 0, 0));
            Container = bin.SceneObject.AddComponent<UiDragDropContainer>();
            Slot = UiFixture.Child(bin.SceneObject, "Slot", new Vector3(0, -100, 0));
            // A child and not the bin itself, so tests can tell the reparent target from the
            // container.
            Container.ReparentTarget = Slot.Transform;
            // Lets the grid place its cells before a test presses on them.
            Ui.Frame();
        }

        public UiFixture Ui { get; }

        public UiGrid Shelf { get; }

        public List<UiDragDropItem> Items { get; } = [];

        public UiDragDropContainer Container { get; }

        public SceneObject Slot { get; }

        /// <summary>
        /// Takes a point in UI units, converts it to screen pixels and runs a frame, so that
        /// successive moves reach the event system separately.
        /// </summary>
        public void MoveTo(Vector2 point)
        {
            var screen = Ui.Screen(point.X, point.Y);
            Ui.Input.MoveTo(screen.X, screen.Y);
            Ui.Frame();
        }

        /// <summary>Press at the start, move there in four steps, and optionally release.</summary>
        public void Drag(Vector2 from, Vector2 to, bool release = true)
        {
            MoveTo(from);
            Ui.Input.Press();
            // The press needs a frame at the starting point, before the pointer leaves the item.
            Ui.Frame();
            for (var i = 1; i <= 4; i++)
            {
                // From -600 to 380 the steps are 245 wide: -355, -110, 135, 380.
                MoveTo(Vector2.Lerp(from, to, i / 4f));
            }

            if (release)
            {
                Ui.Input.Release();
                Ui.Frame();
            }
        }

        public void Dispose() => Ui.Dispose();
    }

    [Fact]
    public void AnItemReleasedOverAnEnabledContainerGoesUnderItsReparentTarget()
    {
        using var board = new Board();
        var item = board.Items[0];

        board.Drag(new Vector2(-600, 0), new Vector2(380, 20), release: false);
        Assert.True(item.IsDragging);
        // The bin is reported although the dragged item, with its higher depth, is under the
        // pointer as well.
        Assert.Equal("Bin", UiEventSystem.Touch.Current?.Name);
        Assert.NotNull(item.Transform.Parent?.GetComponent<UiDragDropRoot>());
        board.Ui.Input.Release();
        board.Ui.Frame();

        Assert.False(item.IsDragging);
        Assert.Equal(board.Slot.Transform, item.Transform.Parent);
        // Reparenting keeps the world position: the item stays where it was dropped and does not
        // jump to the slot.
        Assert.Equal(new Vector3(380, 20, 0), item.Transform.Position);
        Assert.True(item.GetComponent<BoxCollider>()!.Enabled);
        // The grid closes the gap: the third item moves from 200 to 100.
        Assert.Equal(new Vector3(100, 0, 0), board.Items[2].Transform.LocalPosition);
    }

    /// <summary>
    /// The first case drops over empty space while the container is enabled, the second over the
    /// container while it is disabled.
    /// </summary>
    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void AnItemReleasedOverADisabledContainerOrNothingGoesBackUnderItsParent(bool overContainer, bool containerEnabled)
    {
        using var board = new Board();
        board.Container.Enabled = containerEnabled;
        var item = board.Items[1];

        board.Drag(new Vector2(-500, 0), overContainer ? new Vector2(400, 0) : new Vector2(0, 400));
        // One more frame lets the grid lay the returned item out at its old place.
        board.Ui.Frame();

        Assert.Equal(board.Shelf.Transform, item.Transform.Parent);
        Assert.Equal(new Vector3(100, 0, 0), item.Transform.LocalPosition);
        Assert.False(item.IsDragging);
    }

    [Fact]
    public void ACopyDragsWhileTheOriginalStaysAndIsDestroyedWhenDroppedOverNothing()
    {
        using var board = new Board();
        var original = board.Items[0];
        original.CloneOnDrag = true;

        board.Drag(new Vector2(-600, 0), new Vector2(0, 300), release: false);
        var dragged = UiEventSystem.Touch.Dragged;
        var copy = dragged?.GetComponent<UiDragDropItem>();
        Assert.NotNull(copy);
        Assert.NotSame(original, copy);
        Assert.True(copy.IsClone && copy.IsDragging);
        // The copy keeps the original's name, so it is told apart by reference and by IsClone.
        Assert.Equal("Item0", dragged!.Name);
        Assert.Equal(new Vector3(0, 300, 0), dragged.Transform.Position);
        Assert.Equal(board.Shelf.Transform, original.Transform.Parent);
        Assert.False(original.IsDragging);

        board.Ui.Input.Release();
        board.Ui.Frame();
        board.Ui.Frame();

        Assert.False(EngineObject.Exists(dragged));
        // The shelf never gave up its original and the copy is gone, so the count is still three.
        Assert.Equal(3, board.Shelf.Transform.ChildCount);
    }

    [Fact]
    public void ACopyDroppedIntoAContainerStaysThere()
    {
        using var board = new Board();
        board.Items[0].CloneOnDrag = true;

        board.Drag(new Vector2(-600, 0), new Vector2(400, 0));
        board.Ui.Frame();

        Assert.Equal(1, board.Slot.Transform.ChildCount);
        Assert.True(board.Slot.Transform.GetChild(0).GetComponent<UiDragDropItem>()!.IsClone);
        Assert.Equal(3, board.Shelf.Transform.ChildCount);
    }

    [Fact]
    public void AnItemDestroyedByItsOwnReleaseEndsTheDragCleanly()
    {
        using var board = new Board();
        var doomed = board.Items[2].SceneObject.AddComponent<DestroyOnDrop>();
        // Both drag components sit on the same object; switching the plain one off leaves the drag
        // to DestroyOnDrop alone.
        board.Items[2].Enabled = false;

        board.Drag(new Vector2(-400, 0), new Vector2(400, 0));
        board.Ui.Frames(3);

        Assert.False(EngineObject.Exists(doomed));
        // The event system must let go of the destroyed object and not keep it as pressed or
        // dragged.
        Assert.Null(UiEventSystem.Touch.Pressed);
        Assert.Null(UiEventSystem.Touch.Dragged);
    }

    [Fact]
    public void SwitchingTouchInputOffMidDragDropsNothing()
    {
        using var board = new Board();
        var item = board.Items[0];

        board.Drag(new Vector2(-600, 0), new Vector2(400, 0), release: false);
        // The pointer is over the enabled bin at this moment, so returning to the shelf shows that
        // the interruption does not count as a drop.
        board.Ui.Camera.TouchInputEnabled = false;
        board.Ui.Frame();

        Assert.False(item.IsDragging);
        Assert.Equal(board.Shelf.Transform, item.Transform.Parent);
    }

    [Fact]
    public void ANonInteractableItemDoesNotDrag()
    {
        using var board = new Board();
        board.Items[0].Interactable = false;

        board.Drag(new Vector2(-600, 0), new Vector2(400, 0));

        Assert.Equal(board.Shelf.Transform, board.Items[0].Transform.Parent);
        Assert.Equal(0, board.Slot.Transform.ChildCount);
    }

    private sealed class DestroyOnDrop : UiDragDropItem
    {
        /// <summary>
        /// Destroys the object from within the callback that ends its own drag, while the release
        /// is still being handled.
        /// </summary>
        protected override void OnDragDropEnd() => EngineObject.Destroy(SceneObject);
    }
}
