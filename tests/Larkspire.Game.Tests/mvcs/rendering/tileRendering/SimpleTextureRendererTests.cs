/*
 * Checks when SimpleTextureRenderer makes its texture and when it hands it to the camera. Both
 * happen in Render and not when TargetCamera is set, and without a camera Render leaves
 * RenderTexture null.
 */
using com.quorvane.larkspire.mvcs.rendering.tileRendering;
using Larkspire.Engine;

namespace Larkspire.Game.Tests.mvcs.rendering.tileRendering;

/// <summary>The fixed-size texture renderer: nothing without a camera, one texture of its size kept across renders.</summary>
public sealed class SimpleTextureRendererTests : IDisposable
{
    private readonly HeadlessEngine engine = new(new EngineOptions { LogToConsole = false });

    public void Dispose() => engine.Dispose();

    [Fact]
    public void WithoutACameraARenderAllocatesNothing()
    {
        var renderer = new SceneObject("Renderer").AddComponent<SimpleTextureRenderer>();

        renderer.Render();

        Assert.Null(renderer.RenderTexture);
    }

    [Fact]
    public void TheCameraIsPointedAtOneTextureOfTheConfiguredSizeOnlyWhenItRenders()
    {
        var renderer = new SceneObject("Renderer").AddComponent<SimpleTextureRenderer>();
        (renderer.textWidht, renderer.texHeight) = (96, 64);
        var camera = new SceneObject("Camera").AddComponent<Camera>();

        renderer.TargetCamera = camera;
        // Setting the camera alone leaves its target empty, so it is not redirected before the
        // first Render.
        Assert.Null(camera.TargetTexture);
        renderer.Render();
        var first = renderer.RenderTexture;
        // A second render with an unchanged size must reuse the texture, or a holder of the first
        // one would be left with a stale picture.
        renderer.Render();

        Assert.NotNull(first);
        Assert.Same(first, renderer.RenderTexture);
        Assert.Same(first, camera.TargetTexture);
        Assert.Equal((96, 64), (first!.Width, first.Height));
    }
}
