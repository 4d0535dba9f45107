/*
 * Checks that nested scissor rectangles intersect and are restored in reverse order. A custom
 * renderer draws the same window-sized quad four times under changing scissors, and the test
 * compares the pixel rectangle recorded for each draw in the frame log. The window size, the mesh
 * and the pixel projection all use 100, so they have to change together.
 */
using System.Numerics;

namespace Larkspire.Engine.Tests.Rendering;

public sealed class ScissorTests
{
    [Fact]
    public void Nested_scissors_limit_draws_to_their_overlap_and_pop_back()
    {
        using var driver = new HeadlessEngine(new EngineOptions { WindowWidth = 100, WindowHeight = 100 });
        var camera = new SceneObject("UI").AddComponent<Camera>();
        camera.ClearFlags = CameraClearFlags.SolidColor;
        camera.BackgroundColor = Color.Black;
        var panel = new SceneObject("Panel").AddComponent<ClippedPanel>();

        driver.Step();

        var draws = Assert.Single(driver.Renderer.FrameLog, r => r.Camera == "UI").Draws;
        // The first scissor spans 10 to 50 and the second 30 to 90 on both axes, so their overlap
        // is 30 to 50: (30, 30, 20, 20). Each pop brings back the limit before it, ending with the
        // whole window.
        Assert.Equal([new PixelRect(10, 10, 40, 40), new PixelRect(30, 30, 20, 20), new PixelRect(10, 10, 40, 40), new PixelRect(0, 0, 100, 100)], draws.Select(d => d.Pixels));
        Assert.Equal(new Color32(255, 255, 255, 255), driver.Renderer.Screen.GetPixel(90, 90));
        Assert.NotNull(panel);
    }

    /// <summary>A custom renderer drawing a full-screen quad under scissors, in pixel space.</summary>
    private sealed class ClippedPanel : Renderer
    {
        private readonly Mesh quad = PixelQuad();
        private readonly Material material = new(Shader.Find(BuiltInShaders.UiDefault)!) { Color = Color.White };

        protected internal override void Render(RenderContext context)
        {
            // The inverse of the camera's view and projection cancels the camera, so the mesh can
            // be given in window pixels. The switch binds tighter than the multiplication, so it
            // selects only the right-hand factor; a matrix that cannot be inverted gives the
            // identity.
            var toClip = Projections.PixelSpace(100, 100) * Matrix4x4.Invert(context.View * context.Projection, out var inverse) switch
            {
                true => inverse,
                false => Matrix4x4.Identity,
            };
            context.PushScissor(new PixelRect(10, 10, 40, 40));
            context.DrawMesh(quad, 0, toClip, material);
            context.PushScissor(new PixelRect(30, 30, 60, 60));
            context.DrawMesh(quad, 0, toClip, material);
            context.PopScissor();
            context.DrawMesh(quad, 0, toClip, material);
            context.PopScissor();
            context.DrawMesh(quad, 0, toClip, material);
        }

        private static Mesh PixelQuad()
        {
            var mesh = new Mesh("Pixels") { Vertices = [new(0, 0, 0), new(0, 100, 0), new(100, 100, 0), new(100, 0, 0)] };
            mesh.Uv = [new(0, 0), new(0, 1), new(1, 1), new(1, 0)];
            mesh.Colors = [Color.White, Color.White, Color.White, Color.White];
            mesh.Triangles = [0, 1, 2, 0, 2, 3];
            return mesh;
        }
    }
}
