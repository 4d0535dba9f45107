using com.quorvane.larkspire.mvcs.budget.service.api;
using com.quorvane.larkspire.mvcs.budget.service.impl.GameSparks;
using com.quorvane.larkspire.mvcs.budget.service.impl.mock;
using com.quorvane.larkspire.app;
using com.quorvane.larkspire.mvcs.cheat.service.api;
using com.quorvane.larkspire.mvcs.cheat.service.impl;
using com.quorvane.larkspire.mvcs.common.config;
using com.quorvane.larkspire.mvcs.common.model.api;
using com.quorvane.larkspire.mvcs.common.model.impl;
using com.quorvane.larkspire.mvcs.dailyGift.model.api;
using com.quorvane.larkspire.mvcs.dailyGift.model.impl;
using com.quorvane.larkspire.mvcs.rendering.service.api;
using com.quorvane.larkspire.mvcs.rendering.tileRendering;
using com.quorvane.larkspire.mvcs.reward.service.api;
using com.quorvane.larkspire.mvcs.reward.service.impl;
using com.quorvane.larkspire.mvcs.trainingsCamp.model.vo;
using com.quorvane.larkspire.mvcs.tutorial.view.observer;
using com.quorvane.larkspire.mvcs.userSetup.signal;
using com.quorvane.larkspire.util;
using Larkspire.Engine;
using com.quorvane.larkspire.mvcs.matchPreparation.model.api;
using com.quorvane.larkspire.mvcs.matchPreparation.model.impl;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.game.config;

/// <summary>
/// The game scene's context. After the login it sees the root's and the login's shared bindings and adds its own;
/// started on its own it is the run's first context and the run is offline. Its launch starts the first in-game
/// checks and the two background jobs. The rows of its tables whose classes have not landed wait in their tables'
/// pending lists and in <see cref="GamePendingBindings"/>.
/// </summary>
public class GameContext : BaseContext
{
    public const int FrameRate = 30;
    public const long BACKEND_TASKS_DELAY = 5000;
    public const long FOREIGN_MATCH_DELAY = 10000;

    public GameContext(IContextView contextView)
        : base(contextView)
    {
    }

    public override void Launch()
    {
        Screen.TargetFrameRate = FrameRate;
        injectionBinder.GetInstance<InitContextSignal>().Dispatch();
        var now = GameTimer.Now;
        var foreignMatchSignal = injectionBinder.GetInstance<CalculateForeignMatchSignal>();
        var foreignMatchAt = now + FOREIGN_MATCH_DELAY;
        GameTimer.AddTimer(foreignMatchAt, () => foreignMatchSignal.Dispatch(foreignMatchAt));
        var tasksSignal = injectionBinder.GetInstance<ExecuteBackendTasksSignal>();
        GameTimer.AddTimer(now + BACKEND_TASKS_DELAY, () => tasksSignal.Dispatch());
        base.Launch();
    }

    protected override void mapBindings()
    {
        base.mapBindings();
        BindMediators();
        BindModels();
        BindServices();
        BindSignals();
        BindCommands();
        // Before the observers come the season-goal progress classes and the tutorial's text providers; they wait in
        // GamePendingBindings until their features land.
        BindTutorialObservers();
        injectionBinder.Bind<ICheatService>().To<GameSparksCheatService>().ToSingleton();
    }

    private void BindMediators()
    {
        foreach (var row in GameMediatorTable.Rows)
        {
            row.Bind(mediationBinder);
        }
    }

    /// <summary>The rows whose classes exist; <see cref="GamePendingBindings.Models"/> holds the others.</summary>
    private void BindModels()
    {
        injectionBinder.Bind<IMatchPreparationModel>().To<MatchPreparationModel>().ToSingleton().CrossContext();
        injectionBinder.Bind<IModel<TrainingsCampTimeSlotsVO>>().To<BaseModel<TrainingsCampTimeSlotsVO>>().ToSingleton().CrossContext();
        injectionBinder.Bind<IDailyGiftModel>().To<DailyGiftModel>().ToSingleton().CrossContext();
    }

    private void BindServices()
    {
        if (isMockContext)
        {
            // The rows whose classes exist; GamePendingBindings.MockServices holds the others.
            injectionBinder.Bind<IBudgetService>().To<MockBudgetService>().ToSingleton().CrossContext();
            injectionBinder.Bind<IBudgetTransactionsService>().To<MockBudgetTransactionsService>().ToSingleton().CrossContext();
            return;
        }

        BindSquadTextureRenderer();
        BindConcreteContextServices();
    }

    /// <summary>From now on the game scene's renderer draws the portraits for every context.</summary>
    private void BindSquadTextureRenderer()
    {
        var renderer = ((SceneObject)contextView).GetComponentInChildren<SquadTextureRenderer>(true)
            ?? throw new InvalidOperationException("The game scene's root object carries no SquadTextureRenderer among its children.");
        renderer.TextureCache = injectionBinder.GetInstance<IAssetCache<string, Texture>>();
        injectionBinder.Bind<SquadTextureRenderer>().ToValue(renderer).CrossContext();
    }

    /// <summary>The rows whose classes exist; <see cref="GamePendingBindings.ConcreteServices"/> holds the others.</summary>
    private void BindConcreteContextServices()
    {
        injectionBinder.Bind<IBudgetTransactionsService>().To<GameSparksBudgetTransactionsService>().ToSingleton().CrossContext();
        injectionBinder.Bind<IRewardService>().To<GameSparksRewardService>().ToSingleton().CrossContext();
    }

    private void BindSignals()
    {
        foreach (var row in GameSignalTable.Rows)
        {
            row.Bind(injectionBinder);
        }

        // Not a table row: only this context runs the club creation, and its screen listens for a refusal.
        injectionBinder.Bind<ClubSetupFailedSignal>().To<ClubSetupFailedSignal>().ToSingleton();
    }

    private void BindCommands()
    {
        foreach (var row in GameCommandTable.Rows)
        {
            row.Bind(commandBinder);
        }
    }

    /// <summary>The rows whose classes exist; <see cref="GamePendingBindings.TutorialObservers"/> holds the others.</summary>
    private void BindTutorialObservers()
    {
        BindTutorialObserver<DefaultStepObserver>();
    }

    private Binding BindTutorialObserver<T>()
        where T : class, ITutorialStepObserver, new() => BindToClassName<ITutorialStepObserver, T>();
}
