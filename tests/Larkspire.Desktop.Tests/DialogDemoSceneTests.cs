/*
 * Drives the dialog demo by clicking its control buttons and checks the dialogs and screens that
 * result. Most tests build the scene on a headless engine through Demo, which also waits out the
 * first screen's entry, and then read the live view objects. The last one runs the game on a
 * virtual display and judges the saved screenshot by its pixels.
 */
using com.quorvane.larkspire.mvcs.common.view.ui;
using com.quorvane.larkspire.mvcs.game.view;
using Larkspire.Desktop.Scenes;
using Larkspire.Desktop.Tests.Support;
using Larkspire.Engine;
using Larkspire.Ui;

namespace Larkspire.Desktop.Tests;

/// <summary>The dialog and screen change demo, headless and in a window on a virtual display.</summary>
[Collection("window")]
public class DialogDemoSceneTests
{
    [Fact]
    public void TheLanguageSwitchRelocalisesTheOpenDialog()
    {
        using var host = Demo();
        // The built scene must already hold exactly one decision dialog. The same object is read
        // after each switch, so its texts have to change in place.
        var decision = (UiModalDecision)Assert.Single(EngineObject.FindObjectsOfType<UiModalDecision>());
        Assert.Equal(("CANCEL", "This dialog follows the language switch."), (decision.noLabel!.Text, decision.message!.Text));

        ClickOn(host, "Language");

        Assert.Equal(("ABBRECHEN", "DIALOG-DEMO", "Dieser Dialog folgt dem Sprachschalter."), (decision.noLabel.Text, decision.headline!.Text, decision.message.Text));
        ClickOn(host, "Language");
        Assert.Equal("CANCEL", decision.noLabel.Text);
    }

    [Theory]
    [InlineData("Info", typeof(UiModalMessage))]
    [InlineData("Error", typeof(UiModalMessage))]
    [InlineData("Tutorial decision", typeof(UiModalTutorialDecision))]
    [InlineData("Text input", typeof(UiModalInput))]
    [InlineData("Rating", typeof(UIRateTheApp))]
    [InlineData("Update message", typeof(UIUpdateMessage))]
    public void EachButtonRaisesItsDialogKind(string button, Type kind)
    {
        using var host = Demo();
        var root = UiRoot.All.Single(r => r.Name == "UI Root");
        int Open() => root.GetComponentsInChildren<Behaviour>().Count(kind.IsInstanceOfType);
        // The scene may have dialogs open from the start, so the count is taken before the click
        // and only the increase is checked.
        var before = Open();

        ClickOn(host, button);

        Assert.Equal(before + 1, Open());
    }

    [Fact]
    public void TheHostBringsTheSecondScreenInForwardAndTheFirstBack()
    {
        using var host = Demo();
        var content = EngineObject.FindObjectOfType<MenuContentView>()!;
        Assert.Equal("FirstScreen", content.currentView?.Name);

        ClickOn(host, "Forward");
        // A screen change takes time. The current view is read only after a second of engine time.
        host.RunFor(1f);
        Assert.Equal("SecondScreen", content.currentView?.Name);

        ClickOn(host, "Back");
        host.RunFor(1f);
        Assert.Equal("FirstScreen", content.currentView?.Name);
        // The screen that was left must also be switched off, so just one child of the content may
        // be active.
        Assert.Single(content.Transform.Cast<Larkspire.Engine.Transform>(), t => t.SceneObject.ActiveSelf);
    }

    [XvfbFact]
    public void TheDemoDrawsADialogOverTheDimmedScreen()
    {
        using var folder = new TempFolder();
        Xvfb.RunGame("--scene", DialogDemoScene.SceneName, "--frames", "30", "--screenshot", folder["dialogs.png"], "--data-dir", folder["data"], "--cache-dir", folder["cache"]);
        var (width, height, colours) = Picture.Read(folder["dialogs.png"]);

        Assert.Equal((1280, 720), (width, height));
        Assert.True(colours > 50, $"only {colours} colours: no text or shapes were drawn");
        // These two points must match exactly, while the corner below only has to be darker than
        // (14, 26, 43) in each channel.
        Assert.Equal((0x16, 0x26, 0x3D), Picture.PixelAt(folder["dialogs.png"], 640, 300));
        Assert.Equal((0x2F, 0xBF, 0x71), Picture.PixelAt(folder["dialogs.png"], 880, 460));
        var (r, g, b) = Picture.PixelAt(folder["dialogs.png"], 1250, 20);
        Assert.True(r < 0x0E && g < 0x1A && b < 0x2B, $"the corner ({r}, {g}, {b}) is not dimmed");
    }

    private static HeadlessEngine Demo()
    {
        var host = new HeadlessEngine(new EngineOptions { WindowWidth = 1280, WindowHeight = 720, LogToConsole = false });
        DialogDemoScene.Build(host.Engine, null);

        // Until the first screen is in, the host's blocker takes every touch.
        host.RunFor(1f);
        return host;
    }

    /// <summary>
    /// Buttons are addressed by their path in the scene, so renaming one or moving it out of
    /// Controls breaks these tests.
    /// </summary>
    private static void ClickOn(HeadlessEngine host, string name) => DemoClick.On(host, "UI Root/Controls/" + name);
}
