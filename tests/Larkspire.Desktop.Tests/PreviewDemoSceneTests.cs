/*
 * Checks a demo of tiles, toasts, action prices, a double bar and a letterbox. The headless facts
 * start from Demo(), which has already run for one second, and then move time, touch a toast or
 * resize the window before reading the scene's public parts. Toasts wait in a static queue on
 * AbstractStackableUiMessage, which the tests read next to the toasts that are visible. The window
 * test runs the game for a screenshot and probes it with exact pixels and with Yellowish, which
 * counts coloured text.
 */
using Assets.Scripts.mvcs.common.view.ui;
using com.quorvane.larkspire.mvcs.common.view.ui;
using Larkspire.Desktop.Scenes;
using Larkspire.Desktop.Tests.Support;
using Larkspire.Engine;
using Larkspire.Ui;

namespace Larkspire.Desktop.Tests;

/// <summary>The tiles, toasts, action row and double bar demo, headless and in a window on a virtual display.</summary>
[Collection("window")]
public class PreviewDemoSceneTests
{
    [Fact]
    public void TheDemoLocksBothGatedTilesShowsOneToastPricesTheActionsAndFillsTheRightBar()
    {
        using var host = Demo();
        var scene = EngineObject.FindObjectOfType<PreviewDemoScene>()!;

        // Only the start of the label is compared, since the time after the colour tag falls while
        // the engine runs.
        Assert.StartsWith("CLOSES IN [EAED08FF]", scene.MatchTile!.stateLabel!.Text, StringComparison.Ordinal);
        Assert.True(scene.MatchTile.lockedOverlay!.ActiveSelf);
        Assert.False(scene.MatchTile.button!.IsEnabled);
        Assert.StartsWith("OPENS IN [EAED08FF]", scene.SeasonTile!.stateLabel!.Text, StringComparison.Ordinal);
        Assert.Equal(["TOAST NUMBER 1"], VisibleToasts());
        // The toast on show stays in the queue until it ends, so one visible toast goes with a
        // count of two.
        Assert.Equal(2, AbstractStackableUiMessage.toastQueue.Count);
        Assert.Equal(["25 MP", "25", "FREE"], Prices(scene));
        Assert.Equal(0.5f, scene.DoubleBar!.rightProgressBar!.Value);
        Assert.False(scene.LetterBox!.IsLetterBoxed);
    }

    [Fact]
    public void WhenTheFirstToastEndsTheLinkedOneFollowsAndATouchRunsItsCallback()
    {
        using var host = Demo();
        var scene = EngineObject.FindObjectOfType<PreviewDemoScene>()!;

        // Demo() has already run for a second, so the first toast is over by now and the second
        // may be about 1.5 seconds old. It must live longer than that for the checks below to find
        // it.
        host.RunFor(PreviewDemoScene.ToastSeconds + 0.5f);
        var linked = Assert.Single(AbstractStackableUiMessage.toastQueue);
        Assert.Equal(MenuLinkOptions.Shop, linked.linkOption);
        Assert.Equal(["TOAST NUMBER 2: TOUCH TO OPEN"], VisibleToasts());
        ((UIToastMessage)linked).OnClick();
        host.RunFrames(1);

        Assert.Equal("Opened by Toast number 2", scene.Opened!.Text);
        Assert.Empty(AbstractStackableUiMessage.toastQueue);
    }

    [Fact]
    public void ResizingTheWindowToFourByThreeLetterboxesThePicture()
    {
        using var host = Demo();
        var scene = EngineObject.FindObjectOfType<PreviewDemoScene>()!;

        host.Resize(1024, 768);
        host.RunFor(0.5f);

        Assert.True(scene.LetterBox!.IsLetterBoxed);
        // A 16:9 picture 1024 wide is 576 high, and 576 / 768 = 0.75. The spare quarter is split
        // evenly above and below, so the viewport starts at 0.125.
        Assert.Equal(0.75f, scene.LetterBox.ScaleHeight, 3);
        Assert.Equal(0.125f, scene.LetterBox.GetComponent<UiCamera>()!.Viewport.Y, 3);
    }

