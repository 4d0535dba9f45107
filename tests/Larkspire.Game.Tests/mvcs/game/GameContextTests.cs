using com.quorvane.larkspire.app;
#if DEBUG
using com.quorvane.larkspire.mvcs.cheat.service.api;
using com.quorvane.larkspire.mvcs.cheat.service.impl;
#endif
using com.quorvane.larkspire.mvcs.club.model.api;
using com.quorvane.larkspire.mvcs.club.model.vo;
using com.quorvane.larkspire.mvcs.common.config;
using com.quorvane.larkspire.mvcs.common.controller;
using com.quorvane.larkspire.mvcs.common.model.api;
using com.quorvane.larkspire.mvcs.common.view.ui;
using com.quorvane.larkspire.mvcs.game;
using com.quorvane.larkspire.mvcs.game.config;
using com.quorvane.larkspire.mvcs.game.controller;
using com.quorvane.larkspire.mvcs.login.config;
using com.quorvane.larkspire.mvcs.rendering.service.api;
using com.quorvane.larkspire.mvcs.rendering.tileRendering;
using com.quorvane.larkspire.mvcs.reward.service.api;
using com.quorvane.larkspire.mvcs.trainingsCamp.model.vo;
using com.quorvane.larkspire.mvcs.tutorial.model.impl;
using com.quorvane.larkspire.mvcs.tutorial.controller;
using com.quorvane.larkspire.mvcs.tutorial.model.api;
using com.quorvane.larkspire.mvcs.tutorial.model.provider;
using ClubNameProvider = com.quorvane.larkspire.mvcs.tutorial.model.provider.ClubNameProvider;
using PlayerNameProvider = com.quorvane.larkspire.mvcs.tutorial.model.provider.PlayerNameProvider;
using com.quorvane.larkspire.mvcs.tutorial.view.observer;
using DefaultStepObserver = com.quorvane.larkspire.mvcs.tutorial.view.observer.DefaultStepObserver;
using com.quorvane.larkspire.util;
using Larkspire.Engine;
using Larkspire.Game.Tests.app;
using Larkspire.Injection;
using Larkspire.Platform.Common;
using Larkspire.Platform.Social;
using Larkspire.Ui;
using Larkspire.Game.Tests.mvcs.tutorial;

namespace Larkspire.Game.Tests.mvcs.game;

/// <summary>The production game context in both kinds of run: its launch, its services, its named bindings and its scene.</summary>
[Collection(RootRunCollection.Name)]
public sealed class GameContextTests : IDisposable
{
    private readonly RootRun run = new();

    public GameContextTests() => GameTimer.ResetForTests();

    public void Dispose()
    {
        run.Dispose();
        GameTimer.ResetForTests();
    }

    [Fact]
    public void TheLaunchFiresTheTaskPollAfterFiveSecondsAndTheForeignMatchesAfterTenWithTheirDeadline()
    {
        var launchedAt = GameTimer.Now;
        var game = new GameContext(RootRun.View("game"));
        var tasks = new List<long>();
        var foreign = new List<(long At, long Payload)>();
        game.injectionBinder.GetInstance<ExecuteBackendTasksSignal>().AddListener(() => tasks.Add(GameTimer.Now));
        game.injectionBinder.GetInstance<CalculateForeignMatchSignal>().AddListener(payload => foreign.Add((GameTimer.Now, payload)));

        // A timer fires in the first frame whose clock is past its deadline.
        foreach (var step in new long[] { GameContext.BACKEND_TASKS_DELAY, 1, GameContext.FOREIGN_MATCH_DELAY - GameContext.BACKEND_TASKS_DELAY - 1, 1 })
        {
            run.Engine.Clock.Advance(TimeSpan.FromMilliseconds(step));
            run.Engine.Step(0f);
        }

        Assert.Equal(GameContext.FrameRate, Screen.TargetFrameRate);
        Assert.Equal(launchedAt + GameContext.BACKEND_TASKS_DELAY + 1, tasks[0]);
        Assert.Equal([(launchedAt + GameContext.FOREIGN_MATCH_DELAY + 1, launchedAt + GameContext.FOREIGN_MATCH_DELAY)], foreign);
    }

