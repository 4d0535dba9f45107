/*
 * Starts the game twice over one temporary data folder. A headless run inside the test process
 * logs in as a guest, submits the club creation screen and stops once the home screen exists. A
 * second run with a real window then uses the same data and cache directories and saves a
 * screenshot. The test reads that picture and measures how much of two tile areas differs from the
 * plain tile colour.
 */
using System.Diagnostics;
using com.quorvane.larkspire.mvcs.common.controller;
using com.quorvane.larkspire.mvcs.customizeClub;
using com.quorvane.larkspire.mvcs.club.controller;
using com.quorvane.larkspire.mvcs.game;
using com.quorvane.larkspire.mvcs.home.view;
using com.quorvane.larkspire.mvcs.login.config;
using com.quorvane.larkspire.mvcs.userSetup.view;
using com.quorvane.larkspire.ui;
using Larkspire.Desktop.Tests.Support;
using Larkspire.Engine;
using Larkspire.Injection;
using Larkspire.LocalBackend.Hosting;
using Larkspire.Platform.Analytics;
using Larkspire.Ui;

namespace Larkspire.Desktop.Tests.Login;

/// <summary>
/// The home screen's first tile page in a real window after a guest login: the next-match and club-status tiles
/// draw their texts over their faces.
/// </summary>
[Collection(LoginRunCollection.Name)]
public sealed class HomeTilesWindowTests : IDisposable
{
    // The 1920×1080 page drawn in a 1280×720 window: the inner parts of the next-match and club-status slots.
    private static readonly (int X0, int Y0, int X1, int Y1) NextMatchSlot = (690, 120, 920, 330);
    private static readonly (int X0, int Y0, int X1, int Y1) ClubStatusSlot = (70, 430, 290, 620);

    private readonly TempFolder folder = new();

    /// <summary>
    /// Context.firstContext is static and the headless run waits on it, so each test starts from a
    /// reset and Dispose resets again before the folder goes.
    /// </summary>
    public HomeTilesWindowTests() => ContextRun.Reset();

    public void Dispose()
    {
        ContextRun.Reset();
        folder.Dispose();
    }

    [XvfbFact]
    public void AfterAGuestLoginTheFirstTilePageShowsTheNextMatchAndTheClubStatus()
    {
        // The window run reads the directories written here, so the headless game must have quit
        // and been disposed first; Headless does both before it returns.
        Headless(game =>
        {
            RunUntil(game, () => Context.firstContext is LoginContext && LoginChoice.IsShown());
            ((LoginContext)Context.firstContext!).injectionBinder.GetInstance<RequestGuestLoginSignal>().Dispatch();
            // The setup wizard may open on any frame, so every poll tries to complete it. The
            // submit button is clicked only once the screen has both its mediator and a jersey
            // name.
            RunUntil(game, () =>
            {
                ClubSetupWizard.CompleteIfOpen();
                return CreationScreen() is { Mediator: not null, JerseyName: not null };
            });
            CreationScreen()!.submitButton!.OnClick.Execute();
            RunUntil(game, () => HomeScreen() is not null);
        });

        Xvfb.RunGame("--frames", "450", "--screenshot", folder["home.png"], "--data-dir", folder["data"], "--cache-dir", folder["cache"]);
        var (width, height, _) = Picture.Read(folder["home.png"]);

        Assert.Equal((1280, 720), (width, height));
        var surface = Rgb(UiPalette.Surface);
        var nextMatch = Picture.ShareUnlike(folder["home.png"], NextMatchSlot.X0, NextMatchSlot.Y0, NextMatchSlot.X1, NextMatchSlot.Y1, surface);
        var clubStatus = Picture.ShareUnlike(folder["home.png"], ClubStatusSlot.X0, ClubStatusSlot.Y0, ClubStatusSlot.X1, ClubStatusSlot.Y1, surface);
        // Both bounds matter: a blank face gives a share near 0, while a slot without its tile
        // gives one near 1. The next-match slot is 230 by 210 pixels, so 0.01 means at least 483
        // drawn pixels.
        Assert.InRange(nextMatch, 0.01, 0.6);
        Assert.InRange(clubStatus, 0.01, 0.6);
    }

    private static ClubSetupView? CreationScreen() =>
        SceneObject.Find($"{GameScene.BootstrapName}/{SceneUi.RootName}/{GameScene.ScreenHostName}/{UiTemplates.NameOf(ValidateClubNameCommand.CREATE_CLUB_PREFAB)}")
            ?.GetComponent<ClubSetupView>();

    private static SceneObject? HomeScreen() =>
        SceneObject.Find($"{GameScene.BootstrapName}/{SceneUi.RootName}/{GameScene.ScreenHostName}/{UiTemplates.NameOf(HomeTemplate.Path)}");

    private static (int, int, int) Rgb(Color colour) =>
        ((int)MathF.Round(colour.R * 255), (int)MathF.Round(colour.G * 255), (int)MathF.Round(colour.B * 255));

    /// <summary>
    /// The frame after Quit lets the engine act on the request before the host is disposed. If a
    /// step throws, both are skipped and only the disposal runs.
    /// </summary>
    private void Headless(Action<GameHost> steps)
    {
        ContextRun.Reset();
        using var game = GameHost.Start(
            new DesktopOptions { Headless = true, DataDirectory = folder["data"], CacheDirectory = folder["cache"] },
            BackendLaunchOptions.Read([], _ => null));
        game.StartGame();
        steps(game);
        game.Engine.Quit();
        game.RunFrame();
    }

    /// <summary>
    /// Checks the condition before running a frame, so a state already reached costs none. The 30
    /// seconds count anew for each call.
    /// </summary>
    private static void RunUntil(GameHost game, Func<bool> condition)
    {
        var waited = Stopwatch.StartNew();
        while (!condition())
        {
            Assert.True(waited.Elapsed < TimeSpan.FromSeconds(30), "the headless start did not get there in time");
            game.RunFrame();
            Thread.Yield();
        }
    }
}
