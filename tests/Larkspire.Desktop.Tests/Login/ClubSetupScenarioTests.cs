/*
 * Plays a new guest's first login in a headless game with the embedded backend, then starts the
 * game again on the same data folder. The first run must hold the game scene back until the club
 * setup form is completed; the second must reach that scene without the form ever showing and with
 * the same club. RunUntil drives both runs: it advances frames until a condition holds, and
 * analytics records serve as markers of how far the start-up has come. Contexts are reached
 * through static state, so ContextRun.Reset has to separate the runs.
 */
using System.Diagnostics;
using com.quorvane.larkspire.mvcs.club.model.api;
using com.quorvane.larkspire.mvcs.common.controller;
using com.quorvane.larkspire.mvcs.config.customizeClub.model.api;
using com.quorvane.larkspire.mvcs.login.config;
using com.quorvane.larkspire.mvcs.login.view;
using com.quorvane.larkspire.mvcs.overlay.view;
using Larkspire.Desktop.Tests.Support;
using Larkspire.Engine;
using Larkspire.Injection;
using Larkspire.LocalBackend.Hosting;
using Larkspire.Platform.Analytics;

namespace Larkspire.Desktop.Tests.Login;

/// <summary>A new guest's club setup at login against the embedded backend, headless, and the start after it.</summary>
[Collection(LoginRunCollection.Name)]
public sealed class ClubSetupScenarioTests : IDisposable
{
    /// <summary>
    /// The limit for each single wait, not for the whole test.
    /// </summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    private readonly TempFolder folder = new();

    /// <summary>
    /// RunUntilLoginContext watches the static Context.firstContext, and a login context left there
    /// by an earlier test would satisfy it at once.
    /// </summary>
    public ClubSetupScenarioTests() => ContextRun.Reset();

    public void Dispose()
    {
        ContextRun.Reset();
        folder.Dispose();
    }

    [Fact]
    public void ANewGuestSetsTheClubUpOverTheLoadingScreenAndTheGameSceneWaitsForItButNotASecondTime()
    {
        // The block disposes the first game before the second one starts on the same folders.
        using (var first = Start())
        {
            var login = RunUntilLoginContext(first);
            // The guest login is requested only once the login choice has been recorded.
            RunUntil(first, () => first.Analytics.Records.Any(r => IsDesignEvent(r, "login:step:connected")), "the login choice");
            login.injectionBinder.GetInstance<RequestGuestLoginSignal>().Dispatch();
            // An open form is not enough: the wait goes on until its mediator is attached as well.
            RunUntil(first, () => ClubSetupForm.Open is { Mediator: not null }, "the club setup form");
            var overlay = ClubSetupForm.Open!;

            Assert.NotNull(overlay.SceneObject.GetComponentInParent<Larkspire.Ui.UiRoot>());
            Assert.NotNull(EngineObject.FindObjectOfType<LoadingMessageView>());
            Assert.NotNull(EngineObject.FindObjectOfType<OverlayQueueMediator>());
            Assert.True(login.injectionBinder.GetInstance<IClubSetupModel>().IsInProgress);
            // The check that the game scene has not loaded means something only after the other
            // start-up steps are through. The 30 further frames give a scene that doesn't wait for
            // the form the chance to appear.
            RunUntil(first, () => first.Analytics.Records.Any(r => IsDesignEvent(r, "login:step:81")), "the last start-up step");
            for (var frame = 0; frame < 30; frame++)
            {
                first.RunFrame();
            }

            Assert.False(GameSceneLoaded());
            // The blanks around the club name are deliberate: the name is expected back as
            // "Harbour FC" below.
            Assert.True(ClubSetupForm.CompleteIfOpen("  Harbour FC ", "Ann Lee", 2));
            RunUntil(first, GameSceneLoaded, "the game scene");
            var club = login.injectionBinder.GetInstance<IClubModel>().MyClub!;

            Assert.Null(ClubSetupForm.Open);
            Assert.False(login.injectionBinder.GetInstance<IClubSetupModel>().IsInProgress);
            Assert.Equal(("Harbour FC", "Ann Lee", true), (club.name, club.player!.displayName, club.isMockClub));
            Stop(first);
        }

        ContextRun.Reset();
        using var second = Start();
        var again = RunUntilLoginContext(second);
        var opened = false;
        RunUntil(second, () =>
        {
            // Sampled before every frame, because a form that opened and closed again on the way
            // would be missed by a single look at the end.
            opened |= ClubSetupForm.Open is not null;
            return GameSceneLoaded();
        }, "the game scene");
        var kept = again.injectionBinder.GetInstance<IClubModel>().MyClub!;

        Assert.False(opened);
        Assert.Equal(("Harbour FC", "Ann Lee", true), (kept.name, kept.player!.displayName, kept.isMockClub));
        Stop(second);
    }

    private static bool GameSceneLoaded() => SceneManager.GetSceneByName(FinishSessionStartupCommand.GAME_SCENE).IsLoaded;

    private static bool IsDesignEvent(AnalyticsRecord record, string name) =>
        record.Backend == GameAnalyticsStandIn.Backend && record.Call == "AddDesignEvent" && Equals(record.Arg("eventName"), name);

    /// <summary>
    /// Both starts use the same data and cache folders, which is how the second finds the first
    /// one's account. The backend options get no arguments and a lookup that finds nothing, so they
    /// stay at their defaults.
    /// </summary>
    private GameHost Start()
    {
        var game = GameHost.Start(
            new DesktopOptions { Headless = true, DataDirectory = folder["data"], CacheDirectory = folder["cache"] },
            BackendLaunchOptions.Read([], _ => null));
        game.StartGame();
        return game;
    }

    private static LoginContext RunUntilLoginContext(GameHost game)
    {
        RunUntil(game, () => Context.firstContext is LoginContext, "the login context");
        return (LoginContext)Context.firstContext!;
    }

    /// <summary>
    /// Quits and runs one more frame while the host still exists; the caller's using disposes it
    /// afterwards.
    /// </summary>
    private static void Stop(GameHost game)
    {
        game.Engine.Quit();
        game.RunFrame();
    }

    private static string LogTail(GameHost game)
    {
        var logs = Path.Combine(game.Engine.PersistentDataPath, "logs");
        // Takes the log whose name sorts last.
        var file = Directory.GetFiles(logs).Order().Last();
        // The running game may still have the log open for writing, so the reader has to share
        // write access or opening could fail.
        using var reader = new StreamReader(new FileStream(file, FileMode.Open, FileAccess.Read, FileShare.ReadWrite));
        // The two frequent kinds of line are dropped first, so the 25 lines kept are all from the
        // rest.
        var lines = reader.ReadToEnd().Split('\n').Where(l => !l.Contains("Backend module", StringComparison.Ordinal) && !l.Contains("Got Progress", StringComparison.Ordinal)).ToArray();
        return string.Join('\n', lines.TakeLast(25));
    }

    // The backend answers on its own thread, so frames run until it has, within a generous bound.
    private static void RunUntil(GameHost game, Func<bool> condition, string what)
    {
        // The condition is tested before the first frame, so one that already holds runs no frame
        // at all.
        var waited = Stopwatch.StartNew();
        while (!condition())
        {
            Assert.True(waited.Elapsed < Patience, $"no {what} within {Patience.TotalSeconds} s; the log ends:\n{LogTail(game)}");
            game.RunFrame();
            // Offers the processor to another ready thread, such as the backend's, between frames.
            Thread.Yield();
        }
    }
}