    [Fact]
    public void AnOfflineGameSceneBindsNoneOfItsBackendServicesButTheCheatServiceAndLeavesThePortraitRendererAlone()
    {
        var game = new GameContext(RootRun.View("game"));

        Assert.Null(game.injectionBinder.GetBinding<IRewardService>());
        Assert.Null(game.injectionBinder.GetBinding<SquadTextureRenderer>());
#if DEBUG
        // The cheat service is a backend service: an offline run binds none.
        Assert.Null(game.injectionBinder.GetBinding<ICheatService>());
#endif
        Assert.True(game.injectionBinder.GetBinding<IModel<TrainingsCampTimeSlotsVO>>()!.IsCrossContext);
    }

    [Fact]
    public void InABackendRunTheGameScenesRendererReplacesTheLoginScenesOneForEveryLaterContext()
    {
        var login = BackendLogin();
        var gameView = RootRun.GameView("game");
        var game = new GameContext(gameView);
        var later = new SecondSceneContext(RootRun.View("screen"), run.Journal);

        var renderer = gameView.GetComponentInChildren<SquadTextureRenderer>(true)!;
        Assert.Same(renderer, later.injectionBinder.GetInstance<SquadTextureRenderer>());
        Assert.NotSame(renderer, login.injectionBinder.GetInstance<SquadTextureRenderer>());
        Assert.Same(login.injectionBinder.GetInstance<IAssetCache<string, Texture>>(), renderer.TextureCache);
        Assert.NotNull(later.injectionBinder.GetBinding<IRewardService>());
#if DEBUG
        AssertCheatService(game);
        Assert.Null(later.injectionBinder.GetBinding<ICheatService>());
#endif
    }

    [Fact]
    public void AGameSceneWithoutAPortraitRendererDoesNotStartInABackendRun()
    {
        BackendLogin();

        var error = Record.Exception(() => new GameContext(RootRun.View("game")));

        Assert.Contains("SquadTextureRenderer", error?.ToString());
    }

    [Fact]
    public void EachObserverLookupGivesANewObserverAndAnUnboundNameTheDefaultOne()
    {
        var game = new GameContext(RootRun.View("game"));

        var first = game.injectionBinder.GetInstance<ITutorialStepObserver>(DefaultStepObserver.Name);
        var second = game.injectionBinder.GetInstance<ITutorialStepObserver>(DefaultStepObserver.Name);
        var unknown = ClassNameResolver.CreateOrFallback<ITutorialStepObserver>(game.injectionBinder, "NoSuchObserver", DefaultStepObserver.Name);

        Assert.IsType<DefaultStepObserver>(first);
        Assert.NotSame(first, second);
        Assert.IsType<DefaultStepObserver>(unknown);
        Assert.False(game.injectionBinder.GetBindingForName(typeof(ITutorialStepObserver), DefaultStepObserver.Name)!.IsCrossContext);
    }

    [Fact]
    public void TheTutorialsTextProvidersAreANewOneEachLookupUnderTheirClassNames()
    {
        var game = new GameContext(RootRun.View("game"));
        game.injectionBinder.GetInstance<IClubModel>().MyClub = new ClubVO { name = "Larks" };

        var first = game.injectionBinder.GetInstance<ILocalizationDataProvider>(nameof(ClubNameProvider));
        var second = game.injectionBinder.GetInstance<ILocalizationDataProvider>(nameof(ClubNameProvider));

        Assert.Equal("Larks", first.GetData());
        Assert.NotSame(first, second);
        Assert.IsType<PlayerNameProvider>(game.injectionBinder.GetInstance<ILocalizationDataProvider>(nameof(PlayerNameProvider)));
        Assert.IsType<NextMatchStartTimeProvider>(game.injectionBinder.GetInstance<ILocalizationDataProvider>(nameof(NextMatchStartTimeProvider)));
    }

