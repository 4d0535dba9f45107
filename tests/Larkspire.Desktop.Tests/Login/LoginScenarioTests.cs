using System.Diagnostics;
using com.quorvane.larkspire.mvcs.club.model.api;
using com.quorvane.larkspire.mvcs.common.config;
using com.quorvane.larkspire.mvcs.common.controller;
using com.quorvane.larkspire.mvcs.common.view.ui;
using com.quorvane.larkspire.mvcs.config.customizeClub.model.api;
using com.quorvane.larkspire.mvcs.game.config;
using com.quorvane.larkspire.mvcs.game;
using com.quorvane.larkspire.mvcs.helpshift;
using com.quorvane.larkspire.mvcs.login.config;
using com.quorvane.larkspire.mvcs.login.controller;
using com.quorvane.larkspire.mvcs.login.view;
using com.quorvane.larkspire.mvcs.overlay.view;
using com.quorvane.larkspire.mvcs.player.model.api;
using com.quorvane.larkspire.mvcs.player.model.vo;
using com.quorvane.larkspire.mvcs.shop.model.api;
using com.quorvane.larkspire.util.ProgressProvider;
using com.quorvane.larkspire.util;
using Larkspire.Desktop.Tests.Support;
using Larkspire.Engine;
using Larkspire.Injection;
using Larkspire.LocalBackend.Hosting;
using Larkspire.Platform.Analytics;
using Larkspire.Ui;

namespace Larkspire.Desktop.Tests.Login;

