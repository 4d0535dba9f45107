/*
 * Checks render textures through a headless engine: a test builds a small scene or texture,
 * triggers drawing by a frame step, a camera request, a clear or a blit, and then reads pixels
 * back or inspects the renderer's frame log. The scenes come from SceneBuilder, whose camera shows
 * ten world units across a square target, so pixel positions follow from the target size.
 * RenderTexture.Active is static state that directs clears and pixel reads, so the tests that set
 * it put it back to null. Others cover storage, depth limits and pooling.
 */
using System.Numerics;

namespace Larkspire.Engine.Tests.Rendering;

public sealed class RenderTextureTests
{
    [Fact]
    public void A_camera_renders_into_its_texture_with_row_zero_at_the_bottom()
    {
        using var driver = new HeadlessEngine();
        var target = new RenderTexture(40, 40);
        SceneBuilder.OrthographicCamera("Stage", target: target);
        // The view runs from −5 to 5 over 40 pixels, so a unit is 4 pixels. This quad spans x −5
        // to 0 and y 0 to 5, which is columns 0 to 19 and rows 20 to 39.
        SceneBuilder.Quad("TopLeft", new Vector2(-2.5f, 2.5f), 5f, Color.Red);

        driver.Step();

        var picture = driver.Renderer.ReadPixels(target, new PixelRect(0, 0, 40, 40));
        // Row 35 is near the top of the picture because rows count upwards; with row zero at the
        // top, the red would be found at (5, 5) instead, which must be background.
        Assert.Equal(new Color32(255, 0, 0, 255), picture.GetPixel(5, 35));
        Assert.Equal(new Color32(0, 0, 0, 255), picture.GetPixel(35, 5));
        Assert.Equal(new Color32(0, 0, 0, 255), picture.GetPixel(5, 5));
    }

    [Fact]
    public void Reading_past_the_edges_keeps_each_pixel_at_its_offset_and_leaves_the_outside_empty()
    {
        using var driver = new HeadlessEngine();
        var target = new RenderTexture(40, 40);
        SceneBuilder.OrthographicCamera("Stage", target: target);
        SceneBuilder.Quad("TopLeft", new Vector2(-2.5f, 2.5f), 5f, Color.Red);

        driver.Step();

        // 30 x 30 from (-5, 25): the texture's columns 0 to 24 and rows 25 to 39 land at 5 to 29 and 0 to 14.
        var picture = driver.Renderer.ReadPixels(target, new PixelRect(-5, 25, 30, 30));
        var whole = driver.Renderer.ReadPixels(target, new PixelRect(0, 0, 40, 40));
        Assert.Equal((30, 30), (picture.Width, picture.Height));
        for (var y = 0; y < 30; y++)
        {
            for (var x = 0; x < 30; x++)
            {
                // Only this part of the rectangle overlaps the texture. Everything else must be
                // the default Color32, whose alpha is 0, unlike the opaque black of the camera's
                // background.
                var inside = x >= 5 && y < 15;
                Assert.Equal(inside ? whole.GetPixel(x - 5, y + 25) : default, picture.GetPixel(x, y));
            }
        }

        // Guards against a comparison of two equally blank pictures: (10, 10) is texture pixel (5,
        // 35), inside the quad, and (29, 10) is (24, 35), just right of it.
        Assert.Equal(new Color32(255, 0, 0, 255), picture.GetPixel(10, 10));
        Assert.Equal(new Color32(0, 0, 0, 255), picture.GetPixel(29, 10));
    }

    [Fact]
    public void Release_frees_the_storage_and_create_restores_the_size()
    {
        using var driver = new HeadlessEngine();
        var target = new RenderTexture(16, 8, 24);

        // The constructor only describes the texture; storage comes with Create. Size and depth
        // belong to the description, so they outlive Release and serve the second Create.
        Assert.False(target.IsCreated);
        Assert.True(target.Create());
        target.Release();
        Assert.False(target.IsCreated);
        Assert.Equal((16, 8), (target.Width, target.Height));
        Assert.True(target.Create());
        Assert.Equal(24, target.DepthBits);
    }

    [Theory]
    [InlineData(8)]
    [InlineData(32)]
    public void Only_0_16_and_24_bit_depth_buffers_exist(int depth)
    {
        using var driver = new HeadlessEngine();
        // The refusal comes from the constructor itself, before any storage is asked for.
        Assert.Throws<ArgumentOutOfRangeException>(() => new RenderTexture(4, 4, depth));
    }

    [Fact]
    public void A_disabled_camera_renders_once_on_request()
    {
        using var driver = new HeadlessEngine();
        var target = new RenderTexture(20, 20);
        var camera = SceneBuilder.OrthographicCamera("Portrait", target: target);
        camera.Enabled = false;
        var quad = SceneBuilder.Quad("Face", Vector2.Zero, 10f, Color.Green);

        driver.Step();
        // A disabled camera is skipped by the ordinary frame, so any later "Portrait" entry must
        // stem from the explicit request.
        Assert.DoesNotContain(driver.Renderer.FrameLog, r => r.Camera == "Portrait");

        camera.Render();
        // Changed after the request and before the step: the pixel read below stays green only if
        // Render drew at once and the step did not draw the camera again.
        quad.SharedMaterial!.Color = Color.Blue;
        driver.Step();

        // The requested render is listed in the log of the step that follows it, exactly once.
        var render = Assert.Single(driver.Renderer.FrameLog, r => r.Camera == "Portrait");
        Assert.Equal(target, render.Target);
        Assert.Equal(new Color32(0, 255, 0, 255), driver.Renderer.ReadPixels(target, new PixelRect(10, 10, 1, 1)).GetPixel(0, 0));
    }

