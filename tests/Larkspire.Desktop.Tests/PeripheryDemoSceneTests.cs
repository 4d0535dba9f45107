/*
 * Checks one demo scene in two ways. The headless facts build it through Demo() in a one-second
 * run and read component state through the static finders, so they work only while that engine is
 * alive, and each disposes it at its end. The window tests run the game with command line
 * arguments on a virtual display and read pixels from the screenshot it writes. Rgb links the
 * palette to both, turning float colours into byte triples that can be compared exactly. The pixel
 * positions belong to one window size each, so a change to the scene's layout must be followed
 * here.
 */
using Assets.Scripts.util.NGUI;
using com.quorvane.larkspire.mvcs.common.view.ui;
using com.quorvane.larkspire.mvcs.home.view.ui;
using com.quorvane.larkspire.util.view.ui;
using Larkspire.Desktop.Scenes;
using Larkspire.Desktop.Tests.Support;
using Larkspire.Engine;
using Larkspire.Ui;

namespace Larkspire.Desktop.Tests;

/// <summary>The small components' demo, headless and in a window on a virtual display.</summary>
[Collection("window")]
public class PeripheryDemoSceneTests
{
    [Fact]
    public void TheDemoShowsItsSpinnersTabsTooltipsRowBoostsAndWrappedText()
    {
        using var host = Demo();

        Assert.Equal(2, EngineObject.FindObjectsOfType<SpinnerFeature>().Length);
        Assert.True(SceneObject.Find("UI Root/Demo/Spinners/Tile/Blocked")!.ActiveSelf);
        var tabs = EngineObject.FindObjectOfType<UITab>()!;
        Assert.Equal("SquadTab", tabs.selected!.Name);
        // The names are sorted because the finder's order is not relied on: one active "Left" and
        // one active "Right" variant pass whichever tooltip is found first.
        var variants = EngineObject.FindObjectsOfType<UITooltipExtented>().Select(t => t.activeTooltip!.Name).Order();
        Assert.Equal(["Left", "Right"], variants);
        Assert.False(EngineObject.FindObjectOfType<PeripheryDemoScene>()!.SlideIn!.isHidden);
        // The labels are looked up by name, so the expected texts follow the order Form, Fitness,
        // Morale: a gain shows its plus sign, a loss its minus, and the last one stays empty.
        Assert.Equal(["+3", "-2", ""], new[] { "Form", "Fitness", "Morale" }.Select(n => SceneObject.Find($"UI Root/Demo/Boosts/{n} boost")!.GetComponent<UIStrengthBoost>()!.label!.Text));
        var text = EngineObject.FindObjectOfType<PeripheryDemoScene>()!.CardText!.Text;
        Assert.Contains('\n', text);
        // Wrapping may only insert line breaks. Taking them out must give back the source text
        // exactly, so a wrap that swallowed the space at a break would fail here.
        Assert.Equal(PeripheryDemoScene.WrappedText, text.Replace("\n", string.Empty, StringComparison.Ordinal));
    }

    [Fact]
    public void TheDemoShowsAPagerGainingItsSecondPageNamedColoursATiltAndAMorphedHead()
    {
        using var host = Demo();
        var scene = EngineObject.FindObjectOfType<PeripheryDemoScene>()!;

        var pager = scene.Pager!;
        Assert.True(scene.SecondPage!.ActiveSelf);
        Assert.Equal(2u, pager.childCount);
        // Same compares references: a drag handle left pointing at another scroll view than the
        // pager's own would fail, even if that view looked alike.
        Assert.All(pager.GetComponentsInChildren<UiDragScrollView>(), drag => Assert.Same(pager.scrollView, drag.ScrollView));
        Assert.Equal("First page", pager.centerOnchild!.CenteredObject!.Name);
        Assert.Equal(["NESTED PAGER", "COLOUR PLACEHOLDERS"], new[] { "Pager", "Colours" }.Select(n => SceneObject.Find($"UI Root/Demo/{n}/Heading")!.GetComponent<UiLabel>()!.Text));

        // The parsed glyphs must spell the plain sentence, so no placeholder or tag is left in it.
        // The first glyph lies in "Gold" and the last in "sky", so their tints show that each of
        // these words took its own colour.
        var glyphs = UiText.Parse(scene.ColourLabel!.Text, true);
        Assert.Equal("Gold grass sky", string.Concat(glyphs.Select(g => g.Character)));
        Assert.Equal(Rgb(UiPalette.Gold), Rgb(glyphs[0].Tint!.Value));
        Assert.Equal(Rgb(UiPalette.Accent), Rgb(glyphs[^1].Tint!.Value));

        Assert.True(scene.Tilt!.Enabled);
        // Only a clear departure from the rest rotation is asked for, not an exact pose.
        Assert.True(QuaternionMath.Angle(PeripheryDemoScene.CubeRest, scene.Tilt.Transform.Rotation) > 1f);
        var morphed = scene.Head!.GetComponentInChildren<SkinnedMeshRenderer>()!.SharedMesh!;
        Assert.NotSame(scene.Head.baseMesh, morphed);
        // The shown mesh must be more than a tenth taller than the base: a base height of 2 would
        // need more than 2.2.
        Assert.True(morphed.Bounds.Size.Y > scene.Head.baseMesh!.Bounds.Size.Y * 1.1f);
    }

    [Fact]
    public void ATapOnATabSelectsIt()
    {
        using var host = Demo();

        DemoClick.On(host, "UI Root/Demo/Tabs/TabBar/TacticsTab");

        Assert.Equal("TacticsTab", EngineObject.FindObjectOfType<UITab>()!.selected!.Name);
        // The tap is checked at the tab component and at the label, so a selection that changes
        // without the label following fails.
        Assert.Equal("Shows TacticsContent", SceneObject.Find("UI Root/Demo/Tabs/Shown")!.GetComponent<UiLabel>()!.Text);
    }