/// <summary>The game's start against the embedded backend, on a fresh data folder, headless.</summary>
[Collection(LoginRunCollection.Name)]
public sealed class LoginScenarioTests : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    // The members that are no login step send no design event of their position.
    private static readonly int[] NotSteps = [0, 46, 48, 59, 61, 76, 79, 80];

    private readonly TempFolder folder = new();

    public LoginScenarioTests() => ContextRun.Reset();

    public void Dispose()
    {
        ContextRun.Reset();
        folder.Dispose();
    }

    [Fact]
    public void AGuestLoginRunsEveryPositionWithTheBarRisingAndOpensTheGameScene()
    {
        using var game = Start();
        var login = RunUntilLoginContext(game);
        var required = false;
        login.injectionBinder.GetInstance<LoginRequiredSignal>().AddListener(() => required = true);
        RunUntil(game, () => required || game.Analytics.Records.Any(r => IsDesignEvent(r, "login:step:connected")), "the login choice");
        var progress = login.injectionBinder.GetInstance<ICommandSequenceProgressProvider>(typeof(LoggedInSignal));
        var samples = new List<(float Total, float Current)>();

        login.injectionBinder.GetInstance<RequestGuestLoginSignal>().Dispatch();
        RunUntil(game, () =>
        {
            progress.GetProgress(out var total, out var current);
            samples.Add((total, current));
            ClubSetupForm.CompleteIfOpen();
            return GameSceneLoaded();
        }, "the game scene");

        Assert.True(required);
        Assert.Equal(Steps(), StepEvents(game));
        // A new club's setup makes the city bundle's step weigh as much as twenty others.
        var bundleExtra = ValidateClubSetupCommand.ASSET_BUNDLE_WEIGHT - 1f;
        Assert.Equal((83f + bundleExtra, 82f + bundleExtra), samples[^1]);
        Assert.True(samples.Zip(samples.Skip(1)).All(p => p.Second.Current >= p.First.Current), "the bar went back");
        Assert.True(samples.Count(s => s.Current > 0 && s.Current < 82 + bundleExtra) > 0, "the bar jumped from empty to full");
        Assert.Empty(EngineObject.FindObjectsOfType<AbstractUiMessage>());
        Assert.Empty(EngineObject.FindObjectsOfType<AbstractUIDecision>());
        game.RunFrame();
        var gameContext = Assert.IsType<GameContext>(EngineObject.FindObjectOfType<GameBootstrap>()!.Context);
        Assert.NotNull(gameContext.commandBinder.GetBinding<ExecuteBackendTasksSignal>());
        Assert.Equal(FinishSessionStartupCommand.GAME_SCENE, SceneManager.GetActiveScene().Name);
        Stop(game);
    }

    [Fact]
    public void ASecondStartWithTheStoredSessionReachesTheSequenceWithoutAskingForALogin()
    {
        using (var first = Start())
        {
            var login = RunUntilLoginContext(first);
            RunUntil(first, () => first.Analytics.Records.Any(r => IsDesignEvent(r, "login:step:connected")), "the login choice");
            login.injectionBinder.GetInstance<RequestGuestLoginSignal>().Dispatch();
            RunUntil(first, GameSceneOpenedAfterTheSetup, "the game scene");
            Stop(first);
        }

        ContextRun.Reset();
        using var second = Start();
        var again = RunUntilLoginContext(second);
        var required = false;
        again.injectionBinder.GetInstance<LoginRequiredSignal>().AddListener(() => required = true);
        RunUntil(second, GameSceneLoaded, "the game scene");

        Assert.False(required);
        Assert.Equal(Steps(), StepEvents(second));
        Stop(second);
    }

    [Fact]
    public void AGuestLoginOnAFreshFolderLoadsTheNewAccountAsOneObjectThatRenamingAndReloadingKeep()
    {
        using var game = Start();
        var login = RunUntilLoginContext(game);
        RunUntil(game, () => game.Analytics.Records.Any(r => IsDesignEvent(r, "login:step:connected")), "the login choice");
        login.injectionBinder.GetInstance<RequestGuestLoginSignal>().Dispatch();
        RunUntil(game, GameSceneOpenedAfterTheSetup, "the game scene");
        var players = login.injectionBinder.GetInstance<IPlayerModel>();
        var mine = players.MyPlayer!;
        var pushes = new List<PlayerVO>();
        login.injectionBinder.GetInstance<PlayerUpdatedSignal>().AddListener(pushes.Add);

        login.injectionBinder.GetInstance<NamePlayerSignal>().Dispatch(" Ann Lee ");
        RunUntil(game, () => pushes.Count >= 2, "the pushed account");
        login.injectionBinder.GetInstance<LoadPlayerSignal>().Dispatch();
        RunUntil(game, () => pushes.Count >= 3, "the reloaded account");

        Assert.Equal((10_000_000L, 50L), (mine.currency1, mine.currency2));
        Assert.Equal("Ann Lee", mine.displayName);
        Assert.Same(mine, players.MyPlayer);
        Assert.All(pushes, pushed => Assert.Same(mine, pushed));
        Assert.Equal(mine.id!.ToString(), login.injectionBinder.GetInstance<HelpShiftWrapper>().User!.Identifier);
        Assert.Contains(game.Analytics.Records, r => r.Call == "SetUserId" && Equals(r.Arg("userId"), mine.id.ToString()));
        Assert.Single(login.injectionBinder.GetInstance<ISpecialOfferTriggerModel>().GetAll());
        Stop(game);
    }

    [Fact]
    public void ANewGuestSetsTheClubUpOverTheLoadingScreenAndTheGameSceneWaitsForItButNotASecondTime()
    {
        using (var first = Start())
        {
            var login = RunUntilLoginContext(first);
            RunUntil(first, () => first.Analytics.Records.Any(r => IsDesignEvent(r, "login:step:connected")), "the login choice");
            login.injectionBinder.GetInstance<RequestGuestLoginSignal>().Dispatch();
            RunUntil(first, () => ClubSetupForm.Open is { Mediator: not null }, "the club setup form");
            var overlay = ClubSetupForm.Open!;

            Assert.NotNull(overlay.SceneObject.GetComponentInParent<UiRoot>());
            // The backdrop hides the loading line while the club is set up; it comes back once the club is validated.
            Assert.NotNull(EngineObject.FindObjectOfType<LoadingMessageView>(true));
            Assert.NotNull(EngineObject.FindObjectOfType<OverlayQueueMediator>());
            Assert.True(login.injectionBinder.GetInstance<IClubSetupModel>().IsInProgress);
            RunUntil(first, () => first.Analytics.Records.Any(r => IsDesignEvent(r, "login:step:81")), "the last start-up step");
            for (var frame = 0; frame < 30; frame++)
            {
                first.RunFrame();
            }

            Assert.False(GameSceneLoaded());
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
            opened |= ClubSetupForm.Open is not null;
            return GameSceneLoaded();
        }, "the game scene");
        var kept = again.injectionBinder.GetInstance<IClubModel>().MyClub!;

        Assert.False(opened);
        Assert.Equal(("Harbour FC", "Ann Lee", true), (kept.name, kept.player!.displayName, kept.isMockClub));
        Stop(second);
    }

    [Fact]
    public void InTheGameSceneTheTaskPollGoesOutAndComesBackAtTheIntervalTheBackendAnswers()
    {
        using var game = Start();
        var login = RunUntilLoginContext(game);
        RunUntil(game, () => game.Analytics.Records.Any(r => IsDesignEvent(r, "login:step:connected")), "the login choice");
        login.injectionBinder.GetInstance<RequestGuestLoginSignal>().Dispatch();
        RunUntil(game, () =>
        {
            ClubSetupForm.CompleteIfOpen();
            return EngineObject.FindObjectOfType<GameBootstrap>()?.Context is not null;
        }, "the game context");
        var launchedBy = GameTimer.Now;
        var polls = new List<long>();
        EngineObject.FindObjectOfType<GameBootstrap>()!.Context!.injectionBinder.GetInstance<ExecuteBackendTasksSignal>()
            .AddListener(() => polls.Add(GameTimer.Now));

        RunUntil(game, () => polls.Count == 2, "a second task poll", TimeSpan.FromSeconds(5 + 10 + 15));

        // The backend asks again within 1 to 10 seconds; a second poll is armed only by its answer to the first.
        Assert.InRange(polls[0] - launchedBy, 0, GameContext.BACKEND_TASKS_DELAY + 2_000);
        Assert.InRange(polls[1] - polls[0], ExecuteBackendTasksCommand.MIN_DELAY, ExecuteBackendTasksCommand.DEFAULT_DELAY + 2_000);
        Stop(game);
    }

    private static bool GameSceneLoaded() => SceneManager.GetSceneByName(FinishSessionStartupCommand.GAME_SCENE).IsLoaded;

    private static bool GameSceneOpenedAfterTheSetup()
    {
        ClubSetupForm.CompleteIfOpen();
        return GameSceneLoaded();
    }

    private static bool IsDesignEvent(AnalyticsRecord record, string name) =>
        record.Backend == GameAnalyticsStandIn.Backend && record.Call == "AddDesignEvent" && Equals(record.Arg("eventName"), name);

    private static List<string> Steps() =>
        Enumerable.Range(1, LoginStartupSequence.Length - 1).Except(NotSteps).Select(p => $"login:step:{p}").ToList();

    private static List<string> StepEvents(GameHost game) =>
        game.Analytics.Records
            .Where(r => r.Backend == GameAnalyticsStandIn.Backend && r.Call == "AddDesignEvent")
            .Select(r => (string)r.Arg("eventName")!)
            .Where(name => name.Length > "login:step:".Length && char.IsDigit(name["login:step:".Length]) && name.StartsWith("login:step:", StringComparison.Ordinal))
            .ToList();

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

    private static void Stop(GameHost game)
    {
        game.Engine.Quit();
        game.RunFrame();
    }

    private static string LogTail(GameHost game)
    {
        var logs = Path.Combine(game.Engine.PersistentDataPath, "logs");
        var file = Directory.GetFiles(logs).Order().Last();
        using var reader = new StreamReader(new FileStream(file, FileMode.Open, FileAccess.Read, FileShare.ReadWrite));
        var lines = reader.ReadToEnd().Split('\n').Where(l => !l.Contains("Backend module", StringComparison.Ordinal)).ToArray();
        return string.Join('\n', lines.TakeLast(25));
    }

    // The backend answers on its own thread, so frames run until it has, within a generous bound.
    private static void RunUntil(GameHost game, Func<bool> condition, string what, TimeSpan? patience = null)
    {
        var limit = patience ?? Patience;
        var waited = Stopwatch.StartNew();
        while (!condition())
        {
            Assert.True(waited.Elapsed < limit, $"no {what} within {limit.TotalSeconds} s; the log ends:\n{LogTail(game)}");
            game.RunFrame();
            Thread.Yield();
        }
    }
}
