/*
 * Runs two drawing checks in one engine window and reports through the exit code. Main opens the
 * window, has Bake run a recipe as a routine over engine frames, and probes the result before and
 * after a PNG round trip. CheckClubColors then compares a shader bake with the same formula
 * computed without the window. Both use Near for the comparison, whose CheckFailedException is
 * what Main turns into exit code 1.
 */
using System.Collections;
using System.Numerics;
using com.quorvane.larkspire.mvcs.fieldPlayer3DAvatar.textureBaker;
using com.quorvane.larkspire.mvcs.inventory.util;
using com.quorvane.larkspire.mvcs.inventory.view.ui;
using Larkspire.Engine;

namespace Larkspire.Game.WindowCheck;

/// <summary>
/// Bakes a three-layer recipe in a real window (an opaque background with a red top-left quarter, a tinted
/// alpha layer on the bottom-right quarter, a grey multiply layer over everything) and checks probe pixels after
/// read-back and after PNG encoding and decoding. Exit code 0 when all checks hold, 1 with the failed check,
/// 2 when no window could be opened.
/// </summary>
internal static class Program
{
    /// <summary>
    /// Must stay divisible by four with the probes in mind: at 64 a quarter is 32 wide, and the
    /// probes at 16 and 48 sit in the quarters' middles, away from blended edges.
    /// </summary>
    private const int Size = 64;

    public static int Main()
    {
        // The random suffix gives each run its own data and cache folder, which the finally block
        // can delete without touching another run's. The engine is disposed on leaving the try
        // block, before that deletion.
        var folder = Path.Combine(Path.GetTempPath(), "larkspire-bake-" + Guid.NewGuid().ToString("N"));
        try
        {
            using var engine = new Engine.Engine(new EngineOptions
            {
                Mode = EngineMode.Window,
                WindowWidth = 320,
                WindowHeight = 240,
                PersistentDataPath = Path.Combine(folder, "data"),
                TemporaryCachePath = Path.Combine(folder, "cache"),
                LogToConsole = true,
            });
            // The engine can come up in another mode than the one asked for, so the mode is read
            // back. Returning here still passes through the finally block.
            if (engine.Mode != EngineMode.Window)
            {
                Console.Error.WriteLine($"No window could be opened (mode {engine.Mode}).");
                return 2;
            }

            engine.MakeCurrent();
            var baked = Bake(engine);
            // Rows count upwards, so y = 48 is the top half. The grey layer scales each channel by
            // 128/255, which turns the red, blue and green of 255 beneath it into 128.
            var expected = new (string Place, int X, int Y, Color32 Colour)[]
            {
                ("top-left", 16, 48, new Color32(128, 0, 0, 255)),
                ("top-right", 48, 48, new Color32(0, 0, 128, 255)),
                ("bottom-right", 48, 16, new Color32(0, 128, 0, 255)),
                ("bottom-left", 16, 16, new Color32(0, 0, 128, 255)),
            };
            // Decoding the encoded bytes again lets the same probes catch a flipped image or
            // swapped channels in the PNG path.
            var decoded = ImageCodec.TryDecode(baked.EncodeToPng(), out var picture) ? picture : throw new CheckFailedException("the baked PNG does not decode");
            foreach (var (place, x, y, colour) in expected)
            {
                Near(colour, baked.GetPixel(x, y), "read back, " + place);
                Near(colour, decoded.GetPixel(x, y), "after PNG, " + place);
            }

            Console.WriteLine("texture bake checks passed");
            CheckClubColors();
            Console.WriteLine("club colour checks passed");
            return 0;
        }
        catch (CheckFailedException failure)
        {
            Console.Error.WriteLine("check failed: " + failure.Message);
            return 1;
        }
        finally
        {
            if (Directory.Exists(folder))
            {
                Directory.Delete(folder, true);
            }
        }
    }

