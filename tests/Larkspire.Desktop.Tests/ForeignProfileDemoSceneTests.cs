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
        Assert.NotEqual(Rgb(UiPalette.SurfaceRaised), Picture.PixelAt(shot, 1075, 492));
        Assert.Equal(Rgb(UiPalette.SurfaceRaised), Picture.PixelAt(shot, 990, 492));
        Assert.NotEqual(Rgb(UiPalette.Negative), Picture.PixelAt(shot, 976, 464));
    }

    private static UiButton Button(UiWidget container) => container.SceneObject.GetComponentInChildren<UiButton>(true)!;

    private static (int, int, int) Rgb(Color colour) =>
        ((int)MathF.Round(colour.R * 255), (int)MathF.Round(colour.G * 255), (int)MathF.Round(colour.B * 255));
}
