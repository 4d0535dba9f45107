/*
 * Puts a directory where the world database belongs, starts the built game on that data folder,
 * and checks exit code 1, the path in the printed output and the fault card in the screenshot.
 */
using Larkspire.Desktop.Tests.Support;
using Larkspire.Engine;
using Larkspire.Ui;

namespace Larkspire.Desktop.Tests;

/// <summary>A start that cannot go on tells the player in the window what is wrong and where.</summary>
[Collection("window")]
public class StartFaultWindowTests
{
    [XvfbFact]
    public void AFolderWhereTheWorldBelongsIsNamedOnACardInTheWindowAndTheRunEndsWithOne()
    {
        using var folder = new TempFolder();
        Directory.CreateDirectory(folder["data/localbackend/world.db"]);

        var output = Xvfb.RunGameExpecting(1, "--frames", "30", "--screenshot", folder["fault.png"], "--data-dir", folder["data"], "--cache-dir", folder["cache"]);
        var picture = folder["fault.png"];

        Assert.Contains(folder["data/localbackend/world.db"], output);
        // The failed start must leave the directory in place, not delete or replace it.
        Assert.True(Directory.Exists(folder["data/localbackend/world.db"]));
        Assert.Equal(Rgb(UiPalette.Bg), Picture.PixelAt(picture, 100, 100));
        Assert.Equal(Rgb(UiPalette.Surface), Picture.PixelAt(picture, 330, 300));
        // The area is 590 by 130, or 76,700 pixels, so more than 3,835 must differ from the card's
        // surface.
        Assert.True(Picture.ShareUnlike(picture, 345, 265, 935, 395, Rgb(UiPalette.Surface)) > 0.05, "no title or message on the card");
    }

    /// <summary>
    /// Rounds each channel from 0–1 to 0–255; the comparisons above are exact, without the
    /// tolerance of Picture.Showing.
    /// </summary>
    private static (int, int, int) Rgb(Color colour) =>
        ((int)MathF.Round(colour.R * 255f), (int)MathF.Round(colour.G * 255f), (int)MathF.Round(colour.B * 255f));
}
