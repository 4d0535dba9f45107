/*
 * Exercises tile renderers against a headless UI scene: how large a texture they allocate, when
 * they keep or replace it, and when they render. Most tests go through the Tile helper, which
 * builds a widget, a renderer on the same object and a camera, then assigns the camera last
 * because that assignment allocates the texture. Tests then change the widget, advance frames and
 * compare the texture, the camera's state or the number of onRender calls. Frames matter, since
 * resizes and visibility changes are only checked after the scene has advanced.
 */
using System.Numerics;
using com.quorvane.larkspire.mvcs.rendering.tileRendering;
using Larkspire.Engine;
using Larkspire.Game.Tests.util;
using Larkspire.Ui;

namespace Larkspire.Game.Tests.mvcs.rendering.tileRendering;

/// <summary>The tile renderer's texture size, its reuse, when its camera renders in each mode, and its camera's MSAA.</summary>
public sealed class TileRendererTests : IDisposable
{
    private readonly UiScene scene = new();

    public void Dispose() => scene.Dispose();

    /// <summary>
    /// Mode and the configure callback are applied before TargetCamera is set. Setting the camera
    /// creates the texture from the values held at that moment and decides whether the camera is
    /// enabled, so later configuration would miss that first allocation.
    /// </summary>
    private (T Tile, UiTexture Widget, Camera Camera) Tile<T>(BaseTileRenderer.UpdateMode mode, int width = 400, int height = 200, Action<T>? configure = null)
        where T : BaseTileRenderer, new()
    {
        var widget = scene.Add<UiTexture>("Tile");
        widget.SetDimensions(width, height);
        var tile = widget.SceneObject.AddComponent<T>();
        tile.Mode = mode;
        configure?.Invoke(tile);
        var camera = new SceneObject("Tile camera").AddComponent<Camera>();
        tile.TargetCamera = camera;
        return (tile, widget, camera);
    }

    // Widget size, ratio, downsampling: the texture (screen pixels of the 1920 x 1080 reference, products truncated).
    [Theory]
    [InlineData(400, 200, 1f, 1f, 400, 200)]
    [InlineData(400, 200, 1f, 2f, 200, 100)]
    [InlineData(333, 201, 0.5f, 1f, 166, 100)]
    [InlineData(400, 200, 0.75f, 2f, 150, 75)]
    public void TheTextureIsTheWidgetsPixelSizeDividedByTheDownsamplingTimesTheRatio(int width, int height, float ratio, float downsampling, int textureWidth, int textureHeight)
    {
        // With a 333 by 201 widget and ratio 0.5 the products are 166.5 and 100.5, which become
        // 166 and 100. With ratio 0.75 and downsampling 2, 400 by 200 becomes 150 by 75.
        var (tile, _, camera) = Tile<BaseTileRenderer>(BaseTileRenderer.UpdateMode.OnDemand, width, height, t =>
        {
            t.TargetConfig = new TileRenderTargetConfig { Ratio = ratio };
            t.renderDownsampling = downsampling;
        });

        Assert.Equal((textureWidth, textureHeight), (tile.RenderTexture!.Width, tile.RenderTexture.Height));
        Assert.Same(tile.RenderTexture, camera.TargetTexture);
    }

    [Fact]
    public void OnASmallerWindowTheTextureFollowsTheScreenPixelsTheWidgetCovers()
    {
        // This test needs an engine with another window size, so the shared scene is torn down
        // before the second engine starts. Dispose runs on the scene again after the test, so it
        // has to accept a second call.
        scene.Dispose();
        using var small = new HeadlessEngine(new EngineOptions { WindowWidth = 1280, WindowHeight = 720, LogToConsole = false });
        var root = new SceneObject("UI Root").AddComponent<UiRoot>();
        var widget = UiScene.Child(root.SceneObject, "Tile").AddComponent<UiTexture>();
        widget.SetDimensions(600, 300);
        var tile = widget.SceneObject.AddComponent<BaseTileRenderer>();

        tile.TargetCamera = new SceneObject("Tile camera").AddComponent<Camera>();

        // A 1280 by 720 window is two thirds of the 1920 by 1080 reference, so the 600 by 300
        // widget covers 400 by 200 screen pixels.
        Assert.Equal((400, 200), (tile.RenderTexture!.Width, tile.RenderTexture.Height));
    }

    [Fact]
    public void AChangeThatKeepsTheSizeKeepsTheTextureAndAResizeInOnDemandReallocatesWithoutRendering()
    {
        var (tile, widget, _) = Tile<BaseTileRenderer>(BaseTileRenderer.UpdateMode.OnDemand);
        var renders = 0;
        tile.onRender.Add(() => renders++);
        var first = tile.RenderTexture;
        scene.Frame();

        // Moving the widget changes it without changing its size, so the same texture object must
        // survive.
        widget.Transform.LocalPosition = new Vector3(50, 0, 0);
        scene.Frames(2);
        Assert.Same(first, tile.RenderTexture);

        widget.SetDimensions(600, 300);
        scene.Frames(2);
        Assert.Equal((600, 300), (tile.RenderTexture!.Width, tile.RenderTexture.Height));
        Assert.Same(tile.RenderTexture, widget.MainTexture);
        // The resize has already put a new texture on the widget, but in OnDemand only the
        // explicit Render call below may raise onRender.
        Assert.Equal(0, renders);

        tile.Render();
        Assert.Equal(1, renders);
    }

