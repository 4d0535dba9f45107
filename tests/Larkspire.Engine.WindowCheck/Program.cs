/*
 * Runs the window renderer's checks in a fixed order and turns the outcome into the exit code.
 * Most helpers here make an engine current, build a small scene, render it into a texture and read
 * pixels back; two of them run on both engines so that the pictures can be compared. Expect throws
 * CheckFailedException at the first mismatch, so one failure skips the remaining checks and Main
 * reports it. All checks share the one window engine, and objects a check leaves behind are still
 * there for the next.
 */
using System.Numerics;
using Larkspire.Engine;
using Larkspire.Engine.Tests.Rendering;

namespace Larkspire.Engine.WindowCheck;

/// <summary>
/// Checks the raylib renderer in a real window: the same pictures as the headless renderer, scissors, blits, a 3D
/// primitive seen through a render texture, TrueType text, a lit, skinned, animated scene, particles, mips and
/// render textures copied into textures on the graphics side. Run on a display (xvfb-run); exit code 0 when all
/// checks hold, 1 with the failed check on the error stream, 2 when no window could be opened.
/// </summary>
internal static class Program
{
    /// <summary>
    /// Only CheckFailedException becomes exit code 1. Another exception, such as the one for a
    /// missing font file, is not caught here.
    /// </summary>
    public static int Main()
    {
        // The GUID gives each run its own folder, so runs side by side don't share files.
        var folder = Path.Combine(Path.GetTempPath(), "larkspire-window-" + Guid.NewGuid().ToString("N"));
        try
        {
            // The engine is disposed inside the try, before the finally block deletes the folder
            // that holds its data and cache paths.
            using (var engine = new Engine(new EngineOptions
            {
                Mode = EngineMode.Window,
                WindowWidth = 320,
                WindowHeight = 240,
                PersistentDataPath = Path.Combine(folder, "data"),
                TemporaryCachePath = Path.Combine(folder, "cache"),
                IsDevelopmentBuild = true,
                LogToConsole = true,
            }))
            {
                // The engine may come up in another mode than the one asked for, so this is tested
                // before anything is drawn. Returning here still disposes the engine and runs the
                // cleanup.
                if (engine.Mode != EngineMode.Window)
                {
                    Console.Error.WriteLine($"No window could be opened (mode {engine.Mode}).");
                    return 2;
                }

                var windowPicture = OrientationPicture(engine);
                // Declared inside the engine's using block, so it is disposed before the window
                // engine.
                using var headless = new HeadlessEngine();
                var headlessPicture = OrientationPicture(headless.Engine);
                Expect.Equal(Quadrants(headlessPicture), Quadrants(windowPicture), "the orientation quadrants");
                Expect.Equal(ClippedPicture(headless.Engine), ClippedPicture(engine), "the scissored picture");
                FadesTowardTheSoftClipEdges(engine);
                Expect.Equal([new Color32(255, 0, 0, 255), new Color32(0, 0, 255, 255)], BlitPicture(engine), "the blit keeps its sides");
                ShowsPrimitiveFromRenderTexture(engine, folder);
                DrawsTrueTypeText(engine);
                LitSceneChecks.Run(engine, headless);
                ParticleAndMipChecks.Run(engine, headless);
                TextureCopyChecks.Run(engine);
                UiWindowChecks.Run(engine, folder);
                LoadingPacingChecks.Run(engine, folder);
                // Last: the engine quits in it.
                LoadingPacingChecks.RunQuitFrame(engine);
            }

            Console.WriteLine("window renderer checks passed");
            return 0;
        }
        catch (CheckFailedException failure)
        {
            Console.Error.WriteLine("check failed: " + failure.Message);
            return 1;
        }
        finally
        {
            // Directory.Delete throws when the folder doesn't exist, which would hide the result
            // of the run.
            if (Directory.Exists(folder))
            {
                Directory.Delete(folder, true);
            }
        }
    }

    // A red quad in the top-left, a green one in the bottom-right, seen by an orthographic camera into a texture.
    private static PixelImage OrientationPicture(Engine engine)
    {
        engine.MakeCurrent();
        var target = new RenderTexture(32, 32);
        var camera = SceneBuilder.OrthographicCamera("Orientation", target: target);
        camera.Enabled = false;
        // The quads are 5 units wide and centred 2.5 from the middle, so each fills one 16 × 16
        // quarter of the target and the other two quarters show background.
        var red = SceneBuilder.Quad("Red", new Vector2(-2.5f, 2.5f), 5f, Color.Red);
        var green = SceneBuilder.Quad("Green", new Vector2(2.5f, -2.5f), 5f, Color.Green);
        camera.Render();
        var picture = engine.Renderer.ReadPixels(target, new PixelRect(0, 0, 32, 32));
        EngineObject.DestroyImmediate(camera.SceneObject);
        EngineObject.DestroyImmediate(red.SceneObject);
        EngineObject.DestroyImmediate(green.SceneObject);
        EngineObject.DestroyImmediate(target);
        return picture;
    }