    [Fact]
    public void Read_pixels_copies_the_active_render_texture_into_a_texture()
    {
        using var driver = new HeadlessEngine();
        var target = new RenderTexture(20, 20);
        var camera = SceneBuilder.OrthographicCamera("Baker", target: target);
        camera.Enabled = false;
        SceneBuilder.Quad("Right", new Vector2(2.5f, 0f), 5f, Color.White);
        var copy = new Texture2D(20, 20);

        camera.Render();
        // Texture2D.ReadPixels takes no source argument; it copies from whichever render texture
        // is active, so this must be set before the call.
        RenderTexture.Active = target;
        copy.ReadPixels(new Rect(0, 0, 20, 20), 0, 0);
        RenderTexture.Active = null;

        // At 2 pixels a unit the quad covers columns 10 to 19 and rows 5 to 14, so (15, 10) is
        // white and (2, 10) is background.
        Assert.Equal(new Color32(255, 255, 255, 255), copy.GetPixel(15, 10));
        Assert.Equal(new Color32(0, 0, 0, 255), copy.GetPixel(2, 10));
    }

    [Fact]
    public void The_pool_hands_back_a_free_texture_of_the_same_description_and_destroys_it_after_fifteen_frames()
    {
        using var driver = new HeadlessEngine();
        var descriptor = new RenderTextureDescriptor(64, 64, DepthBufferBits: 24, MsaaSamples: 2);
        var first = RenderTexture.GetTemporary(descriptor);
        var other = RenderTexture.GetTemporary(descriptor);
        var smaller = RenderTexture.GetTemporary(32, 32, 24);

        // Both are still in use, so an equal description alone must not make the pool share one
        // texture.
        Assert.NotSame(first, other);
        Assert.Equal(2, first.AntiAliasing);
        RenderTexture.ReleaseTemporary(first);
        Assert.Same(first, RenderTexture.GetTemporary(descriptor));
        // The first 32 x 32 texture was never released, so the pool has to make another.
        Assert.NotSame(smaller, RenderTexture.GetTemporary(32, 32, 24));

        RenderTexture.ReleaseTemporary(other);
        // Fourteen frames after its release the texture is still kept for reuse; the single step
        // after that is the fifteenth and destroys it.
        driver.RunFrames(14);
        Assert.True(EngineObject.Exists(other));
        driver.Step();
        Assert.False(EngineObject.Exists(other));
    }

    [Fact]
    public void GL_clear_fills_the_active_render_texture_at_once_and_the_window_at_its_next_frame()
    {
        using var driver = new HeadlessEngine(new EngineOptions { WindowWidth = 8, WindowHeight = 8 });
        var target = new RenderTexture(4, 4);

        RenderTexture.Active = target;
        GL.Clear(true, true, Color.Red);
        RenderTexture.Active = null;
        // With no active render texture the clear is meant for the window, and it shows only once
        // a frame is stepped.
        GL.Clear(true, true, Color.Blue);

        Assert.Equal(new Color32(255, 0, 0, 255), driver.Renderer.ReadPixels(target, new PixelRect(1, 1, 1, 1)).GetPixel(0, 0));
        driver.Step();
        Assert.Equal(new Color32(0, 0, 255, 255), driver.Renderer.Screen.GetPixel(4, 4));
        // The window clear lasts for one frame: with no camera in the scene, the next frame is
        // black again.
        driver.Step();
        Assert.Equal(new Color32(0, 0, 0, 255), driver.Renderer.Screen.GetPixel(4, 4));
    }

    [Fact]
    public void Blit_fills_the_whole_target_in_one_pass_with_the_source_as_main_texture()
    {
        using var driver = new HeadlessEngine();
        var source = new Texture2D(2, 2);
        var dest = new RenderTexture(8, 4);
        var baker = new Material(Shader.Find(BuiltInShaders.UnlitTexture)!) { Color = Color.Green };

        Graphics.Blit(source, dest, baker);

        // Blit draws and logs immediately, so no frame step is needed before looking at the log.
        var pass = Assert.Single(driver.Renderer.FrameLog);
        Assert.Equal(("Blit", dest), (pass.Camera, pass.Target));
        Assert.Equal(new PixelRect(0, 0, 8, 4), Assert.Single(pass.Draws).Pixels);
        // Blit assigns the source to the material it was given, so the caller's material is
        // changed and keeps that texture afterwards.
        Assert.Same(source, baker.MainTexture);
        Assert.Equal(new Color32(0, 255, 0, 255), driver.Renderer.ReadPixels(dest, new PixelRect(7, 3, 1, 1)).GetPixel(0, 0));
    }
}
