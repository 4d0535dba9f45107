/*
 * Checks the notification column first through the scene's view objects in a headless engine, then
 * through single pixels of a screenshot from a virtual display. The vertical axes differ: a larger
 * Position.Y is higher in the scene, while a larger y is lower in the picture. Rgb turns palette
 * colours into the integer triples that Picture returns.
 */
using com.quorvane.larkspire.mvcs.homeNotifications.view.assistant;
using Larkspire.Desktop.Scenes;
using Larkspire.Desktop.Tests.Support;
using Larkspire.Engine;
using Larkspire.Ui;

namespace Larkspire.Desktop.Tests;

/// <summary>The home notification column demo: the sponsor hint above the tutorial tile at two of three.</summary>
[Collection("window")]
public class NotificationsDemoSceneTests
{
    [Fact]
    public void TheSponsorHintStandsAboveTheTutorialTileAtTwoOfThreeWithACashReward()
    {
        using var host = new HeadlessEngine(new EngineOptions { WindowWidth = 1280, WindowHeight = 720, LogToConsole = false });
        var scene = NotificationsDemoScene.Build(host.Engine, null);
        host.RunFor(0.5f);

        Assert.IsType<SponsorAssistantValidator>(scene.Assistant!.Shown);
        Assert.True(scene.Assistant.SceneObject.ActiveSelf && scene.Tutorial!.SceneObject.ActiveSelf);
        Assert.True(scene.Assistant.Transform.Position.Y > scene.Tutorial.Transform.Position.Y);
        Assert.Equal((2, 3), (scene.Tutorial.currentStep, scene.Tutorial.maxStep));
        // Both icons are checked, since a cash reward must also leave the coin icon off.
        Assert.True(scene.Tutorial.rewardIconCash!.SceneObject.ActiveSelf);
        Assert.False(scene.Tutorial.rewardIconCoin!.SceneObject.ActiveSelf);
        Assert.Equal("2 M", scene.Tutorial.rewardAmount!.Text);
    }

    [XvfbFact]
    public void TheWindowDrawsTheHintTileAboveTheTutorialTile()
    {
        using var folder = new TempFolder();
        Xvfb.RunGame("--scene", NotificationsDemoScene.SceneName, "--frames", "30", "--screenshot", folder["notifications.png"], "--data-dir", folder["data"], "--cache-dir", folder["cache"]);
        var picture = folder["notifications.png"];
        var (width, height, colours) = Picture.Read(picture);

        Assert.Equal((1280, 720), (width, height));
        Assert.True(colours > 10, $"only {colours} colours: no text or shapes were drawn");
        // Two tiles in the right column, the hint's on top, a gap between them; the cash icon on the tutorial tile.
        Assert.Equal(Rgb(UiPalette.Surface), Picture.PixelAt(picture, 990, 40));
        // Going down x 990, y 40 is on the hint, 140 in the gap and 156 on the tutorial tile; a
        // tutorial tile 16 pixels higher would cover the gap sample.
        Assert.NotEqual(Rgb(UiPalette.Surface), Picture.PixelAt(picture, 990, 140));
        Assert.Equal(Rgb(UiPalette.Surface), Picture.PixelAt(picture, 990, 156));
        Assert.Equal(Rgb(UiPalette.Positive), Picture.PixelAt(picture, 1081, 212));
    }

    /// <summary>
    /// Rounds instead of truncating: a channel of 0.5 gives 127.5 and so 128. The comparisons are
    /// exact, so being one off would fail them.
    /// </summary>
    private static (int, int, int) Rgb(Color colour) =>
        ((int)MathF.Round(colour.R * 255), (int)MathF.Round(colour.G * 255), (int)MathF.Round(colour.B * 255));
}