    // A 3D text with the real font into a texture: its glyphs leave white pixels inside its bounds only.
    private static void DrawsTrueTypeText(Engine engine)
    {
        engine.MakeCurrent();
        var target = new RenderTexture(160, 40);
        var camera = SceneBuilder.OrthographicCamera("SignCamera", cullingMask: 1 << 3, target: target);
        camera.OrthographicSize = 2f;
        camera.Enabled = false;
        var sign = new SceneObject("Sign") { Layer = 3 }.AddComponent<TextMesh>();
        sign.Font = Font.Load(FontFile());
        sign.FontSize = 32;
        sign.Anchor = TextAnchor.MiddleCenter;
        sign.Text = "Larkspire";

        camera.Render();
        var picture = engine.Renderer.ReadPixels(target, new PixelRect(0, 0, 160, 40));
        // Counts pixels rather than comparing glyph shapes, so small differences in rasterising
        // don't matter.
        var lit = 0;
        for (var y = 0; y < 40; y++)
        {
            for (var x = 0; x < 160; x++)
            {
                lit += picture.GetPixel(x, y).R > 128 ? 1 : 0;
            }
        }

        Expect.InRange(sign.Bounds.Size.X, 10f, 16f, "the width of the text");
        // Of 6400 pixels, the lower limit catches text that isn't drawn and the upper one catches
        // glyphs drawn as solid blocks.
        Expect.InRange(lit, 150, 2500, "the lit pixels of the text");
        Expect.True(picture.GetPixel(2, 2).R < 128, "the corner stays background");
    }

