/*
 * Exercises the overlay queue in a headless engine and checks the drawn overlays in screenshots
 * from a virtual display. Headless tests get a running scene from Demo, call its Request methods,
 * run the engine on until an overlay opens, and close it before expecting the next. The scene
 * starts with one overlay already open, so tests that need an empty queue call CloseAndFade first.
 * Screenshot tests pick a scene by name, give the game its own data and cache folders, and compare
 * pixels with palette colours through Rgb.
 */
using com.quorvane.larkspire.mvcs.overlay.view;
using com.quorvane.larkspire.mvcs.overlay.view.achievement;
using com.quorvane.larkspire.mvcs.overlay.view.fieldPlayerLevelUp;
using com.quorvane.larkspire.mvcs.overlay.view.managerLevelUp;
using com.quorvane.larkspire.mvcs.overlay.view.tutorialFinished;
using com.quorvane.larkspire.mvcs.overlay.view.intro;
using com.quorvane.larkspire.mvcs.overlay.view.playerName;
using com.quorvane.larkspire.mvcs.overlays.view.dailyLogin;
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

        // Three requests are made at once, but each round should find one view: opened goes 1, 2,
        // 3 while most stays 1. Two views open together would raise most and also fail the
        // Assert.Single inside CloseAndFade.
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
        // One standard overlay must be open by now, which gives the last value of the tuple below;
        // CloseAndFade then needs it there to close.
        host.RunFor(0.3f);
        var behindMissing = Views().Length;
        CloseAndFade(host);

        Assert.Equal((1, 0, 1, 3, 1), (atStart, afterFade, most, opened, behindMissing));
    }

    [Fact]
    public void ThePausedRequestOpensAfterHalfASecondOfRealTimeAndStartsTheTimeAgain()
    {
        using var host = Demo(out var scene);
        // The starting overlay has to go first, or it would be counted in the expected 0 below.
        CloseAndFade(host);

        scene.RequestPaused();
        host.RunFor(0.3f);
        // The two readings fall at 0.3 and 0.7 seconds, either side of the half second. At the
        // first the time scale is 0, so scaled time stands still and only a wait on real time can
        // open the overlay and set the scale back to 1.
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
        // Item3 is the blue channel. The slot must be more than 10 steps darker than the plain
        // surface colour, so a cover that barely dims does not pass.
        Assert.True(slot.Item3 < (int)MathF.Round(UiPalette.Surface.B * 255) - 10, $"the slot under the cover is not dimmed: {slot}");
    }

    [Fact]
    public void EachRewardAndPlayerButtonRequestsItsOverlayWithMadeUpData()
    {
        using var host = Demo(out var scene);
        CloseAndFade(host);
        var opened = new List<string>();
        (Action Request, Func<Component?> Find)[] buttons =
        [
            (scene.RequestAchievement, () => EngineObject.FindObjectOfType<AchievementOverlayView>()),
            (scene.RequestManagerLevelUp, () => EngineObject.FindObjectOfType<ManagerLevelUpOverlayView>()),
            (scene.RequestLevelUp, () => EngineObject.FindObjectOfType<FieldPlayerLevelUpOverlayView>()),
            (scene.RequestSigned, () => EngineObject.FindObjectOfType<FieldPlayerSignedOverlayView>()),
            (scene.RequestTutorialFinished, () => EngineObject.FindObjectOfType<TutorialFinishedOverlayView>()),
            (scene.RequestIntroduction, () => EngineObject.FindObjectOfType<IntroductionOverlayView>()),
            (scene.RequestNameInput, () => EngineObject.FindObjectOfType<PlayerNameInputView>()),
            (scene.RequestPoll, () => EngineObject.FindObjectOfType<PollOverlayView>()),
            (scene.RequestDailyLogin, () => EngineObject.FindObjectOfType<DailyLoginOverlayView>()),
        ];

        // The views are known here only as Component, so OnClose is looked up by name. It must
        // stay public, without parameters and without overloads in each listed view, or the call
        // fails at run time.
        foreach (var (request, find) in buttons)
        {
            request();
            host.RunFor(0.3f);
            // The ! only quiets the compiler: if the overlay did not open, view is null and the
            // next line throws before the list of names is compared.
            var view = find()!;
            opened.Add(view.GetType().Name);
            // Each closes as its own close does: the fade, then the queue opens the next.
            view.GetType().GetMethod("OnClose")!.Invoke(view, null);
            host.RunFor(0.5f);
        }

        Assert.Equal(
            ["AchievementOverlayView", "ManagerLevelUpOverlayView", "FieldPlayerLevelUpOverlayView", "FieldPlayerSignedOverlayView", "TutorialFinishedOverlayView",
                "IntroductionOverlayView", "PlayerNameInputView", "PollOverlayView", "DailyLoginOverlayView"],
            opened);
    }

    [XvfbFact]
    public void TheAchievementShowsItsCollectButtonUntilCollectedThenTheRewardIconInItsPlace()
    {
        using var folder = new TempFolder();
        Xvfb.RunGame("--scene", OverlayDemoScene.AchievementSceneName, "--frames", "30", "--screenshot", folder["before.png"], "--data-dir", folder["data"], "--cache-dir", folder["cache"]);
        // The second run has its own data and cache folders, so nothing saved by the first can
        // change what it shows.
        Xvfb.RunGame("--scene", OverlayDemoScene.CollectedSceneName, "--frames", "30", "--screenshot", folder["after.png"], "--data-dir", folder["data2"], "--cache-dir", folder["cache2"]);

        // The collect button at the card's foot, the reward's icon in the card's middle (1920x1080 layout at 2/3).
        var (button, icon) = ((640, 493), (562, 366));
        // In layout units the button point is 640 x 1.5 = 960, the horizontal middle, and 493 x
        // 1.5 = 739.5, about 200 below the centre. The first picture must show the button and a
        // bare middle, the second a bare foot and something drawn in the middle.
        Assert.Equal(Rgb(UiPalette.Primary), Picture.PixelAt(folder["before.png"], button.Item1, button.Item2));
        Assert.Equal(Rgb(UiPalette.Surface), Picture.PixelAt(folder["before.png"], icon.Item1, icon.Item2));
        Assert.Equal(Rgb(UiPalette.Surface), Picture.PixelAt(folder["after.png"], button.Item1, button.Item2));
        Assert.NotEqual(Rgb(UiPalette.Surface), Picture.PixelAt(folder["after.png"], icon.Item1, icon.Item2));
    }

    /// <summary>
    /// The two player scenes run for 240 frames instead of 30, as the avatar check at the end needs
    /// the avatar faded in when the picture is taken.
    /// </summary>
    [XvfbTheory]
    [InlineData(OverlayDemoScene.LevelUpSceneName, 240)]
    [InlineData(OverlayDemoScene.SignedSceneName, 240)]
    [InlineData(OverlayDemoScene.TutorialFinishedSceneName, 30)]
    [InlineData(OverlayDemoScene.ManagerLevelUpSceneName, 30)]
    public void ThePlayerAndRewardOverlaysDrawTheirCardOverTheHomePages(string sceneName, int frames)
    {
        using var folder = new TempFolder();
        Xvfb.RunGame("--scene", sceneName, "--frames", frames.ToString(System.Globalization.CultureInfo.InvariantCulture), "--screenshot", folder["overlay.png"],
            "--data-dir", folder["data"], "--cache-dir", folder["cache"]);
        var path = folder["overlay.png"];

        Assert.True(Picture.Read(path).Colours > 30, "no text or shapes were drawn");
        // The player cards have their button at (773, 520), the other two at (640, 493). A new
        // scene in the list falls into the second case unless it is added to both conditions.
        Assert.Equal(Rgb(UiPalette.Primary), Picture.PixelAt(path, sceneName is OverlayDemoScene.LevelUpSceneName or OverlayDemoScene.SignedSceneName ? 773 : 640,
            sceneName is OverlayDemoScene.LevelUpSceneName or OverlayDemoScene.SignedSceneName ? 520 : 493));
        if (sceneName is OverlayDemoScene.LevelUpSceneName or OverlayDemoScene.SignedSceneName)
        {
            // The faded-in avatar covers part of its texture at the card's left.
            Assert.True(Picture.ShareUnlike(path, 330, 200, 460, 520, Rgb(UiPalette.Surface)) > 0.1, "no avatar was drawn");
        }
    }

    [XvfbTheory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    // The 1920x1080 layout scales to the window's width and is letterboxed below 16:9.
    public void ThePollShowsItsQuestionStageAndTheDailyLoginItsRevealedCoinPrize(int width, int height)
    {
        using var folder = new TempFolder();
        // The size is formatted the same way under any culture, as it is passed to the game as an
        // argument.
        var size = FormattableString.Invariant($"{width}x{height}");
        Xvfb.RunGameOnScreen(width, height, "--scene", OverlayDemoScene.PollSceneName, "--frames", "40", "--window-size", size, "--screenshot", folder["poll.png"],
            "--data-dir", folder["data"], "--cache-dir", folder["cache"]);
        Xvfb.RunGameOnScreen(width, height, "--scene", OverlayDemoScene.DailyLoginSceneName, "--frames", "40", "--window-size", size, "--screenshot", folder["daily.png"],
            "--data-dir", folder["data2"], "--cache-dir", folder["cache2"]);
        // Offsets are in layout units from the window's centre with y upwards, hence the minus for
        // y. At(-212, -15) gives (499, 370) at 1280x720, where the scale is 2/3, and (399, 392) at
        // 1024x768. Scaling by width alone and centring on the height allows for the letterbox.
        var scale = width / 1920f;
        (int, int) At(float x, float y) => ((int)MathF.Round((width / 2f) + (x * scale)), (int)MathF.Round((height / 2f) - (y * scale)));

        Assert.True(Picture.Read(folder["poll.png"]).Colours > 30, "no text or shapes were drawn");
        // The first answer button of the question stage, left of the card's middle.
        var (answerX, answerY) = At(-212, -15);
        Assert.Equal(Rgb(UiPalette.Primary), Picture.PixelAt(folder["poll.png"], answerX, answerY));
        // The chosen prize, right of the pair, uncovered: its own face, no longer the cover's colour.
        var (prizeX, prizeY) = At(204, -60);
        Assert.Equal(Rgb(UiPalette.SurfaceRaised), Picture.PixelAt(folder["daily.png"], prizeX, prizeY));
        // The current tier's outline on the tier row.
        var (left, top) = At(100, 275);
        // The corner with the larger layout y is the top one: at 1280x720 the region runs from
        // (707, 177) to (773, 193). Any gold found inside it passes.
        var (right, bottom) = At(200, 250);
        Assert.True(Picture.Share(folder["daily.png"], left, top, right, bottom, Picture.Showing(UiPalette.Gold, 60)) > 0, "the current tier is not outlined");
    }

    private static (int, int, int) Rgb(Color colour) =>
        ((int)MathF.Round(colour.R * 255), (int)MathF.Round(colour.G * 255), (int)MathF.Round(colour.B * 255));

    private static StandardOverlayView[] Views() => EngineObject.FindObjectsOfType<StandardOverlayView>();

    /// <summary>
    /// Needs exactly one standard overlay open and fails the test otherwise. It runs the close
    /// button's command directly, without a click, then leaves half a second for the fade; a
    /// waiting request may open in that time.
    /// </summary>
    private static void CloseAndFade(HeadlessEngine host)
    {
        Assert.Single(Views()).closeButton!.OnClick.Execute();
        host.RunFor(0.5f);
    }

    /// <summary>
    /// Hands out the scene so that tests can call its Request methods. The caller must dispose the
    /// returned host; the half second run lets the starting overlay open.
    /// </summary>
    private static HeadlessEngine Demo(out OverlayDemoScene scene)
    {
        var host = new HeadlessEngine(new EngineOptions { WindowWidth = 1280, WindowHeight = 720, LogToConsole = false });
        scene = OverlayDemoScene.Build(host.Engine, null);
        host.RunFor(0.5f);
        return host;
    }
}