    private static Texture2D Bake(Engine.Engine engine)
    {
        var background = new PixelImage(Size, Size);
        for (var y = 0; y < Size; y++)
        {
            for (var x = 0; x < Size; x++)
            {
                // Red fills x below 32 with y from 32 up, which is the top-left quarter because y
                // grows upwards.
                background.SetPixel(x, y, x < Size / 2 && y >= Size / 2 ? new Color32(255, 0, 0, 255) : new Color32(0, 0, 255, 255));
            }
        }

        // Layers are listed bottom to top. The positions match the probes when read as twice a
        // layer's centre: (64, 64) puts a full-size layer's centre at (32, 32), and (96, 32) puts
        // the 32-pixel patch at (48, 16), the bottom-right quarter.
        var recipe = new FieldPlayerTextureBakerData
        {
            name = "check",
            SourceWidth = Size,
            SourceHeight = Size,
            TargetWidth = Size,
            TargetHeight = Size,
            BackgroundColor = Color.Black,
            Layers =
            [
                Layer(new Texture2D(background, "background"), LayerBlending.Alpha, new Vector2(Size, Size)),
                Layer(Filled(Size / 2, new Color32(255, 255, 255, 255), "patch"), LayerBlending.Alpha, new Vector2(Size * 1.5f, Size * 0.5f), "Color_0"),
                Layer(Filled(Size, new Color32(128, 128, 128, 255), "shade"), LayerBlending.Multiply, new Vector2(Size, Size)),
            ],
        };
        // The key must equal the colour id given to the patch layer; it turns the white patch
        // green, which the bottom-right probe relies on.
        var overrides = new FieldPlayerTextureBakerOverrideData { Colors = { ["Color_0"] = Color.Green } };
        var baker = new FieldPlayerTextureBaker(recipe, overrides, null, null);
        var runner = new SceneObject("Bake").AddComponent<Runner>();
        runner.Run(baker.Execute());
        // The routine advances as frames run. The limit of 100 makes a stuck bake end in a failed
        // check instead of a hang.
        for (var frame = 0; frame < 100 && !baker.IsDone; frame++)
        {
            engine.RunFrame();
        }

        if (!baker.IsDone || baker.HasError)
        {
            throw new CheckFailedException("the bake did not finish: " + baker.Error);
        }

        return baker.Data!;
    }

    // The club-colour shader drawn in the window against the same sum on the device side, per mask quarter.
    private static void CheckClubColors()
    {
        // One mask colour per quarter: full red, full green, an even mix of both, and a weak red,
        // so that pure, blended and partial weights are all drawn.
        var quarters = new[] { new Color32(255, 0, 0, 255), new Color32(0, 255, 0, 255), new Color32(128, 128, 0, 255), new Color32(64, 0, 0, 255) };
        var mask = new PixelImage(Size, Size);
        for (var y = 0; y < Size; y++)
        {
            for (var x = 0; x < Size; x++)
            {
                // The index adds 1 for the right half and 2 for the upper half, so (48, 16) takes
                // entry 1 and (16, 48) takes entry 2.
                mask.SetPixel(x, y, quarters[(x < Size / 2 ? 0 : 1) + (y < Size / 2 ? 0 : 2)]);
            }
        }

        var primary = new Color(0.8f, 0.1f, 0.2f, 1f);
        var secondary = new Color(0.1f, 0.3f, 0.9f, 1f);
        var baked = InventoryIconUtil.BakeClubColor(ClubColorShader.Get(), new Texture2D(mask, "mask"), primary, secondary)
            ?? throw new CheckFailedException("the club colour bake gave nothing");
        var readBack = new Texture2D(Size, Size);
        // ReadPixels copies from the active render texture, so the bake has to be made active
        // first and is detached again before it is released.
        RenderTexture.Active = baked;
        readBack.ReadPixels(new Rect(0, 0, Size, Size), 0, 0);
        RenderTexture.Active = null;
        foreach (var (x, y) in new[] { (16, 16), (48, 16), (16, 48), (48, 48) })
        {
            // The expected colour comes from Recolour on the mask pixel, so this proves that
            // shader and code agree with each other, not that either gives a fixed colour.
            Near(ClubColorShader.Recolour(mask.GetPixel(x, y), primary, secondary), readBack.GetPixel(x, y), $"club colour at ({x}, {y})");
        }

        RenderTexture.ReleaseTemporary(baked);
    }

    private static TextureLayer Layer(Texture texture, LayerBlending blending, Vector2 position, string colorId = "") => new()
    {
        Texture = new TextureReference(texture),
        Blending = blending,
        Position = position,
        ColorId = colorId,
    };

    private static Texture2D Filled(int size, Color32 colour, string name)
    {
        var image = new PixelImage(size, size);
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                image.SetPixel(x, y, colour);
            }
        }

        return new Texture2D(image, name);
    }

    /// <summary>
    /// Allows a difference of up to 4 per channel, alpha included, to absorb rounding in drawing
    /// and read-back: for an expected 128, 124 passes and 123 fails.
    /// </summary>
    private static void Near(Color32 expected, Color32 actual, string what)
    {
        if (Math.Abs(expected.R - actual.R) > 4 || Math.Abs(expected.G - actual.G) > 4 || Math.Abs(expected.B - actual.B) > 4 || Math.Abs(expected.A - actual.A) > 4)
        {
            throw new CheckFailedException($"{what}: expected {expected}, got {actual}");
        }
    }

    /// <summary>
    /// Gives Bake a component through which it can start the baker's enumerator as an engine
    /// routine.
    /// </summary>
    private sealed class Runner : Behaviour
    {
        public void Run(IEnumerator task) => StartRoutine(task);
    }
}

/// <summary>
/// Marks a check that did not hold. Main catches this type alone, so an exception of another type
/// does not become exit code 1.
/// </summary>
internal sealed class CheckFailedException(string message) : Exception(message);
