using Larkspire.Desktop.Scenes;
using Larkspire.Desktop.Tests.Support;
using Larkspire.Engine;
using Larkspire.Ui;

namespace Larkspire.Desktop.Tests;

/// <summary>The player detail screen's panels in a real window at 16:9 and 4:3, each in one negotiation state of the buying manager.</summary>
[Collection("window")]
public class NegotiationDemoSceneTests
{
    // The club panel fills the upper right, the contract panel the lower right, split a little below the middle; "+" means the panel shows buttons.
    [XvfbTheory]
    [InlineData(NegotiationDemoScene.RejectedSceneName, 1280, 720, "+-")]
    [InlineData(NegotiationDemoScene.RejectedSceneName, 1024, 768, "+-")]
    [InlineData(NegotiationDemoScene.ClaimsSceneName, 1280, 720, "+-")]
    [InlineData(NegotiationDemoScene.ClaimsSceneName, 1024, 768, "+-")]
    [InlineData(NegotiationDemoScene.ContractSceneName, 1280, 720, "-+")]
    [InlineData(NegotiationDemoScene.ContractSceneName, 1024, 768, "-+")]
    [InlineData(NegotiationDemoScene.SigningSceneName, 1280, 720, "-+")]
    [InlineData(NegotiationDemoScene.SigningSceneName, 1024, 768, "-+")]
    public void EachStateDrawsItsPanelWithItsButtonsAndLeavesTheOtherEmpty(string scene, int width, int height, string buttons)
    {
        using var folder = new TempFolder();
        var shot = folder[scene + ".png"];
        Xvfb.RunGameOnScreen(width, height, "--scene", scene, "--frames", "40", "--window-size", $"{width}x{height}", "--screenshot", shot,
            "--data-dir", folder["data"], "--cache-dir", folder["cache"]);

        var (shotWidth, shotHeight, colours) = Picture.Read(shot);
        Assert.Equal((width, height), (shotWidth, shotHeight));
        Assert.True(colours > 30, $"only {colours} colours");
        // The buttons' green, a hovered one a little lighter.
        static bool primary((int R, int G, int B) p) => p.G > p.R + 60 && p.G > p.B + 40;
        var split = (int)(height * 0.55);
        var club = Picture.Share(shot, width / 2, 0, width, split, primary);
        var contract = Picture.Share(shot, width / 2, split, width, height, primary);
        Assert.Equal(buttons, (club > 0.02 ? "+" : "-") + (contract > 0.02 ? "+" : "-"));
        if (scene == NegotiationDemoScene.RejectedSceneName)
        {
            Assert.True(Picture.Share(shot, width / 2, 0, width, split, Picture.Showing(UiPalette.Gold)) > 0.002, "no patience bar");
        }
    }
}
