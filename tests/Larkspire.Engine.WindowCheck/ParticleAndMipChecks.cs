/*
 * Compares a seeded particle burst between the window and the headless engine, then checks in the
 * window alone how a fine checkerboard looks when drawn small. Run drives both halves: BurstBox
 * steps an engine once and returns a pixel box, while Checker or RenderedChecker makes a texture
 * that Shrink draws and ExpectGrey judges. Both halves draw on one layer, so BurstBox and Draw
 * destroy their scene objects before returning. The current engine is shared state, which is why
 * these helpers set it before building a scene.
 */
using System.Numerics;
using Larkspire.Engine.Tests.Rendering;

namespace Larkspire.Engine.WindowCheck;

/// <summary>
/// Particles and mip levels in the window renderer: a seeded burst covers the box the headless log gives, and a
/// 1-pixel checkerboard shrunk tenfold shows its average grey when it has mips (a texture after Apply, a render
/// texture after each render), not the aliased black and white it shows without.
/// </summary>
internal static class ParticleAndMipChecks
{
    private const int Layer = 13;
    /// <summary>
    /// Side of the small target: 64 texels over 10 pixels is 6.4 texels per pixel, too many for one
    /// bilinear sample to average.
    /// </summary>
    private const int Shrunk = 10;

    public static void Run(Engine window, HeadlessEngine headless)
    {
        var windowBox = BurstBox(window, window.RunFrame, out _);
        // The engines advance by different means, but the burst's particles have no speed, so the
        // length of the step doesn't move them.
        var headlessBox = BurstBox(headless.Engine, () => headless.Step(1f / 30f), out var logged);
        Expect.True(logged.ParticleCount == 30, $"the headless log records the burst's 30 particles, not {logged.ParticleCount}");
        // Each of the four edges may differ by one pixel. Two empty boxes would also agree, hence
        // the IsEmpty test below.
        var close = Math.Abs(headlessBox.X - windowBox.X) <= 1 && Math.Abs(headlessBox.Y - windowBox.Y) <= 1
            && Math.Abs(headlessBox.XMax - windowBox.XMax) <= 1 && Math.Abs(headlessBox.YMax - windowBox.YMax) <= 1;
        Expect.True(close && !windowBox.IsEmpty, $"the seeded burst: the window covers {windowBox}, the headless log {headlessBox} (±1 pixel)");

        // BurstBox left the headless engine current, and Checker creates its texture before Draw
        // switches engines, so the switch has to come here.
        window.MakeCurrent();
        ExpectGrey(Shrink(window, Checker(mipChain: true)), true, "a texture with a mip chain");
        ExpectGrey(Shrink(window, Checker(mipChain: false)), false, "a texture without mips");
        ExpectGrey(Shrink(window, RenderedChecker(window, autoMips: true)), true, "a render texture with automatic mips");
        ExpectGrey(Shrink(window, RenderedChecker(window, autoMips: false)), false, "a render texture without mips");
    }

    // Thirty still particles of a seeded sphere burst, seen by an orthographic camera into a texture.
    private static PixelRect BurstBox(Engine engine, Action step, out MeshDrawRecord logged)
    {
        engine.MakeCurrent();
        // The same seed in both engines gives the same random positions and sizes; without it the
        // boxes could not be compared.
        engine.GlobalRandom.InitState(2024);
        var target = new RenderTexture(64, 64, 24, "BurstTarget");
        var camera = SceneBuilder.OrthographicCamera("BurstCamera", cullingMask: 1 << Layer, target: target);
        var system = new SceneObject("Burst") { Layer = Layer }.AddComponent<ParticleSystem>();
        system.RateOverTime = 0f;
        system.StartSpeed = 0f;
        system.StartLifetime = 100f;
        system.StartSize = new ParticleRange(0.2f, 0.6f);
        system.Shape = ParticleShape.Sphere;
        system.ShapeRadius = 3f;
        system.SetBursts(new ParticleBurst(0f, 30));
        step();

        // Only the headless renderer has a frame log. For the window this stays null, and the box
        // comes from the pixels read back instead.
        logged = engine.Renderer is HeadlessRenderer headless
            ? headless.FrameLog.Last(r => r.Camera == camera.Name).Draws.Single(d => d.Source == system.SceneObject.Name)
            : null!;
        var box = logged?.Pixels ?? Covered(engine.Renderer.ReadPixels(target, new PixelRect(0, 0, 64, 64)), new PixelRect(0, 0, 64, 64), p => p.R + p.G + p.B > 30);
        EngineObject.DestroyImmediate(system.SceneObject);
        EngineObject.DestroyImmediate(camera.SceneObject);
        EngineObject.DestroyImmediate(target);
        return box;
    }

