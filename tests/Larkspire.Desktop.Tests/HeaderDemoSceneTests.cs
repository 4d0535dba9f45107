/*
 * Builds the header demo scene and checks the header's labels, badges and page dots as buttons are
 * clicked and time passes. The headless tests share one path: Demo builds the scene on an engine
 * stepped by RunFor, and the test then reads the views directly. The windowed test starts the game
 * on a virtual display instead and judges the picture it saves, at fixed pixel positions for
 * 1280x720.
 */
using com.quorvane.larkspire.mvcs.game.view.ui.renderer;
using com.quorvane.larkspire.util;
using Larkspire.Desktop.Scenes;
using Larkspire.Desktop.Tests.Support;
using Larkspire.Engine;
using Larkspire.Injection;
using Larkspire.Ui;

namespace Larkspire.Desktop.Tests;

/// <summary>The header demo, headless and in a window on a virtual display.</summary>
[Collection("window")]
public class HeaderDemoSceneTests
{
    [Fact]
    public void TheHeaderShowsTheAccountTheFirstPagesHeadlineAndOneDotPerPage()
    {
        using var host = Demo(out var header);

        Assert.Equal("12.3", header.standardMoney!.Text);
        Assert.Equal("250", header.premiumMoney!.Text);
        Assert.Equal("7/20", header.mp!.Text);
        Assert.Equal("SQUAD", header.headLine!.Text);
        Assert.Equal("2", header.unreadInboxLabel!.Text);
        Assert.True(header.giftSymbol!.ActiveSelf);
        var dots = EngineObject.FindObjectOfType<UIScrollViewPosition>()!;
        // Full list equality checks three things at once: there are three dots, the first is the
        // lit one at 0.75, and the others are dimmed to 0.25.
        Assert.Equal([0.75f, 0.25f, 0.25f], dots.indicators.Select(d => d.Alpha));
    }

    [Fact]
    public void TheButtonsCountTheBudgetAndCoinsAndChangeTheBadgeAndTheGift()
    {
        using var host = Demo(out var header);

        DemoClick.On(host, "UI Root/Controls/BudgetUp");
        DemoClick.On(host, "UI Root/Controls/CoinsDown");
        // The money labels are read only after this time has run, since the clicks make them count
        // towards the new amounts: 12.3 to 13.8 and 250 to 200.
        host.RunFor(1.5f);
        DemoClick.On(host, "UI Root/Controls/ReadAll");
        DemoClick.On(host, "UI Root/Controls/Gift");

        Assert.Equal("13.8", header.standardMoney!.Text);
        Assert.Equal("200", header.premiumMoney!.Text);
        Assert.False(header.unreadInboxContainer!.SceneObject.ActiveSelf);
        Assert.True(header.plusSymbol!.ActiveSelf);
    }

    [Fact]
    public void ThePagesTurnByThemselvesAndTheHeadlineAndDotsFollow()
    {
        using var host = Demo(out var header);

        // Demo has already run 1 s, so the headline is read 11.5 s after the build and the dots,
        // one second later, at 12.5 s.
        host.RunFor(10.5f);

        Assert.Equal("LEAGUE", header.headLine!.Text);
        host.RunFor(1f);
        Assert.Equal([0.25f, 0.75f, 0.25f], EngineObject.FindObjectOfType<UIScrollViewPosition>()!.indicators.Select(d => d.Alpha));
    }

    [XvfbFact]
    public void TheDemoDrawsTheHeaderOverItsPages()
    {
        using var folder = new TempFolder();
        Xvfb.RunGame("--scene", HeaderDemoScene.SceneName, "--frames", "45", "--screenshot", folder["header.png"], "--data-dir", folder["data"], "--cache-dir", folder["cache"]);
        var picture = folder["header.png"];
        var (width, height, colours) = Picture.Read(picture);

        Assert.Equal((1280, 720), (width, height));
        Assert.True(colours > 30, $"only {colours} colours: no text or shapes were drawn");
        // The shop button of the coins chip is the primary colour; the strip's text and icons differ from it.
        Assert.Equal(Rgb(UiPalette.Primary), Picture.PixelAt(picture, 910, 37));
        Assert.True(Picture.ShareUnlike(picture, 700, 10, 1270, 64, Rgb(UiPalette.Surface)) > 0.2, "no header chips");
        // The headline and the first page's title.
        Assert.True(Picture.ShareUnlike(picture, 110, 8, 400, 44, Rgb(UiPalette.Bg)) > 0.03, "no headline");
        Assert.True(Picture.ShareUnlike(picture, 160, 150, 500, 220, Rgb(UiPalette.Surface)) > 0.05, "no page title");
    }

    /// <summary>
    /// Scales the colour's float channels to the bytes that pictures are compared in; rounding
    /// matters because a cast alone would cut 0.5 * 255 = 127.5 to 127 instead of 128.
    /// </summary>
    private static (int, int, int) Rgb(Color colour) =>
        ((int)MathF.Round(colour.R * 255), (int)MathF.Round(colour.G * 255), (int)MathF.Round(colour.B * 255));

    /// <summary>
    /// Returns the running engine, which the caller disposes, and hands out the header. The
    /// contexts are reset before the build, and one second is run so that the first checks meet a
    /// header that is already filled.
    /// </summary>
    private static HeadlessEngine Demo(out HeaderView header)
    {
        ContextRun.Reset();
        var host = new HeadlessEngine(new EngineOptions { WindowWidth = 1280, WindowHeight = 720, LogToConsole = false });
        header = HeaderDemoScene.Build(host.Engine, null).Header!;
        host.RunFor(1f);
        return host;
    }
}
