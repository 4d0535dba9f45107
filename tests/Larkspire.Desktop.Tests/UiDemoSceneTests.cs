/*
 * Checks the UI toolkit's demo scene at three levels. The option parser and GameHost.Run are
 * tested by their results and exit codes, the form is played headless with a simulated pointer and
 * keyboard, and the window test samples pixels of a screenshot. ClickOn turns a scene object's
 * position into a screen point for the headless play. AssertTexturedNotSolid reads the window
 * test's screenshot to tell real textures from filled rectangles.
 */
using Larkspire.Desktop.Scenes;
using Larkspire.Desktop.Tests.Support;
using Larkspire.Engine;
using Larkspire.LocalBackend.Hosting;
using Larkspire.Ui;

namespace Larkspire.Desktop.Tests;

/// <summary>The toolkit's demo scene in a real window on a virtual display, and its option.</summary>
[Collection("window")]
public class UiDemoSceneTests
{
    [Fact]
    public void AnUnknownSceneNameIsRefused()
    {
        using var folder = new TempFolder();

        var code = GameHost.Run(new DesktopOptions { Headless = true, Frames = 1, Scene = "nowhere", DataDirectory = folder["data"], CacheDirectory = folder["cache"] }, BackendLaunchOptions.Read([], _ => null));

        // Exit code 2 marks the refused scene; a normal run returns 0, as the next test shows.
        Assert.Equal(2, code);
    }

    [Theory]
    [InlineData(UiDemoScene.SceneName)]
    [InlineData(DialogDemoScene.SceneName)]
    [InlineData(NavigationDemoScene.SceneName)]
    [InlineData(FriendlyDemoScene.SceneName)]
    public void TheDemoSceneRunsWithoutAWindow(string scene)
    {
        using var folder = new TempFolder();

        var code = GameHost.Run(new DesktopOptions { Headless = true, Frames = 5, Scene = scene, DataDirectory = folder["data"], CacheDirectory = folder["cache"] }, BackendLaunchOptions.Read([], _ => null));

        Assert.Equal(0, code);
    }

    [Fact]
    public void APlayerCanPickADifficultyNameTheClubAndSave()
    {
        using var host = new HeadlessEngine(new EngineOptions { WindowWidth = 1280, WindowHeight = 720, LogToConsole = false });
        UiDemoScene.Build(host.Engine, null);
        var root = UiRoot.All.Single();
        host.Step();

        ClickOn(host, root, "Hard");
        ClickOn(host, root, "NameField");
        // The name contains text shaped like a colour tag, which must stay literal: StripMarkup
        // has to give it back whole, brackets included.
        host.TypeText("Harbour Town [FF0000]");
        host.Step();
        ClickOn(host, root, "SaveButton");

        var status = SceneObject.Find("UI Root/Card/Status")!.GetComponent<UiLabel>()!;
        Assert.Equal("Saved Harbour Town [FF0000] on Hard", UiText.StripMarkup(status.Text));
        // ProcessedText is the message after line wrapping, so a line break stands where the text
        // above has a space.
        Assert.Equal("Saved Harbour Town [FF0000] on\nHard", status.ProcessedText);
        Assert.Equal(0.45f, SceneObject.Find("UI Root/Card/Progress")!.GetComponent<UiProgressBar>()!.Value, 0.001f);
        // Choosing Hard must switch Normal off, as the two exclude each other.
        Assert.False(SceneObject.Find("UI Root/Card/Normal")!.GetComponent<UiToggle>()!.Value);
    }

    /// <summary>
    /// Finds the named child of the card, takes its world position to root units and then to screen
    /// pixels, and clicks there. The frames afterwards let the click be handled before the caller
    /// goes on.
    /// </summary>
    private static void ClickOn(HeadlessEngine host, UiRoot root, string name)
    {
        var target = SceneObject.Find("UI Root/Card/" + name)!;
        var local = root.Transform.InverseTransformPoint(target.Transform.Position);
        var point = root.RootToScreen(new System.Numerics.Vector2(local.X, local.Y));
        host.MovePointer(point.X, point.Y);
        host.PressMouseButton();
        host.ReleaseMouseButton();
        host.RunFrames(3);
    }

    [Fact]
    public void TheSceneOptionIsParsed()
    {
        Assert.True(DesktopOptions.TryParse(["--scene", "ui-demo"], out var options, out _));
        Assert.Equal("ui-demo", options.Scene);
        Assert.False(DesktopOptions.TryParse(["--scene"], out _, out var error));
        Assert.Equal("--scene needs a value", error);
    }

    [XvfbFact]
    public void TheDemoSceneDrawsTheCardItsControlsAndTheirPaletteColours()
    {
        using var folder = new TempFolder();
        Xvfb.RunGame("--scene", "ui-demo", "--frames", "20", "--screenshot", folder["demo.png"], "--data-dir", folder["data"], "--cache-dir", folder["cache"]);
        var (width, height, colours) = Picture.Read(folder["demo.png"]);
        Assert.Equal((1280, 720), (width, height));
        Assert.True(colours > 50, $"only {colours} colours: no text or shapes were drawn");
        Assert.Equal((0x0E, 0x1A, 0x2B), Picture.PixelAt(folder["demo.png"], 40, 40));
        Assert.Equal((0x16, 0x26, 0x3D), Picture.PixelAt(folder["demo.png"], 980, 420));
        Assert.Equal((0x2F, 0xBF, 0x71), Picture.PixelAt(folder["demo.png"], 800, 575));
        AssertTexturedNotSolid(folder["demo.png"]);
    }

    // A quad drawn without its texture fills its whole rectangle with the tint: the star's corners turn gold
    // and each glyph of "SAVE" becomes a block that covers most of the caption.
    private static void AssertTexturedNotSolid(string path)
    {
        var surface = (0x16, 0x26, 0x3D);
        Assert.Equal((0xF2, 0xC2, 0x30), Picture.PixelAt(path, 753, 147));
        // The corners are 18 pixels from the star's centre at (753, 147), both across and down.
        foreach (var (x, y) in new[] { (735, 129), (771, 129), (735, 165), (771, 165) })
        {
            Assert.Equal(surface, Picture.PixelAt(path, x, y));
        }

        // Measures the share of the 48 × 18 pixel caption area that isn't button green: under 0.2
        // the text is missing or too thin, over 0.6 the glyphs are blocks.
        var ink = Picture.ShareUnlike(path, 836, 550, 884, 568, (0x2F, 0xBF, 0x71));
        Assert.InRange(ink, 0.2, 0.6);
    }
}