    [XvfbFact]
    public void TheDemoDrawsEveryComponent()
    {
        using var folder = new TempFolder();
        // The run gets data and cache folders of its own, so nothing stored by another run can
        // change what is drawn.
        Xvfb.RunGame("--scene", PeripheryDemoScene.SceneName, "--frames", "45", "--screenshot", folder["periphery.png"], "--data-dir", folder["data"], "--cache-dir", folder["cache"]);
        var picture = folder["periphery.png"];
        var (width, height, colours) = Picture.Read(picture);

        Assert.Equal((1280, 720), (width, height));
        Assert.True(colours > 30, $"only {colours} colours: no text or shapes were drawn");
        // The first tab is selected and tinted, the second is not.
        Assert.Equal(Rgb(UiPalette.Primary), Picture.PixelAt(picture, 440, 160));
        Assert.Equal(Rgb(UiPalette.Stroke), Picture.PixelAt(picture, 590, 160));
        // The tooltip of the left half opens to the right, the one of the right half to the left.
        Assert.Equal(Rgb(UiPalette.Accent), Picture.PixelAt(picture, 340, 370));
        Assert.Equal(Rgb(UiPalette.Warning), Picture.PixelAt(picture, 720, 370));
        // The preset row has slid in.
        Assert.Equal(Rgb(UiPalette.Accent), Picture.PixelAt(picture, 100, 590));
        // The spinner's ring on the button and the wrapped 3D text.
        Assert.True(Picture.ShareUnlike(picture, 180, 128, 220, 166, Rgb(UiPalette.Primary)) > 0.1, "no spinner on the button");
        // Glyph edges are blended and strokes are thin, so no single pixel is reliable. It is
        // enough that over 5 percent of the rectangle differs from the background.
        Assert.True(Picture.ShareUnlike(picture, 900, 100, 1270, 250, Rgb(UiPalette.Bg)) > 0.05, "no 3D text");
        // The pager's first page, the named colours, the tilted cube and the morphed head.
        Assert.Equal(Rgb(UiPalette.SurfaceRaised), Picture.PixelAt(picture, 700, 47));
        Assert.True(Picture.Share(picture, 980, 30, 1022, 55, Picture.Showing(UiPalette.Gold, 40)) > 0.05, "no gold text");
        // This rectangle starts at x 1024, just right of the gold one that ends at 1022, so the
        // two colours in swapped order would fail.
        Assert.True(Picture.Share(picture, 1024, 30, 1070, 55, Picture.Showing(UiPalette.Primary, 40)) > 0.05, "no grass-green text");
        // The box is meant to lie almost wholly on a solid object, hence a share of 0.8 instead of
        // the 0.05 used for text.
        Assert.True(Picture.ShareUnlike(picture, 945, 380, 985, 415, Rgb(UiPalette.Bg)) > 0.8, "no tilted cube");
        Assert.True(Picture.ShareUnlike(picture, 1055, 370, 1095, 425, Rgb(UiPalette.Bg)) > 0.8, "no head");
    }

    [XvfbFact]
    public void AtFourToThreeTheNewCardsAndTheWorldObjectsStillShow()
    {
        using var folder = new TempFolder();
        Xvfb.RunGame("--scene", PeripheryDemoScene.SceneName, "--frames", "45", "--window-size", "1024x768", "--screenshot", folder["periphery.png"], "--data-dir", folder["data"], "--cache-dir", folder["cache"]);
        var picture = folder["periphery.png"];

        var (width, height, _) = Picture.Read(picture);
        Assert.Equal((1024, 768), (width, height));
        // Interface points follow from the wide test: the scale is 1024 / 1280 = 0.8, and the 768
        // - 576 = 192 spare rows put 96 above. The gold rectangle's corner (980, 30) thus becomes
        // (784, 120).
        Assert.Equal(Rgb(UiPalette.SurfaceRaised), Picture.PixelAt(picture, 560, 132));
        Assert.True(Picture.Share(picture, 784, 120, 818, 142, Picture.Showing(UiPalette.Gold, 40)) > 0.05, "no gold text");
        // The cube and the head do not follow the interface's 0.8. Their places fit a scale by
        // window height about the centre: the head's left edge 1055 gives (1055 - 640) * 768 / 720
        // + 512, about 955, close to the 958 used below.
        Assert.True(Picture.ShareUnlike(picture, 848, 410, 872, 440, Rgb(UiPalette.Bg)) > 0.8, "no tilted cube");
        Assert.True(Picture.ShareUnlike(picture, 958, 405, 994, 445, Rgb(UiPalette.Bg)) > 0.8, "no head");
    }

    /// <summary>
    /// Rounds instead of truncating, so that a channel stored as 217 / 255 cannot come out as 216
    /// through float error. Alpha is dropped.
    /// </summary>
    private static (int, int, int) Rgb(Color colour) =>
        ((int)MathF.Round(colour.R * 255), (int)MathF.Round(colour.G * 255), (int)MathF.Round(colour.B * 255));

    /// <summary>
    /// The second of running time lets the row slide in and the second page arrive before anything
    /// is asserted. The caller owns the host and must dispose it.
    /// </summary>
    private static HeadlessEngine Demo()
    {
        var host = new HeadlessEngine(new EngineOptions { WindowWidth = 1280, WindowHeight = 720, LogToConsole = false });
        PeripheryDemoScene.Build(host.Engine, null);
        host.RunFor(1f);
        return host;
    }
}
