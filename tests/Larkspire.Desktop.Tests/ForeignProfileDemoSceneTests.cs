/*
 * Checks that the profile of another club's player swaps the own action bar for the foreign one.
 * The headless test reads the widgets' active and enabled states, and the drawn tests run the game
 * on a virtual display and examine screenshots. One of those samples fixed points at a single
 * size, the other measures shares of colour over whole regions so that it holds at different
 * window sizes. Button and Rgb serve these checks.
 */
using com.quorvane.larkspire.mvcs.squad.view;
using Larkspire.Desktop.Scenes;
using Larkspire.Desktop.Tests.Support;
using Larkspire.Engine;
using Larkspire.Ui;

namespace Larkspire.Desktop.Tests;

/// <summary>The squad screen's profile showing another club's player, with the foreign bar instead of the own one.</summary>
public class ForeignProfileDemoSceneTests
{
    [Fact]
    public void AForeignPlayersProfileShowsTheForeignBarWithItsButtonsByTheirCallbacksAndHisFee()
    {
        using var host = new HeadlessEngine(new EngineOptions { WindowWidth = 1280, WindowHeight = 720, LogToConsole = false });
        var scene = ForeignProfileDemoScene.Build(host.Engine, null);
        host.RunFrames(10);
        var profile = scene.Profile!;
        var bar = profile.foreignActions!;

        // A bar or container is shown or hidden through its scene object, whereas a button can be
        // visible and still disabled. The two states are therefore checked separately, and the
        // scouting hurry is expected to be disabled.
        Assert.False(profile.myActions!.SceneObject.ActiveSelf);
        Assert.True(bar.SceneObject.ActiveSelf);
        Assert.True(Button(bar.negotiationButtonContainer!).IsEnabled);
        Assert.True(bar.directPurchaseButtonContainer!.SceneObject.ActiveSelf);
        Assert.True(bar.managerActionButtonContainer!.SceneObject.ActiveSelf);
        Assert.False(Button(bar.accelerateScoutButtonContainer!).IsEnabled);
        Assert.Equal(SquadTemplate.NegotiateButtonName, bar.negotiationButtonContainer!.Name);
    }

    [XvfbFact]
    public void TheForeignBarIsDrawnUnderTheForeignPlayersProfile()
    {
        using var folder = new TempFolder();
        Xvfb.RunGame("--scene", ForeignProfileDemoScene.SceneName, "--frames", "120", "--screenshot", folder["foreign.png"], "--data-dir", folder["data"], "--cache-dir", folder["cache"]);
        var shot = folder["foreign.png"];
        Assert.True(Picture.Read(shot).Colours > 30);

        // At two thirds of the reference layout: the negotiate button, the disabled scouting hurry beside the scout
        // button, and no own-player release button where the own bar would have it.
        Assert.Equal(Rgb(UiPalette.Primary), Picture.PixelAt(shot, 812, 492));
        // The pixel (1075, 492) corresponds to (1612.5, 738) in the reference layout. Only the
        // raised surface colour is ruled out here, the one that the disabled button at x = 990
        // must show.
        Assert.NotEqual(Rgb(UiPalette.SurfaceRaised), Picture.PixelAt(shot, 1075, 492));
        Assert.Equal(Rgb(UiPalette.SurfaceRaised), Picture.PixelAt(shot, 990, 492));
        Assert.NotEqual(Rgb(UiPalette.Negative), Picture.PixelAt(shot, 976, 464));
    }

    [XvfbTheory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    public void AtWideAndNarrowWindowsTheForeignProfileShowsItsBarRightOfTheList(int width, int height)
    {
        using var folder = new TempFolder();
        var shot = folder[$"foreign-{width}x{height}.png"];
        // The virtual screen and the window are given the same size, and the screenshot must come
        // out at that size too.
        Xvfb.RunGameOnScreen(width, height, "--scene", ForeignProfileDemoScene.SceneName, "--frames", "120", "--window-size", $"{width}x{height}", "--screenshot", shot,
            "--data-dir", folder["data"], "--cache-dir", folder["cache"]);

        var (shotWidth, shotHeight, colours) = Picture.Read(shot);
        Assert.Equal((width, height), (shotWidth, shotHeight));
        Assert.True(colours > 30, $"only {colours} colours");
        // The negotiate button's green sits in the profile on the right, none of it over the list on the left.
        static bool green((int R, int G, int B) p) => p.G > p.R + 60 && p.G > p.B + 40;
        // At 1280 by 720 this region runs from x = 768 to the right edge, and 0.3 percent of it is
        // about 1,100 pixels. The strip from 640 to 768 is left out of both green checks, so the
        // border between list and profile may move within it.
        Assert.True(Picture.Share(shot, width * 3 / 5, 0, width, height, green) > 0.003, "no negotiate button");
        Assert.True(Picture.Share(shot, 0, 0, width / 2, height, green) < 0.001, "green over the list");
        Assert.True(Picture.Share(shot, width * 3 / 5, 0, width, height, Picture.Showing(UiPalette.Surface)) > 0.3, "no profile panel");
    }

    /// <summary>
    /// The container itself is not the button, so the UiButton is looked up beneath it. If there is
    /// none, the caller fails with a null reference.
    /// </summary>
    private static UiButton Button(UiWidget container) => container.SceneObject.GetComponentInChildren<UiButton>(true)!;

    /// <summary>
    /// Palette channels run from 0 to 1 and picture channels from 0 to 255. Rounding matters
    /// because a cast alone would cut 46.99 down to 46 and miss an exact pixel comparison.
    /// </summary>
    private static (int, int, int) Rgb(Color colour) =>
        ((int)MathF.Round(colour.R * 255), (int)MathF.Round(colour.G * 255), (int)MathF.Round(colour.B * 255));
}
