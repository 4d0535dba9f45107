using Larkspire.Desktop.Scenes;
using Larkspire.Desktop.Tests.Support;
using Larkspire.Ui;

namespace Larkspire.Desktop.Tests;

/// <summary>The office page's rumour tile with a rumour toast over it, in a window at 16:9 and 4:3.</summary>
[Collection("window")]
public class RumorsDemoSceneTests
{
    [XvfbTheory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    public void TheToastOfARumourAboutTheManagerStandsOverTheRumourTile(int width, int height)
    {
        using var folder = new TempFolder();
        var picture = folder[$"rumours-{width}x{height}.png"];
        Xvfb.RunGameOnScreen(width, height, "--scene", RumorsDemoScene.SceneName, "--frames", "45", "--culture", "en-GB", "--window-size", $"{width}x{height}",
            "--screenshot", picture, "--data-dir", folder["data"], "--cache-dir", folder["cache"]);

        // The toast's accent strip runs across the top part of the window; the tile's raised rows fill the lower left.
        var accent = Picture.Showing(UiPalette.Accent);
        var strip = Enumerable.Range(0, height / 3).Max(y => Enumerable.Range(0, width).Count(x => accent(Picture.PixelAt(picture, x, y))));
        Assert.True(strip > width / 3, $"the toast's strip spans only {strip} of {width}");
        var raised = Picture.Showing(UiPalette.SurfaceRaised);
        var rows = Enumerable.Range(height / 2, height / 2).Count(y => raised(Picture.PixelAt(picture, width / 4, y)));
        Assert.True(rows > height / 8, $"only {rows} raised pixels down the rumour tile");
    }
}
