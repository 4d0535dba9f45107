/*
 * Checks that a spring carries a panel to its target and then stops, and that a drag component
 * without a scroll view leaves the list where it is.
 */
using System.Numerics;
using Larkspire.Engine;
using Larkspire.Ui.Tests.Support;

namespace Larkspire.Ui.Tests;

public class SpringPanelTests
{
    [Fact]
    public void WithoutAScrollViewTheSpringMovesPositionAndClipOffsetTogetherAndFinishesOnce()
    {
        using var ui = new UiFixture();
        var panel = ui.Add<UiPanel>("Letter");
        panel.Clipping = UiClipping.HardClip;
        panel.BaseClipRegion = new Vector4(0, 0, 400, 400);
        panel.Transform.LocalPosition = new Vector3(0, 300, 0);
        // The offset is the negative of the position, which keeps the clip region in place on
        // screen while the panel moves; both must reach zero together.
        panel.ClipOffset = new Vector2(0, -300);
        var finished = 0;

        var spring = UiSpringPanel.Begin(panel.SceneObject, Vector3.Zero, 8f)!;
        spring.OnFinished.Add(() => finished++);
        ui.Frame();
        var first = panel.Transform.LocalPosition.Y;
        ui.Frames(60);

        // One frame leaves 300 · e^(-8/30), about 229.8. Decay alone would only come close to
        // zero, so the exact comparisons below need the spring to land on its target.
        Assert.Equal(300f * MathF.Exp(-8f / 30f), first, 1);
        Assert.Equal(Vector3.Zero, panel.Transform.LocalPosition);
        Assert.Equal(Vector2.Zero, panel.ClipOffset);
        Assert.Equal(1, finished);
        Assert.False(spring.Enabled);
        // A second Begin on the same object reuses the component that has just disabled itself.
        Assert.Same(spring, UiSpringPanel.Begin(panel.SceneObject, Vector3.One, 8f));
    }

    [Fact]
    public void ADragScrollComponentPointedAtNothingForwardsNothing()
    {
        using var list = new ScrollFixture().WithRows(20);
        list.View.DragEffect = UiDragEffect.None;
        foreach (var row in list.Rows)
        {
            row.GetComponent<UiDragScrollView>()!.ScrollView = null;
        }

        list.Ui.Frame();
        // The press at (0, 0) falls on the border between Row2 and Row3, so every row had to lose
        // its view beforehand.
        list.Drag(0, 0, new Vector2(0, 100));

        Assert.Equal(Vector3.Zero, list.Panel.Transform.LocalPosition);
    }
}