    /// <summary>
    /// Climbs from the program's base directory through its parents until one contains the font, so
    /// it works from any build output depth below the assets folder. The root has a null parent,
    /// which ends the loop.
    /// </summary>
    private static string FontFile()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            var candidate = Path.Combine(folder.FullName, "assets", "fonts", "DejaVuSans.ttf");
            if (File.Exists(candidate))
            {
                return candidate;
            }
        }

        throw new FileNotFoundException("assets/fonts/DejaVuSans.ttf was not found above the test folder.");
    }

    // A blit of a two-colour texture (left red, right blue) keeps its sides.
    private static Color32[] BlitPicture(Engine engine)
    {
        engine.MakeCurrent();
        // Point filtering keeps the two texels from blending when they are stretched to 8 pixels.
        var source = new Texture2D(2, 1) { FilterMode = FilterMode.Point };
        source.SetPixel(0, 0, new Color32(255, 0, 0, 255));
        source.SetPixel(1, 0, new Color32(0, 0, 255, 255));
        source.Apply();
        var dest = new RenderTexture(8, 4);
        Graphics.Blit(source, dest, new Material(Shader.Find(BuiltInShaders.UnlitTexture)!));
        var picture = engine.Renderer.ReadPixels(dest, new PixelRect(0, 0, 8, 4));
        EngineObject.DestroyImmediate(dest);
        // Each source texel covers four columns: x = 1 lies in the left texel's 0 to 3, x = 6 in
        // the right one's 4 to 7.
        return [picture.GetPixel(1, 1), picture.GetPixel(6, 2)];
    }

    // UI shader with vertex colours under a scissor; a depth-only camera after it keeps the colours.
    private static Color32[] ClippedPicture(Engine engine)
    {
        engine.MakeCurrent();
        var target = new RenderTexture(64, 64);
        var ui = new SceneObject("UiCamera").AddComponent<Camera>();
        ui.TargetTexture = target;
        ui.BackgroundColor = Color.Black;
        ui.Enabled = false;
        var overlay = new SceneObject("Overlay").AddComponent<Camera>();
        overlay.TargetTexture = target;
        // This camera culls every layer and clears depth alone, so rendering it second must leave
        // the first camera's colours as they were.
        overlay.ClearFlags = CameraClearFlags.DepthOnly;
        overlay.CullingMask = 0;
        overlay.Enabled = false;
        var panel = new SceneObject("Panel").AddComponent<ScissoredQuad>();

        ui.Render();
        overlay.Render();
        var picture = engine.Renderer.ReadPixels(target, new PixelRect(0, 0, 64, 64));
        EngineObject.DestroyImmediate(ui.SceneObject);
        EngineObject.DestroyImmediate(overlay.SceneObject);
        EngineObject.DestroyImmediate(panel.SceneObject);
        EngineObject.DestroyImmediate(target);
        // The scissor covers 10 to 29 on both axes, so only the first sample is inside. The last
        // one tells a flipped y axis: mirrored in 64 rows, the scissor would cover rows 34 to 53
        // and (20, 35) would turn red.
        return [picture.GetPixel(20, 20), picture.GetPixel(5, 5), picture.GetPixel(40, 40), picture.GetPixel(20, 35)];
    }

    // The UI shader's clip rectangle and softness: white fades to the black background over 32 pixels at each side.
    private static void FadesTowardTheSoftClipEdges(Engine engine)
    {
        engine.MakeCurrent();
        var target = new RenderTexture(64, 64);
        var camera = new SceneObject("SoftCamera").AddComponent<Camera>();
        camera.TargetTexture = target;
        camera.BackgroundColor = Color.Black;
        camera.Enabled = false;
        var panel = new SceneObject("SoftPanel").AddComponent<ScissoredQuad>();
        // Without a scissor, the material's clip rectangle is all that limits the quad.
        panel.Scissor = null;
        panel.QuadMaterial.Color = Color.White;
        panel.QuadMaterial.SetVector("_ClipRect", new Vector4(0f, 0f, 64f, 64f));
        // Softness is 32 on x and 0 on y, so the samples below stay on row 32 and move along x.
        panel.QuadMaterial.SetVector("_ClipSoftness", new Vector4(32f, 0f, 0f, 0f));

        camera.Render();
        var picture = engine.Renderer.ReadPixels(target, new PixelRect(0, 0, 64, 64));
        EngineObject.DestroyImmediate(camera.SceneObject);
        EngineObject.DestroyImmediate(panel.SceneObject);
        EngineObject.DestroyImmediate(target);
        // With a linear fade measured at pixel centres, x = 1 gives 1.5 / 32 of white, about 12,
        // and x = 16 gives 16.5 / 32, about 131. The ranges leave room around these.
        Expect.InRange((int)picture.GetPixel(1, 32).R, 0, 40, "the soft clip's edge");
        Expect.InRange((int)picture.GetPixel(16, 32).R, 100, 160, "half-way into the softness");
        Expect.InRange((int)picture.GetPixel(32, 32).R, 240, 255, "beyond the softness");
    }

    /// <summary>
    /// Samples near the middle of each 16-pixel quarter: top-left, top-right, bottom-left,
    /// bottom-right. Row 0 is at the bottom.
    /// </summary>
    private static Color32[] Quadrants(PixelImage picture) =>
        [picture.GetPixel(8, 24), picture.GetPixel(24, 24), picture.GetPixel(8, 8), picture.GetPixel(24, 8)];

    private static void ShowsPrimitiveFromRenderTexture(Engine engine, string folder)
    {
        engine.MakeCurrent();
        const int StageLayer = 8;
        var target = new RenderTexture(64, 64, 24, "Stage");
        var stage = new SceneObject("StageCamera") { Layer = StageLayer }.AddComponent<Camera>();
        stage.TargetTexture = target;
        stage.CullingMask = 1 << StageLayer;
        stage.BackgroundColor = Color.Blue;
        stage.Transform.Position = new Vector3(0f, 1.5f, -3f);
        stage.Transform.LookAt(Vector3.Zero);

        var cube = new SceneObject("Cube") { Layer = StageLayer };
        cube.AddComponent<MeshFilter>().SharedMesh = MeshPrimitives.Cube();
        cube.AddComponent<MeshRenderer>().SharedMaterial = new Material(Shader.Find(BuiltInShaders.UnlitColor)!) { Color = Color.Yellow };

        // Mask 1 is layer 0 alone, so this camera can't see the cube on layer 8; yellow in the
        // window must have come through the texture. The camera stays after this check, so later
        // window checks need a higher depth to draw over it.
        var screen = SceneBuilder.OrthographicCamera("ScreenCamera", depth: 1f, cullingMask: 1);
        var shown = SceneBuilder.Quad("Shown", Vector2.Zero, 8f, Color.White);
        shown.SharedMaterial = new Material(Shader.Find(BuiltInShaders.UnlitTexture)!) { MainTexture = target };

        var capture = Path.Combine(folder, "window.png");
        engine.RunFrame();
        // Asked for before the second frame; the file is read only after that frame has run.
        engine.Renderer.CaptureFrame(capture);
        engine.RunFrame();

        var staged = engine.Renderer.ReadPixels(target, new PixelRect(0, 0, 64, 64));
        // Color.Yellow is (255, 235, 4) in bytes, not pure red plus green.
        Expect.Equal(new Color32(255, 235, 4, 255), staged.GetPixel(32, 32), "the cube in the stage texture");
        Expect.Equal(new Color32(0, 0, 255, 255), staged.GetPixel(1, 62), "the stage background");

        // The 1 × 1 size is only a start: LoadImage replaces it, as the size check below requires.
        var window = new PixelImage(1, 1);
        Expect.True(window.LoadImage(File.ReadAllBytes(capture)), "the captured frame decodes");
        Expect.Equal((320, 240), (window.Width, window.Height), "the captured frame size");
        Expect.Equal(new Color32(255, 235, 4, 255), window.GetPixel(160, 120), "the window centre shows the cube");
        // The quad is 8 units wide and stops short of the window's corner, which therefore keeps
        // the background.
        Expect.Equal(new Color32(0, 0, 0, 255), window.GetPixel(2, 2), "the window corner");
        Expect.True(screen is not null, "the screen camera exists");
    }

    /// <summary>A pixel-space red quad over the whole target, drawn under the scissor (10, 10, 20, 20).</summary>
    private sealed class ScissoredQuad : Renderer
    {
        private readonly Mesh quad = PixelQuad();

        /// <summary>
        /// Each instance has its own material, so the soft clip check can change colour and clip
        /// vectors without touching another panel.
        /// </summary>
        public Material QuadMaterial { get; } = new(Shader.Find(BuiltInShaders.UiDefault)!) { Color = Color.Red };

        /// <summary>
        /// Null draws the quad without any scissor.
        /// </summary>
        public PixelRect? Scissor { get; set; } = new PixelRect(10, 10, 20, 20);

        protected internal override void Render(RenderContext context)
        {
            // Undoes the camera: the world matrix below is pixel space times this inverse, so
            // multiplying by view and projection again leaves pixel space alone. The quad lands on
            // the same pixels whatever the camera's position.
            Matrix4x4.Invert(context.View * context.Projection, out var toWorld);
            if (Scissor is { } scissor)
            {
                context.PushScissor(scissor);
            }

            context.DrawMesh(quad, 0, Projections.PixelSpace(64, 64) * toWorld, QuadMaterial);
            // Scissor must not change between push and pop, or the context's stack would be left
            // unbalanced.
            if (Scissor is not null)
            {
                context.PopScissor();
            }
        }

        /// <summary>
        /// Corners run from 0 to 64 to match both the 64 × 64 targets and the pixel-space
        /// projection in Render; change them together.
        /// </summary>
        private static Mesh PixelQuad()
        {
            var mesh = new Mesh("Pixels") { Vertices = [new(0, 0, 0), new(0, 64, 0), new(64, 64, 0), new(64, 0, 0)] };
            mesh.Uv = [new(0, 0), new(0, 1), new(1, 1), new(1, 0)];
            mesh.Colors = [Color.White, Color.White, Color.White, Color.White];
            mesh.Triangles = [0, 1, 2, 0, 2, 3];
            return mesh;
        }
    }
}