    [Theory]
    [InlineData("", false, false, true)]
    [InlineData("Larkspire Rovers", true, false, true)]
    [InlineData("Larkspire Rovers", false, false, false)]
    [InlineData("", false, true, false)]
    public void TheFirstInGameCheckSendsAClubWithoutAChosenNameToTheClubCreation(string name, bool provisional, bool tutorialData, bool opensCreation)
    {
        var login = BackendLogin();
        login.injectionBinder.GetInstance<IClubModel>().MyClub = new ClubVO { name = name, isMockClub = provisional };
        login.injectionBinder.GetInstance<ITutorialModel>().tutorialInstance = TutorialInstances.Running(mockDataMode: tutorialData);
        var requests = new List<ContentChangeData>();
        login.injectionBinder.GetInstance<SwitchMenuSignal>().AddListener(requests.Add);

        _ = new GameContext(RootRun.GameView("game"));

        Assert.Equal(opensCreation, requests.Any(r => r.isBlocking));
    }

    [Fact]
    public void AFailedTutorialStepOrCleanUpSwitchesInputOnAgain()
    {
        var game = new GameContext(RootRun.View("game"));

        Assert.Equal(typeof(EnableInteractionCommand), game.commandBinder.GetBinding<FinishTutorialStepSignal>()!.FailureCommand);
        Assert.Equal(typeof(TutorialCleanupFailedCommand), game.commandBinder.GetBinding<CleanupTutorialSignal>()!.FailureCommand);
    }

    [Theory]
    [InlineData(typeof(RegisterClubCommand), 1)]
    [InlineData(typeof(CleanTutorialLeagueCommand), 1)]
    [InlineData(typeof(com.quorvane.larkspire.mvcs.season.controller.LoadCurrentSeasonCommand), 1)]
    public void AFailedCleanUpGivesInputBackAndAnyFailedMemberSaysSoInAPlainDialog(Type failed, int dialogs)
    {
        GameScene.BuildContent("game");
        var camera = UiCamera.First!;
        camera.TouchInputEnabled = false;
        var command = new TutorialCleanupFailedCommand { Failure = new SequenceFailure(typeof(CleanupTutorialSignal), failed, 2, null) };

        command.Execute();

        Assert.True(camera.TouchInputEnabled);
        var shown = EngineObject.FindObjectsOfType<AbstractUiMessage>().Where(m => m.SceneObject.ActiveInHierarchy).ToList();
        Assert.Equal(dialogs, shown.Count);
    }

#if DEBUG
    private static void AssertCheatService(GameContext game)
    {
        var binding = game.injectionBinder.GetBinding<ICheatService>()!;
        Assert.Same(game.injectionBinder, binding.Owner);
        Assert.False(binding.IsCrossContext);
        Assert.IsType<GameSparksCheatService>(game.injectionBinder.GetInstance<ICheatService>());
        Assert.Same(game.injectionBinder.GetInstance<ICheatService>(), game.injectionBinder.GetInstance<ICheatService>());

        // The made-up level-up reaches the game's own overlay signal.
        var opened = new List<com.quorvane.larkspire.mvcs.overlay.parameter.api.IOverlayParameter>();
        game.injectionBinder.GetInstance<com.quorvane.larkspire.mvcs.overlay.config.OpenOverlaySignal>().AddListener(opened.Add);
        ((GameSparksCheatService)game.injectionBinder.GetInstance<ICheatService>()).ShowOverlay();
        var levelUp = Assert.IsType<com.quorvane.larkspire.mvcs.overlay.parameter.impl.FieldPlayerLevelUpOverlayParameter>(Assert.Single(opened));
        var shown = levelUp.OverlayDataVO!;
        Assert.Equal((GameSparksCheatService.MadeUpFirstName, GameSparksCheatService.MadeUpLastName, GameSparksCheatService.MadeUpSeed, 70f, 80f),
            (shown.fieldPlayer!.firstName, shown.fieldPlayer.lastName, shown.fieldPlayer.randomSeed, (float)shown.lastStrength, (float)shown.newStrength));
    }
#endif

    private LoginContext BackendLogin() =>
        new(run.LoginView("login", socialNetwork: new SocialNetworkStandIn(
            StandInEnvironment.ForEngine(run.Engine.Engine, new ScriptedPromptDriver(), new StandInSwitches(run.Engine.Engine.PersistentDataPath)))));
}