    [Fact]
    public void OnUiChangeRendersOnceInTheFrameAfterAResize()
    {
        var (tile, widget, _) = Tile<BaseTileRenderer>(BaseTileRenderer.UpdateMode.OnUiChange);
        // The first frames pass before the listener is added, so a render caused by the initial
        // setup is not counted as a reaction to the resize.
        scene.Frames(2);
        var renders = 0;
        tile.onRender.Add(() => renders++);

        widget.SetDimensions(500, 250);
        // Three frames pass after one resize, so a renderer that repeated its work each frame
        // would count more than one.
        scene.Frames(3);

        Assert.Equal(1, renders);
        Assert.Equal(500, tile.RenderTexture!.Width);
    }

    [Fact]
    public void OnStartRendersOnceWhenTheComponentStarts()
    {
        var renders = 0;
        // The listener is attached through configure, before any frame runs, so the render at
        // component start cannot be missed.
        var (_, _, _) = Tile<BaseTileRenderer>(BaseTileRenderer.UpdateMode.OnStart, configure: t => t.onRender.Add(() => renders++));

        scene.Frames(3);

        Assert.Equal(1, renders);
    }

    [Fact]
    public void InAlwaysTheCameraStopsOneCycleAfterTheWidgetIsNoLongerDrawnAndStartsWhenItIsDrawnAgain()
    {
        var (_, widget, camera) = Tile<BaseTileRenderer>(BaseTileRenderer.UpdateMode.Always);
        scene.Frames(2);
        Assert.True(camera.Enabled);

        // Zero alpha stops the widget from being drawn. The camera is checked after two frames
        // because it is only switched off a cycle after the last draw, while switching back on
        // takes a single frame.
        widget.Alpha = 0f;
        scene.Frame();
        scene.Frame();
        Assert.False(camera.Enabled);

        widget.Alpha = 1f;
        scene.Frame();
        Assert.True(camera.Enabled);
    }

    [Theory]
    [InlineData(BaseTileRenderer.UpdateMode.OnDemand, false)]
    [InlineData(BaseTileRenderer.UpdateMode.Always, true)]
    public void SettingTheCameraEnablesItOnlyInAlways(BaseTileRenderer.UpdateMode mode, bool enabled)
    {
        var (_, _, camera) = Tile<BaseTileRenderer>(mode);

        Assert.Equal(enabled, camera.Enabled);
    }

    [Fact]
    public void ACameraWithoutMsaaGivesOneSampleForEveryLaterTexture()
    {
        var widget = scene.Add<UiTexture>("Tile");
        widget.SetDimensions(400, 200);
        var tile = widget.SceneObject.AddComponent<BaseTileRenderer>();
        tile.TargetConfig = new TileRenderTargetConfig { Msaa = true };
        tile.TargetCamera = new SceneObject("With MSAA").AddComponent<Camera>();
        // Msaa in the configuration gives two samples as long as the camera allows it.
        Assert.Equal(2, tile.RenderTexture!.AntiAliasing);

        var plain = new SceneObject("Without MSAA").AddComponent<Camera>();
        plain.AllowMsaa = false;
        tile.TargetCamera = plain;
        Assert.Equal(1, tile.RenderTexture!.AntiAliasing);

        // This camera allows MSAA again, but the renderer has already met one that does not and
        // stays at one sample. The resize forces a fresh allocation, which shows that the lower
        // count also holds for new textures and not just for the one already there.
        tile.TargetCamera = new SceneObject("With MSAA again").AddComponent<Camera>();
        widget.SetDimensions(500, 200);
        scene.Frames(2);
        Assert.Equal((500, 1), (tile.RenderTexture!.Width, tile.RenderTexture.AntiAliasing));
    }

    [Fact]
    public void RenderWithoutACameraAllocatesNothing()
    {
        var widget = scene.Add<UiTexture>("Tile");
        var tile = widget.SceneObject.AddComponent<BaseTileRenderer>();
        var renders = 0;
        tile.onRender.Add(() => renders++);

        // Without a camera, neither the direct call nor a following frame may allocate a texture
        // or raise onRender.
        tile.Render();
        scene.Frame();

        Assert.Null(tile.RenderTexture);
        Assert.Equal(0, renders);
    }

    [Fact]
    public void AResizableTileRendererSizesItsTextureToItsTilesTarget()
    {
        var target = scene.Add<UiColorRect>("Target");
        target.SetDimensions(800, 500);
        var (tile, _, _) = Tile<ResizableTileRenderer>(BaseTileRenderer.UpdateMode.OnDemand, 200, 100, t =>
        {
            // The ResizableTile is fetched rather than added here, so it must already be on the
            // object once the renderer is. Both rectangles are set before the camera, as the first
            // allocation reads the target's 800 by 500 instead of the widget's own 200 by 100.
            var resizable = t.GetComponent<ResizableTile>()!;
            resizable.TargetRect = target;
            resizable.IdleRect = t.GetComponent<UiTexture>();
        });

        Assert.Equal((800, 500), (tile.RenderTexture!.Width, tile.RenderTexture.Height));
    }

    [Fact]
    public void DestroyingTheTileGivesItsTextureBackAndDetachesIt()
    {
        var (tile, widget, camera) = Tile<BaseTileRenderer>(BaseTileRenderer.UpdateMode.Always);

        EngineObject.Destroy(tile);
        // A frame passes after Destroy before the references are checked. Camera and widget
        // outlive the renderer, so neither may keep pointing at the texture it gave back.
        scene.Frame();

        Assert.Null(camera.TargetTexture);
        Assert.Null(widget.MainTexture);
    }
}
