using com.quorvane.larkspire.mvcs.livematch_3.view3d;
using Larkspire.Desktop.Scenes;
using Larkspire.Desktop.Tests.Support;

namespace Larkspire.Desktop.Tests;

/// <summary>
/// The 3D tiles in a real window: the strip matches its references centred and scrolled by one tile, and each squad
/// portrait stands on a jersey in its club's kit colour (grey for an unknown kit). The heads themselves move with
/// their idle, so only the jerseys are read there.
/// </summary>
[Collection("window")]
public class TilesDemoSceneTests
{
    // Software GL may round a shade differently from the machine that made the reference.
    private const int Tolerance = 6;

    [XvfbTheory]
    [InlineData(1280, 720, "16x9")]
    [InlineData(960, 720, "4x3")]
    public void TheStripMatchesItsReferencesAndEveryPortraitStandsOnItsKitsJersey(int width, int height, string aspect)
    {
        using var folder = new TempFolder();
        // The shipped kits are read through an engine of the test's own.
        var kits = new Dictionary<string, Larkspire.Engine.Color>(StringComparer.Ordinal);
        using (new Larkspire.Engine.HeadlessEngine(new Larkspire.Engine.EngineOptions { LogToConsole = false }))
        {
            foreach (var (name, kit) in LiveMatchPitchTemplate.ShippedKits()!.KitConfigs)
            {
                if (kit.Colors.Count > 0)
                {
                    kits[name] = kit.Colors[0];
                }
            }
        }

        foreach (var scene in new[] { TilesDemoScene.SceneName, TilesDemoScene.ScrolledSceneName })
        {
            var picture = folder[scene + ".png"];
            Xvfb.RunGameOnScreen(width, height, "--scene", scene, "--frames", "900", "--window-size", $"{width}x{height}", "--screenshot", picture,
                "--data-dir", folder[scene + "-data"], "--cache-dir", folder[scene + "-cache"]);

            var scale = width / 1920f;
            (int X, int Y) Screen(float x, float y) => ((int)((width / 2f) + (x * scale)), (int)((height / 2f) - (y * scale)));
            var (x0, y0) = Screen(-800f, 320f);
            var (x1, y1) = Screen(200f, -320f);
            Assert.InRange(Picture.LargestChannelDifference(picture, Reference(scene, aspect), (x0, y0, x1, y1)), 0, Tolerance);

            for (var row = 0; row < TilesDemoScene.RowKits.Count; row++)
            {
                var centre = TilesDemoScene.RowPosition(row);
                var (x, y) = Screen(centre.X + 66f, centre.Y - 22f);
                var colour = kits.TryGetValue(TilesDemoScene.RowKits[row], out var kit) ? kit : new Larkspire.Engine.Color(0.5f, 0.5f, 0.5f, 1f);
                Assert.True(Picture.Showing(colour, 8)(Picture.PixelAt(picture, x, y)), $"{scene} row {row}: {Picture.PixelAt(picture, x, y)} is not the kit colour {colour}");
            }
        }
    }

    private static string Reference(string scene, string aspect) =>
        Path.Combine(AppContext.BaseDirectory, "reference", $"{scene}-{aspect}.png");
}