/// <summary>
/// Its own type lets Main tell a failed check from any other error.
/// </summary>
internal sealed class CheckFailedException(string message) : Exception(message);

internal static class Expect
{
    public static void True(bool condition, string what)
    {
        if (!condition)
        {
            throw new CheckFailedException(what);
        }
    }

    public static void Equal<T>(T expected, T actual, string what)
    {
        if (!EqualityComparer<T>.Default.Equals(expected, actual))
        {
            throw new CheckFailedException($"{what}: expected {expected}, got {actual}");
        }
    }

    /// <summary>
    /// The default comparer compares arrays by reference, so arrays need this overload. It compares
    /// length and elements in order.
    /// </summary>
    public static void Equal<T>(T[] expected, T[] actual, string what)
    {
        if (!expected.SequenceEqual(actual))
        {
            throw new CheckFailedException($"{what}: expected [{string.Join(", ", expected)}], got [{string.Join(", ", actual)}]");
        }
    }

    /// <summary>
    /// Both limits count as inside: 240 passes for 240..255.
    /// </summary>
    public static void InRange<T>(T actual, T low, T high, string what) where T : IComparable<T>
    {
        if (actual.CompareTo(low) < 0 || actual.CompareTo(high) > 0)
        {
            throw new CheckFailedException($"{what}: {actual} is outside {low}..{high}");
        }
    }
}