    /// <summary>The box of the pixels within <paramref name="within"/> (and two pixels around it) that count as lit.</summary>
    internal static PixelRect Covered(PixelImage picture, PixelRect within, Func<Color32, bool> lit)
    {
        // The bounds start inverted so the first lit pixel replaces them all. The maxima are
        // exclusive: one lit pixel at (5, 7) gives 5, 7, 6, 8, a box of 1 × 1.
        int xMin = int.MaxValue, yMin = int.MaxValue, xMax = int.MinValue, yMax = int.MinValue;
        for (var y = Math.Max(0, within.Y - 2); y < Math.Min(picture.Height, within.YMax + 2); y++)
        {
            for (var x = Math.Max(0, within.X - 2); x < Math.Min(picture.Width, within.XMax + 2); x++)
            {
                if (lit(picture.GetPixel(x, y)))
                {
                    (xMin, yMin, xMax, yMax) = (Math.Min(xMin, x), Math.Min(yMin, y), Math.Max(xMax, x + 1), Math.Max(yMax, y + 1));
                }
            }
        }

        // With no lit pixel the bounds are still inverted, and the default box is returned.
        return xMin > xMax ? default : new PixelRect(xMin, yMin, xMax - xMin, yMax - yMin);
    }

    private static Texture2D Checker(bool mipChain)
    {
        var texture = new Texture2D(64, 64, mipChain, "Checker") { FilterMode = mipChain ? FilterMode.Trilinear : FilterMode.Bilinear };
        for (var y = 0; y < 64; y++)
        {
            for (var x = 0; x < 64; x++)
            {
                // A 2 × 2 block holds two white and two black texels, averaging 127.5, next to the
                // 128 that ExpectGrey measures from.
                var on = (x + y) % 2 == 0;
                texture.SetPixel(x, y, on ? new Color32(255, 255, 255, 255) : new Color32(0, 0, 0, 255));
            }
        }

        texture.Apply();
        return texture;
    }

    // The checkerboard drawn texel for pixel into a 64 × 64 render texture that may ask for automatic mips.
    private static RenderTexture RenderedChecker(Engine engine, bool autoMips)
    {
        var checker = Checker(mipChain: false);
        // Point sampling at equal size keeps the texels pure black and white, so any grey seen
        // later comes from the shrinking.
        checker.FilterMode = FilterMode.Point;
        var target = new RenderTexture(new RenderTextureDescriptor(64, 64, UseMipMap: autoMips, AutoGenerateMips: autoMips), "Rendered")
        {
            FilterMode = autoMips ? FilterMode.Trilinear : FilterMode.Bilinear,
        };
        Draw(engine, checker, target);
        return target;
    }

    private static PixelImage Shrink(Engine engine, Texture texture)
    {
        var target = new RenderTexture(Shrunk, Shrunk, 24, "Shrunk");
        Draw(engine, texture, target);
        var picture = engine.Renderer.ReadPixels(target, new PixelRect(0, 0, Shrunk, Shrunk));
        EngineObject.DestroyImmediate(target);
        return picture;
    }

    // A quad exactly filling an orthographic camera's square target.
    private static void Draw(Engine engine, Texture texture, RenderTexture target)
    {
        engine.MakeCurrent();
        var camera = SceneBuilder.OrthographicCamera("MipCamera", cullingMask: 1 << Layer, target: target);
        // Disabled, so the camera draws only through the explicit Render call below.
        camera.Enabled = false;
        var quad = SceneBuilder.Quad("MipQuad", Vector2.Zero, 10f, Color.White, Layer);
        quad.SharedMaterial = new Material(Shader.Find(BuiltInShaders.UnlitTexture)!) { MainTexture = texture };
        camera.Render();
        EngineObject.DestroyImmediate(camera.SceneObject);
        EngineObject.DestroyImmediate(quad.SceneObject);
    }

    /// <summary>
    /// The worst pixel decides, by its green channel. Without mips, pixel (1, 1) samples at texel
    /// 9.1 on both axes, a white weight of 0.81 + 0.01 = 0.82, or about 209: 81 from grey and over
    /// the limit of 30.
    /// </summary>
    private static void ExpectGrey(PixelImage picture, bool grey, string what)
    {
        var furthest = 0;
        for (var y = 0; y < picture.Height; y++)
        {
            for (var x = 0; x < picture.Width; x++)
            {
                furthest = Math.Max(furthest, Math.Abs(picture.GetPixel(x, y).G - 128));
            }
        }

        Expect.True(grey ? furthest <= 30 : furthest > 30, $"{what} shrunk tenfold: the furthest pixel lies {furthest} from grey");
    }
}
