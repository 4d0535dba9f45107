/*
 * Drives the screen stack scene in two ways: three tests send clicks and key presses to a headless
 * engine and read its objects, and one starts the game on a virtual display and reads its
 * screenshot. The headless tests begin with Demo, which builds the scene and lets it run, then act
 * through ClickOn and Escape. Both helpers run the engine on for a second, so assertions see the
 * state after the input has taken effect. Objects are found through static lookups, not through
 * the host, so the host has to be built first.
 */
using com.quorvane.larkspire.mvcs.common.view.ui;
using com.quorvane.larkspire.mvcs.game.view;
using Larkspire.Desktop.Scenes;
using Larkspire.Desktop.Tests.Support;
using Larkspire.Engine;
using Larkspire.Ui;

namespace Larkspire.Desktop.Tests;

/// <summary>The screen stack demo, headless and in a window on a virtual display.</summary>
[Collection("window")]
public class NavigationDemoSceneTests
{
    [Fact]
    public void LinksOpenTheirScreensAndTheBackButtonAndEscapeComeBack()
    {
        using var host = Demo();
        var content = EngineObject.FindObjectOfType<MenuContentView>()!;
        var back = SceneObject.Find("UI Root/Header/Back")!;
        // A disabled collider counts as hidden here, and the value must be taken before the first
        // click changes it.
        var hiddenAtStart = !back.GetComponent<BoxCollider>()!.Enabled;

        ClickOn(host, "UI Root/Content/StartScreen/Paged");
        var paged = content.currentView?.Name;
        // The view is named "Home" and its centred page "home"; both are read before Back leaves
        // that screen.
        var page = content.uICenterOnChild?.CenteredObject?.Name;
        var shownAway = back.GetComponent<BoxCollider>()!.Enabled;
        ClickOn(host, "UI Root/Header/Back");
        var afterBack = content.currentView?.Name;
        ClickOn(host, "UI Root/Content/StartScreen/Queued");
        Escape(host);

        Assert.Equal((true, "Home", "home", true, "StartScreen"), (hiddenAtStart, paged, page, shownAway, afterBack));
        Assert.Equal("StartScreen", content.currentView?.Name);
        // An Escape that leaves a screen must not also raise the quit question, as it does at the
        // start screen.
        Assert.Empty(Questions());
    }

    [Fact]
    public void ABlockingScreenIgnoresBackUntilItsOwnButtonLeavesIt()
    {
        using var host = Demo();
        var content = EngineObject.FindObjectOfType<MenuContentView>()!;

        ClickOn(host, "UI Root/Content/StartScreen/Blocking");
        ClickOn(host, "UI Root/Header/Back");
        Escape(host);
        var stayed = content.currentView?.Name;
        ClickOn(host, "UI Root/Content/BlockingScreen/Leave");

        Assert.Equal(("BlockingScreen", "StartScreen"), (stayed, content.currentView?.Name));
    }

    [Fact]
    public void EscapeAtTheStartScreenAsksOnceAndConfirmingQuits()
    {
        using var host = Demo();

        Escape(host);
        // The second press comes while the question is open; a second active question would fail
        // Assert.Single.
        Escape(host);
        var question = Assert.Single(Questions());
        question.OnConfirm();
        host.RunFrames(1);
        host.RunFrames(1);

        Assert.Equal("QUIT GAME", ((UiModalDecision)question).headline!.Text);
        Assert.True(host.HasQuit);
    }

    [XvfbFact]
    public void TheDemoDrawsTheStartScreenWithItsLinks()
    {
        using var folder = new TempFolder();
        Xvfb.RunGame("--scene", NavigationDemoScene.SceneName, "--frames", "30", "--screenshot", folder["navigation.png"], "--data-dir", folder["data"], "--cache-dir", folder["cache"]);
        var (width, height, colours) = Picture.Read(folder["navigation.png"]);

        Assert.Equal((1280, 720), (width, height));
        Assert.True(colours > 30, $"only {colours} colours: no text or shapes were drawn");
        // These points are fixed for a 1280x720 window, so a moved element or a changed colour
        // fails here.
        Assert.Equal((0x3A, 0x8D, 0xFF), Picture.PixelAt(folder["navigation.png"], 530, 320));
        Assert.Equal((0x16, 0x26, 0x3D), Picture.PixelAt(folder["navigation.png"], 200, 600));

        // The header's back button is hidden at the start screen.
        Assert.Equal((0x0E, 0x1A, 0x2B), Picture.PixelAt(folder["navigation.png"], 134, 47));
    }

    /// <summary>
    /// Inactive decisions are left out, so only questions on show are counted.
    /// </summary>
    private static AbstractUIDecision[] Questions() =>
        EngineObject.FindObjectsOfType<AbstractUIDecision>().Where(d => d.SceneObject.ActiveInHierarchy).ToArray();

    private static HeadlessEngine Demo()
    {
        var host = new HeadlessEngine(new EngineOptions { WindowWidth = 1280, WindowHeight = 720, LogToConsole = false });
        NavigationDemoScene.Build(host.Engine, null);
        host.RunFor(1f);
        return host;
    }

    /// <summary>
    /// The key is held for one step and released before the remaining frames run, so each call is a
    /// separate press.
    /// </summary>
    private static void Escape(HeadlessEngine host)
    {
        host.PressKey(KeyCode.Escape);
        host.Step();
        host.ReleaseKey(KeyCode.Escape);
        host.RunFrames(2);
        host.RunFor(1f);
    }

    private static void ClickOn(HeadlessEngine host, string path)
    {
        DemoClick.On(host, path);
        host.RunFor(1f);
    }
}
