/*
 * Checks the scroll components one at a time on plain rectangles in a headless UI scene.
 * ScrollItemPositionProvider turns a tile's shift into a position, and the other tests pass such a
 * position straight to UpdatePosition of the culling, fade and resize components, so no frame has
 * to run for them. Position 0 is the centre of the view, and 1 or -1 is where the tile has just
 * left it.
 */
using System.Numerics;
using com.quorvane.larkspire.mvcs.rendering.tileRendering;
using Larkspire.Engine;
using Larkspire.Game.Tests.util;
using Larkspire.Ui;

namespace Larkspire.Game.Tests.mvcs.rendering.tileRendering;

/// <summary>The scrolling tile behaviours: where a tile stands in the view, its fade and its camera switched off out of view.</summary>
public sealed class ScrollingTileTests : IDisposable
{
    private readonly UiScene scene = new();

    public void Dispose() => scene.Dispose();

    // Tile width, its shift from the viewport's centre: the position.
    [Theory]
    [InlineData(400, 0f, 0f)]
    [InlineData(800, 800f, 1f)]
    [InlineData(800, -800f, -1f)]
    [InlineData(400, 600f, 1f)]
    [InlineData(800, 1600f, 2f)]
    public void APositionIsZeroInTheCentreAndOneWhenTheTileHasJustLeftTheView(int width, float shift, float expected)
    {
        // The position is the shift divided by half the sum of both widths. With the 800 wide
        // viewport, a 400 wide tile shifted by 600 gives 600 / ((800 + 400) / 2) = 1. It is not
        // clamped: 1600 / 800 gives 2.
        var viewport = scene.Add<UiColorRect>("Viewport");
        viewport.SetDimensions(800, 600);
        var tile = scene.Add<UiColorRect>("Tile", position: new Vector3(shift, 0, 0));
        tile.SetDimensions(width, 300);
        var provider = tile.SceneObject.AddComponent<ScrollItemPositionProvider>();
        provider.ViewportRect = viewport;
        var heard = new List<float>();
        provider.OnPositionChanged.Add(heard.Add);

        scene.Frame();

        Assert.Equal(expected, provider.NormalizedPosition, 4);
        // One frame raises one event, even when the position is 0.
        Assert.Equal(provider.NormalizedPosition, Assert.Single(heard));
    }

    // Position: whether the camera draws.
    [Theory]
    [InlineData(0f, true)]
    [InlineData(0.99f, true)]
    [InlineData(1f, false)]
    [InlineData(-1f, false)]
    [InlineData(-0.5f, true)]
    public void TheCameraDrawsOnlyWhileTheTileIsInsideTheThreshold(float position, bool drawing)
    {
        var tile = new SceneObject("Tile");
        var camera = tile.AddComponent<Camera>();
        var culling = tile.AddComponent<OffscreenCameraCulling>();

        // The limit itself counts as outside: 0.99 still draws, while 1 and -1 do not.
        culling.UpdatePosition(position);

        Assert.Equal(drawing, camera.Enabled);
    }

    [Fact]
    public void ATileFadesByItsCurve()
    {
        var tile = scene.Add<UiColorRect>("Tile");
        var fade = tile.SceneObject.AddComponent<FadableTile>();
        fade.FadeCurve = AnimationCurve.Linear(0f, 1f, 1f, 0.2f);

        // The line falls from 1 at position 0 to 0.2 at position 1, so halfway gives 1 - 0.5 * 0.8
        // = 0.6.
        fade.UpdatePosition(0.5f);
        Assert.Equal(0.6f, tile.Alpha, 3);
        fade.UpdatePosition(0f);
        Assert.Equal(1f, tile.Alpha, 3);
    }

    // Whether the tile follows the target's position across and up: the tile's bottom-left corner and size.
    [Theory]
    [InlineData(true, true, 100f, -50f)]
    [InlineData(false, true, -200f, -50f)]
    [InlineData(true, false, 100f, -150f)]
    public void ATileGrowsToItsTargetAndAnAxisThatKeepsItsPlaceGrowsToBothSides(bool lerpX, bool lerpY, float x, float y)
    {
        var idle = scene.Add<UiColorRect>("Idle");
        idle.SetDimensions(200, 100);
        var target = scene.Add<UiColorRect>("Target", position: new Vector3(300, 100, 0));
        target.SetDimensions(400, 300);
        var tile = scene.Add<UiColorRect>("Tile");
        var resize = tile.SceneObject.AddComponent<ResizableTile>();
        (resize.IdleRect, resize.TargetRect, resize.LerpPosX, resize.LerpPosY) = (idle, target, lerpX, lerpY);

        // Position 0 gives the full target size of 400 x 300. With both axes following, the centre
        // is (300, 100) and the corner (300 - 200, 100 - 150) = (100, -50). An axis that does not
        // follow keeps the idle centre 0, so its corner is -200 across or -150 up.
        resize.UpdatePosition(0f);

        var corners = tile.WorldCorners;
        Assert.Equal((x, y, 400f, 300f), (corners[0].X, corners[0].Y, corners[2].X - corners[0].X, corners[2].Y - corners[0].Y));
    }

    [Fact]
    public void AtTheViewsEdgeTheTileKeepsItsIdleRectangle()
    {
        var idle = scene.Add<UiColorRect>("Idle", position: new Vector3(-50, 20, 0));
        idle.SetDimensions(200, 100);
        var target = scene.Add<UiColorRect>("Target");
        target.SetDimensions(400, 300);
        var tile = scene.Add<UiColorRect>("Tile");
        var resize = tile.SceneObject.AddComponent<ResizableTile>();
        (resize.IdleRect, resize.TargetRect) = (idle, target);

        // At position 1 nothing of the target is mixed in: the idle centre (-50, 20) less half of
        // 200 x 100 gives the corner (-150, -30).
        resize.UpdatePosition(1f);

        var corners = tile.WorldCorners;
        Assert.Equal((-150f, -30f, 200f, 100f), (corners[0].X, corners[0].Y, corners[2].X - corners[0].X, corners[2].Y - corners[0].Y));
    }
}
