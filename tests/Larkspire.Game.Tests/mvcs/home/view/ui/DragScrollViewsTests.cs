/*
 * Feeds movements directly into the two drag components and records after each whether the scroll
 * view is enabled. The dual-axis drag decides once, on its first movement, and holds that decision
 * until the drag ends; the single-axis drag judges every movement anew and adds up the allowed
 * distance. Both must leave the view enabled at the end, since other drags share it. Each case
 * follows the order start, drags, end.
 */
using System.Numerics;
using com.quorvane.larkspire.mvcs.home.view.ui;
using Larkspire.Engine;
using Larkspire.Game.Tests.util;
using Larkspire.Ui;
using Axis = com.quorvane.larkspire.mvcs.home.view.ui.DualAxisDragScrollView.ScrollAxis;
using Direction = com.quorvane.larkspire.mvcs.home.view.ui.SingleAxisDragScrollView.ScrollAxis;

namespace Larkspire.Game.Tests.mvcs.home.view.ui;

/// <summary>Scripted drags straight into the two drag components, watching whether their scroll view may move.</summary>
public sealed class DragScrollViewsTests : IDisposable
{
    private readonly UiScene scene = new();

    public void Dispose() => scene.Dispose();

    /// <summary>
    /// The larger absolute part wins: (-5, 3) is horizontal, so a vertical drag refuses it. The tie
    /// (4, 4) does not count as horizontal. In the second case (9, 0) comes too late, because (3,
    /// 5) has already switched the view off.
    /// </summary>
    public static TheoryData<Axis, float[], bool[]> DualAxisDrags => new()
    {
        // Pairs of movements (dx, dy); after each one, whether the scroll view is on.
        { Axis.horizontal, [5, 3, 0, 9, -4, -1], [true, true, true] },
        { Axis.horizontal, [3, 5, 9, 0], [false, false] },
        { Axis.horizontal, [4, 4, 9, 0], [false, false] },
        { Axis.vertical, [3, 5, 9, 0], [true, true] },
        { Axis.vertical, [-5, 3, 0, 9], [false, false] },
        { Axis.none, [5, 3, 0, 9], [false, false] },
        { Axis.none, [3, 5], [false] },
    };

    [Theory]
    [MemberData(nameof(DualAxisDrags))]
    public void TheFirstMovementDecidesForTheWholeDragAndTheEndSwitchesTheViewBackOn(Axis axis, float[] moves, bool[] enabled)
    {
        var (view, drag) = WithView<DualAxisDragScrollView>();
        drag.selectedAxis = axis;

        drag.OnDragStart();
        // The projection has side effects; ToArray runs it here, once and in order, before the end
        // of the drag is tested.
        var seen = Moves(moves).Select(move =>
        {
            drag.OnDrag(move);
            return view.Enabled;
        }).ToArray();

        Assert.Equal(enabled, seen);
        Assert.True(drag.locked);
        drag.OnDragEnd();
        Assert.Equal((false, false, true), (drag.locked, drag.isActive, view.Enabled));
    }

    [Fact]
    public void ANewDragIsJudgedAfresh()
    {
        // selectedAxis keeps its default, which has to accept the sideways (5, 3) below.
        var (view, drag) = WithView<DualAxisDragScrollView>();
        drag.OnDragStart();
        drag.OnDrag(new Vector2(3, 5));
        drag.OnDragEnd();

        drag.OnDragStart();
        drag.OnDrag(new Vector2(5, 3));

        Assert.True(drag.isActive);
        Assert.True(view.Enabled);
    }

    /// <summary>
    /// The last number is the distance covered in the allowed direction alone. Left takes 4 from
    /// (-4, 1) and 3 from (-3, 2) but nothing from (6, 0), giving 7. Right takes 5 + 1 = 6 and
    /// ignores the 9 upward. For Down, the zero movement is refused, so the sum stays 3.
    /// </summary>
    public static TheoryData<Direction, float[], bool[], float> SingleAxisDrags => new()
    {
        { Direction.Left, [-4, 1, 6, 0, -3, 2], [true, false, true], 7f },
        { Direction.Right, [5, 0, -2, 0, 1, 9], [true, false, true], 6f },
        { Direction.Up, [0, 3, 0, -2, 1, 4], [true, false, true], 7f },
        { Direction.Down, [0, -3, 4, 3, 0, 0], [true, false, false], 3f },
    };

    [Theory]
    [MemberData(nameof(SingleAxisDrags))]
    public void EachMovementIsJudgedAloneAndOnlyTheAllowedOnesAddUp(Direction direction, float[] moves, bool[] enabled, float delta)
    {
        var (view, drag) = WithView<SingleAxisDragScrollView>();
        drag.allowedDirection = direction;
        var finished = new List<float>();
        // Reads Delta inside the callback, so the sum must still be intact when the drag reports
        // its end.
        drag.OnDragFinishedCallback = () => finished.Add(drag.Delta);

        drag.OnDragStart();
        var seen = Moves(moves).Select(move =>
        {
            drag.OnDrag(move);
            return view.Enabled;
        }).ToArray();
        drag.OnDragEnd();

        Assert.Equal(enabled, seen);
        // One entry also proves that the callback ran once.
        Assert.Equal([delta], finished);
        Assert.True(view.Enabled);
        Assert.False(drag.Locked);

        drag.OnDragStart();
        // The old sum is cleared by the next start, not by the end.
        Assert.Equal(0f, drag.Delta);
    }

    [Fact]
    public void WithoutAScrollViewNothingIsCountedButTheCallbackStillRuns()
    {
        var drag = scene.Add<SingleAxisDragScrollView>("Tile");
        drag.ScrollView = null;
        var calls = 0;
        drag.OnDragFinishedCallback = () => calls++;

        drag.OnDragStart();
        drag.OnDrag(new Vector2(-20, 0));
        drag.OnDragEnd();

        // The callback belongs to the drag and not to the view, so it runs even though the 20
        // units were not counted.
        Assert.Equal((0f, false, 1), (drag.Delta, drag.Locked, calls));
    }

    [Fact]
    public void ADirectionOutsideTheFourIsAnArgumentError()
    {
        var (_, drag) = WithView<SingleAxisDragScrollView>();
        drag.allowedDirection = (Direction)4;
        // Starting is accepted; the direction is evaluated with the first movement, and that is
        // where the exception must come from.
        drag.OnDragStart();

        Assert.ThrowsAny<ArgumentException>(() => drag.OnDrag(new Vector2(1, 1)));
    }

    /// <summary>
    /// Puts the drag on a row below the list that carries the view, as in a real list, and sets
    /// ScrollView explicitly. The frame lets the new components start before a test drives them.
    /// </summary>
    private (UiScrollView View, T Drag) WithView<T>()
        where T : UiDragScrollView, new()
    {
        var list = scene.Add<UiPanel>("List");
        var view = list.SceneObject.AddComponent<UiScrollView>();
        var drag = scene.Add<T>("Row", list.SceneObject);
        drag.ScrollView = view;
        scene.Frame();
        return (view, drag);
    }

    /// <summary>
    /// Integer division drops an unpaired last number, so the data must hold whole pairs.
    /// </summary>
    private static IEnumerable<Vector2> Moves(float[] pairs) =>
        Enumerable.Range(0, pairs.Length / 2).Select(i => new Vector2(pairs[2 * i], pairs[(2 * i) + 1]));
}
