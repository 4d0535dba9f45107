/*
 * Checks a component that, shortly after start, scrolls a clipped panel so that a chosen child
 * lies at the centre of the visible area. The test compares world positions: the child must arrive
 * at the clip centre, while that centre itself stays where it was.
 */
using System.Numerics;
using com.quorvane.larkspire.mvcs.game.view.ui;
using Larkspire.Engine;
using Larkspire.Game.Tests.util;
using Larkspire.Ui;

namespace Larkspire.Game.Tests.mvcs.game.view.ui;

public sealed class UISetToChildOnStartTests
{
    /// <summary>
    /// The clip area is 400 by 300 around (20, 10), so it spans -180 to 220 across. Pages at 900
    /// and -450 both begin outside it, which makes the final visibility check meaningful.
    /// </summary>
    [Theory]
    [InlineData(900f, 0f)]
    [InlineData(-450f, 120f)]
    public void TwoFramesAfterStartTheChildStandsAtTheCentreOfTheClippedArea(float x, float y)
    {
        using var scene = new UiScene();
        var panel = scene.Add<UiPanel>("Pages", position: new Vector3(100f, -50f, 0f));
        panel.Clipping = UiClipping.HardClip;
        panel.BaseClipRegion = new Vector4(20f, 10f, 400f, 300f);
        var page = scene.Add<UiColorRect>("Page", panel.SceneObject, new Vector3(x, y, 0f));
        var scroller = scene.Add<UISetToChildOnStart>("Scroller");
        scroller.panel = panel;
        scroller.child = page.SceneObject;
        var clipCentreBefore = ClipCentre(panel);

        // Two frames are not enough; the move happens in the third.
        scene.Frames(2);
        Assert.False(scroller.Started);
        scene.Frame();

        Assert.True(scroller.Started);
        Assert.Equal(clipCentreBefore, ClipCentre(panel));
        Assert.Equal(clipCentreBefore.X, page.Transform.Position.X, 0.01f);
        Assert.Equal(clipCentreBefore.Y, page.Transform.Position.Y, 0.01f);
        Assert.True(panel.IsVisible(page.Transform.Position));
    }

    [Fact]
    public void WithoutAChildItOnlyMarksItselfStarted()
    {
        using var scene = new UiScene();
        var scroller = scene.Add<UISetToChildOnStart>("Scroller");

        scene.Frames(3);

        Assert.True(scroller.Started);
    }

    /// <summary>
    /// The region's first two values are its centre in the panel's own space, so they are
    /// transformed to world space for comparison.
    /// </summary>
    private static Vector3 ClipCentre(UiPanel panel)
    {
        var region = panel.FinalClipRegion;
        return panel.Transform.TransformPoint(new Vector3(region.X, region.Y, 0f));
    }
}
