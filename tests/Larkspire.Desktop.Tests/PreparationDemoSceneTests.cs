/*
 * Runs three scenes with fixed data on a virtual display and compares single pixels of their
 * screenshots with palette colours. Each test makes its own run with its own folders and picture,
 * so none depends on another. The probed points belong to the scenes' layout at the window size
 * the first test asserts, and they must move when that layout does.
 */
using Larkspire.Desktop.Scenes;
using Larkspire.Desktop.Tests.Support;
using Larkspire.Engine;
using Larkspire.Ui;

namespace Larkspire.Desktop.Tests;

/// <summary>The screens around the next match with fixed data, in a window on a virtual display.</summary>
[Collection("window")]
public class PreparationDemoSceneTests
{
    [XvfbFact]
    public void ARunningPreparationWithItsEarlyFinishAndTheBarsOfItsRaise()
    {
        using var folder = new TempFolder();
        Xvfb.RunGame("--scene", PreparationDemoScene.ClubPreparationSceneName, "--frames", "45", "--screenshot", folder["club.png"], "--data-dir", folder["data"], "--cache-dir", folder["cache"]);
        var picture = folder["club.png"];
        var (width, height, colours) = Picture.Read(picture);

        Assert.Equal((1280, 720), (width, height));
        Assert.True(colours > 30, $"only {colours} colours: no text or shapes were drawn");
        Assert.Equal(Rgb(UiPalette.Primary), Picture.PixelAt(picture, 200, 560));
        Assert.Equal(Rgb(UiPalette.Primary), Picture.PixelAt(picture, 900, 156));
        Assert.Equal(Rgb(UiPalette.Accent), Picture.PixelAt(picture, 1000, 542));
        Assert.Equal(Rgb(UiPalette.Stroke), Picture.PixelAt(picture, 1000, 176));
    }

    [XvfbFact]
    public void ALeagueSlotWithTheOwnMatchHighlightedAndThePlayedResults()
    {
        using var folder = new TempFolder();
        Xvfb.RunGame("--scene", PreparationDemoScene.ScheduleSceneName, "--frames", "45", "--screenshot", folder["schedule.png"], "--data-dir", folder["data"], "--cache-dir", folder["cache"]);
        var picture = folder["schedule.png"];

        Assert.Equal(Rgb(UiPalette.Accent), Picture.PixelAt(picture, 300, 200));
        // These three points share the x of the accent probe above and must show the plain raised
        // surface, so a highlight spread over the other rows would fail.
        foreach (var y in new[] { 274, 338, 594 })
        {
            Assert.Equal(Rgb(UiPalette.SurfaceRaised), Picture.PixelAt(picture, 300, y));
        }
        Assert.Equal(Rgb(UiPalette.Primary), Picture.PixelAt(picture, 230, 125));
    }

    [XvfbFact]
    public void TheOverviewWithTheReportOfAnAnalystOfLevelTwoAndTheLitPreparationTiles()
    {
        using var folder = new TempFolder();
        Xvfb.RunGame("--scene", PreparationDemoScene.OverviewSceneName, "--frames", "45", "--screenshot", folder["overview.png"], "--data-dir", folder["data"], "--cache-dir", folder["cache"]);
        var picture = folder["overview.png"];

        Assert.Equal(Rgb(UiPalette.Accent), Picture.PixelAt(picture, 850, 235));
        Assert.Equal(Rgb(UiPalette.Accent), Picture.PixelAt(picture, 985, 345));
        // This point combines the x of the first probe with the y of the second. It must stay
        // unlit, which shows that the accent depends on both column and row and does not fill the
        // whole area.
        Assert.NotEqual(Rgb(UiPalette.Accent), Picture.PixelAt(picture, 850, 345));
        Assert.Equal(Rgb(UiPalette.SurfaceRaised), Picture.PixelAt(picture, 70, 600));
        // The preparation tile's bar fill takes the colour of the band "not prepared".
        Assert.Equal((217, 77, 77), Picture.PixelAt(picture, 1045, 630));
    }

    /// <summary>
    /// Palette channels run from 0 to 1 and decoded pixels from 0 to 255. Rounding to the nearest
    /// step is what makes exact equality usable above.
    /// </summary>
    private static (int, int, int) Rgb(Color colour) =>
        ((int)MathF.Round(colour.R * 255), (int)MathF.Round(colour.G * 255), (int)MathF.Round(colour.B * 255));
}
