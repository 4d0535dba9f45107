using com.quorvane.larkspire.mvcs.overlay.view;
using Larkspire.Desktop.Scenes;
using Larkspire.Desktop.Tests.Support;
using Larkspire.Engine;
using Larkspire.Ui;

namespace Larkspire.Desktop.Tests;

/// <summary>The overlay queue demo, headless and in a window on a virtual display.</summary>
[Collection("window")]
public class OverlayDemoSceneTests
{
    [Fact]
    public void TheButtonsShowTheirOverlaysOneAtATimeAndTheCloseButtonFadesEachOut()
    {
        using var host = Demo(out var scene);
        var atStart = Views().Length;
        CloseAndFade(host);
        var afterFade = Views().Length;

        scene.RequestThree();
        var most = 0;
        var opened = 0;
        for (var i = 0; i < 3; i++)
        {
            host.RunFor(0.3f);
            most = Math.Max(most, Views().Length);
            opened += Views().Length;
            CloseAndFade(host);
        }

        scene.RequestMissing();
        host.RunFor(0.3f);
        var behindMissing = Views().Length;
        CloseAndFade(host);

        Assert.Equal((1, 0, 1, 3, 1), (atStart, afterFade, most, opened, behindMissing));
    }

    [Fact]
    public void ThePausedRequestOpensAfterHalfASecondOfRealTimeAndStartsTheTimeAgain()
    {
        using var host = Demo(out var scene);
        CloseAndFade(host);

        scene.RequestPaused();
        host.RunFor(0.3f);
        var early = (Views().Length, EngineTime.TimeScale);
        host.RunFor(0.4f);

        Assert.Equal((0, 0f), early);
        Assert.Equal((1, 1f), (Views().Length, EngineTime.TimeScale));
    }

    [XvfbFact]
    public void TheDemoDrawsAStandardOverlayOverTheHomePages()
    {
        using var folder = new TempFolder();
        Xvfb.RunGame("--scene", OverlayDemoScene.SceneName, "--frames", "30", "--screenshot", folder["overlay.png"], "--data-dir", folder["data"], "--cache-dir", folder["cache"]);
        var (width, height, colours) = Picture.Read(folder["overlay.png"]);

        Assert.Equal((1280, 720), (width, height));
        Assert.True(colours > 30, $"only {colours} colours: no text or shapes were drawn");
        // The card in the middle; the cover dims the home page's tile slots around it.
        Assert.Equal(Rgb(UiPalette.SurfaceRaised), Picture.PixelAt(folder["overlay.png"], 640, 300));
        var slot = Picture.PixelAt(folder["overlay.png"], 800, 650);
        Assert.True(slot.Item3 < (int)MathF.Round(UiPalette.Surface.B * 255) - 10, $"the slot under the cover is not dimmed: {slot}");
    }

    private static (int, int, int) Rgb(Color colour) =>
        ((int)MathF.Round(colour.R * 255), (int)MathF.Round(colour.G * 255), (int)MathF.Round(colour.B * 255));

    private static StandardOverlayView[] Views() => EngineObject.FindObjectsOfType<StandardOverlayView>();

    private static void CloseAndFade(HeadlessEngine host)
    {
        Assert.Single(Views()).closeButton!.OnClick.Execute();
        host.RunFor(0.5f);
    }

    private static HeadlessEngine Demo(out OverlayDemoScene scene)
    {
        var host = new HeadlessEngine(new EngineOptions { WindowWidth = 1280, WindowHeight = 720, LogToConsole = false });
        scene = OverlayDemoScene.Build(host.Engine, null);
        host.RunFor(0.5f);
        return host;
    }
}