    [XvfbFact]
    public void TheDemoDrawsTheLockedTilesTheToastTheActionRowAndTheBar()
    {
        using var folder = new TempFolder();
        Xvfb.RunGame("--scene", PreviewDemoScene.SceneName, "--frames", "45", "--screenshot", folder["preview.png"], "--data-dir", folder["data"], "--cache-dir", folder["cache"]);
        var picture = folder["preview.png"];
        var (width, height, colours) = Picture.Read(picture);

        Assert.Equal((1280, 720), (width, height));
        Assert.True(colours > 30, $"only {colours} colours: no text or shapes were drawn");
        // The right bar is half full in the positive colour, the left one empty.
        Assert.Equal(Rgb(UiPalette.Positive), Picture.PixelAt(picture, 700, 626));
        Assert.Equal(Rgb(UiPalette.Stroke), Picture.PixelAt(picture, 900, 626));
        Assert.Equal(Rgb(UiPalette.Stroke), Picture.PixelAt(picture, 400, 626));
        // The toast stands over the tiles; the locked tiles are dimmed and their countdowns drawn in the highlight colour.
        Assert.Equal(Rgb(UiPalette.SurfaceRaised), Picture.PixelAt(picture, 360, 100));
        Assert.Equal(Rgb(UiPalette.Surface), Picture.PixelAt(picture, 830, 240));
        // Same row as the probe before, but on a locked tile: the overlay must have changed the
        // surface colour there.
        Assert.NotEqual(Rgb(UiPalette.Surface), Picture.PixelAt(picture, 238, 240));
        Assert.True(Yellowish(picture, 366, 260, 410, 282) > 10, "no match countdown drawn");
        Assert.True(Yellowish(picture, 652, 260, 720, 282) > 10, "no season countdown drawn");
        // The words left of x 366 lie in the same label as the match countdown but outside its
        // colour tag, so not one yellow pixel is allowed there.
        Assert.Equal(0, Yellowish(picture, 280, 260, 366, 282));
    }

    private static (int, int, int) Rgb(Color colour) =>
        ((int)MathF.Round(colour.R * 255), (int)MathF.Round(colour.G * 255), (int)MathF.Round(colour.B * 255));

    // Pixels of the countdown's yellow, allowing for the blending at glyph edges.
    private static int Yellowish(string path, int x0, int y0, int x1, int y1)
    {
        // The file is decoded on every call, and the native image is released in the finally
        // block.
        var image = Raylib_cs.Raylib.LoadImage(path);
        try
        {
            var count = 0;
            // The upper bounds are exclusive, so rectangles that meet at x 366 never count a pixel
            // twice.
            for (var y = y0; y < y1; y++)
            {
                for (var x = x0; x < x1; x++)
                {
                    var colour = Raylib_cs.Raylib.GetImageColor(image, x, y);
                    // The tag colour EAED08 is (234, 237, 8) and passes with room to spare. White
                    // text fails on its blue channel, and an edge pixel blended half with black,
                    // about (117, 118, 4), is not counted.
                    count += colour.R > 150 && colour.G > 150 && colour.B < 90 ? 1 : 0;
                }
            }

            return count;
        }
        finally
        {
            Raylib_cs.Raylib.UnloadImage(image);
        }
    }

    private static string[] VisibleToasts() =>
        [.. EngineObject.FindObjectsOfType<UIToastMessage>().Select(t => t.GetComponentInChildren<UiLabel>()!.Text)];

    /// <summary>
    /// Reads the first three slots in order and takes each text from the price object that is
    /// active: the points label wins, then the plain price, and the standard label is the fallback.
    /// The search includes inactive children, so a hidden renderer is found too.
    /// </summary>
    private static string[] Prices(PreviewDemoScene scene) =>
        [.. scene.Actions!.buttons.Take(3).Select(slot => slot!.GetComponentInChildren<UIActionButtonPriceRenderer>(true)!)
            .Select(p => p.priceLabelManagerPointsObject!.ActiveSelf ? p.priceLabelManagerPoints!.Text : p.priceLabelObject!.ActiveSelf ? p.priceLabel!.Text : p.StandardLabel!.Text)];

    /// <summary>
    /// Hands over a running host that the caller must dispose.
    /// </summary>
    private static HeadlessEngine Demo()
    {
        var host = new HeadlessEngine(new EngineOptions { WindowWidth = 1280, WindowHeight = 720, LogToConsole = false });
        PreviewDemoScene.Build(host.Engine, null);
        host.RunFor(1f);
        return host;
    }
}
