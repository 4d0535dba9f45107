using com.quorvane.larkspire.mvcs.managerSkills.config;
using com.quorvane.larkspire.mvcs.managerSkills.model.api;
using com.quorvane.larkspire.mvcs.managerSkills.model.impl.seasonGoal;
using com.quorvane.larkspire.mvcs.managerSkills.model.vo;
using com.quorvane.larkspire.mvcs.budget.service.api;
using com.quorvane.larkspire.mvcs.budget.service.impl.GameSparks;
using com.quorvane.larkspire.mvcs.budget.service.impl.mock;
using com.quorvane.larkspire.app;
#if DEBUG
using com.quorvane.larkspire.mvcs.cheat.service.api;
using com.quorvane.larkspire.mvcs.cheat.service.impl;
#endif
using com.quorvane.larkspire.mvcs.common.config;
using com.quorvane.larkspire.mvcs.common.model.api;
using com.quorvane.larkspire.mvcs.common.model.impl;
using com.quorvane.larkspire.mvcs.dailyGift.model.api;
using com.quorvane.larkspire.mvcs.dailyGift.model.impl;
using com.quorvane.larkspire.mvcs.dailyGift.service.api;
using com.quorvane.larkspire.mvcs.dailyGift.service.impl.gamesparks;
using com.quorvane.larkspire.mvcs.inbox.service.api;
using com.quorvane.larkspire.mvcs.inbox.service.impl.gamesparks;
using com.quorvane.larkspire.mvcs.inbox.service.impl.mock;
using com.quorvane.larkspire.mvcs.rendering.service.api;
using com.quorvane.larkspire.mvcs.rendering.tileRendering;
using com.quorvane.larkspire.mvcs.reward.service.api;
using com.quorvane.larkspire.mvcs.rumors.model.vo;
using com.quorvane.larkspire.mvcs.rumors.service.api;
using com.quorvane.larkspire.mvcs.rumors.service.impl.gamesparks;
using com.quorvane.larkspire.mvcs.rumors.service.impl.mock;
using com.quorvane.larkspire.mvcs.reward.service.impl;
using com.quorvane.larkspire.mvcs.trainingsCamp.model.vo;
using com.quorvane.larkspire.mvcs.trainingsCamp.service.api;
using com.quorvane.larkspire.mvcs.trainingsCamp.service.gs;
using com.quorvane.larkspire.mvcs.transfer.model.api;
using com.quorvane.larkspire.mvcs.transfer.model.impl;
using com.quorvane.larkspire.mvcs.transfer.service.api;
using com.quorvane.larkspire.mvcs.transfer.service.impl.gamesparks;
using com.quorvane.larkspire.mvcs.transfer.service.impl.mock;
using com.quorvane.larkspire.mvcs.tutorial.model.provider;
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
        // Made now, so the pushed negotiation updates and rumours reach their models for the whole life of the game scene.
        injectionBinder.GetInstance<INegotiationService>();
        injectionBinder.GetInstance<IRumorService>();
        injectionBinder.GetInstance<InitContextSignal>().Dispatch();
        // The login loaded the season and the league: the season goal of this season follows.
        injectionBinder.GetInstance<LoadManagerSeasonGoalsSignal>().Dispatch();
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
        BindSeasonGoalProgress();
        BindLocalizationDataProviders();
        BindTutorialObservers();
#if DEBUG
        // Cheats exist only in debug builds; a release build has no road to them. They are a backend's events, so an
        // offline run, which reads no replies, binds none.
        if (injectionBinder.HasBinding(typeof(global::com.quorvane.larkspire.mvcs.common.service.impl.gamesparks.deserializer.DeserializeService)))
        {
            injectionBinder.Bind<ICheatService>().To<GameSparksCheatService>().ToSingleton();
        }
#endif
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
        injectionBinder.Bind<IModel<RumorVO>>().To<BaseModel<RumorVO>>().ToSingleton().CrossContext();
        injectionBinder.Bind<IMatchPreparationModel>().To<MatchPreparationModel>().ToSingleton().CrossContext();
        injectionBinder.Bind<IModel<TrainingsCampVO>>().To<BaseModel<TrainingsCampVO>>().ToSingleton();
        injectionBinder.Bind<IModel<TrainingsCampTimeSlotsVO>>().To<BaseModel<TrainingsCampTimeSlotsVO>>().ToSingleton().CrossContext();
        injectionBinder.Bind<IDirectTransferModel>().To<DirectTransferModel>().ToSingleton().CrossContext();
        injectionBinder.Bind<IDailyGiftModel>().To<DailyGiftModel>().ToSingleton().CrossContext();
    }

    private void BindServices()
    {
        if (isMockContext)
        {
            // The rows whose classes exist; GamePendingBindings.MockServices holds the others.
            injectionBinder.Bind<IBudgetService>().To<MockBudgetService>().ToSingleton().CrossContext();
            injectionBinder.Bind<IBudgetTransactionsService>().To<MockBudgetTransactionsService>().ToSingleton().CrossContext();
            injectionBinder.Bind<IInboxService>().To<MockInboxService>().ToSingleton().CrossContext();
            injectionBinder.Bind<INegotiationService>().To<MockNegotiationService>().ToSingleton().CrossContext();
            injectionBinder.Bind<IRumorService>().To<MockRumorService>().ToSingleton().CrossContext();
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
        injectionBinder.Bind<INegotiationService>().To<GameSparksNegotiationService>().ToSingleton().CrossContext();
        injectionBinder.Bind<IRumorService>().To<GameSparksRumorService>().ToSingleton().CrossContext();
        injectionBinder.Bind<ITrainingsCampService>().To<GameSparksTrainingsCampService>().ToSingleton().CrossContext();
        injectionBinder.Bind<IRewardService>().To<GameSparksRewardService>().ToSingleton().CrossContext();
        injectionBinder.Bind<IIngameNewsService>().To<GameSparksIngameNewsService>().ToSingleton().CrossContext();
        injectionBinder.Bind<IDailyGiftService>().To<GameSparksDailyGiftService>().ToSingleton().CrossContext();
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

    /// <summary>The tutorial's text providers, a new one per lookup under its class name, in the table's order.</summary>
    private void BindLocalizationDataProviders()
    {
        BindToClassName<ILocalizationDataProvider, NextMatchStartTimeProvider>();
        BindToClassName<ILocalizationDataProvider, ClubNameProvider>();
        BindToClassName<ILocalizationDataProvider, PlayerNameProvider>();
    }

    /// <summary>Each goal kind's progress, one shared instance, under the kind's class name.</summary>
    private void BindSeasonGoalProgress()
    {
        BindSeasonGoalProgress<LeagueRankSeasonGoalProgress>(nameof(LeagueRankSeasonGoalVO));
        BindSeasonGoalProgress<AverageSquadAgeSeasonGoalProgress>(nameof(AverageSquadAgeSeasonGoalVO));
        BindSeasonGoalProgress<RaiseT22StrengthSeasonGoalProgress>(nameof(RaiseT22StrengthSeasonGoalVO));
        BindSeasonGoalProgress<UpgradeBuildingSeasonGoalProgress>(nameof(UpgradeBuildingSeasonGoalVO));
        BindSeasonGoalProgress<PlayMatchesWithFormationSeasonGoalProgress>(nameof(PlayMatchesWithFormationSeasonGoalVO));
        BindSeasonGoalProgress<MaxAgeMatchParticipationsSeasonGoalProgress>(nameof(MaxAgeMatchParticipationsSeasonGoalVO));
    }

    private void BindSeasonGoalProgress<T>(string goalRecord)
        where T : class, ISeasonGoalProgress, new() =>
        injectionBinder.Bind<ISeasonGoalProgress>().To<T>().ToSingleton().ToName(goalRecord).CrossContext();

    /// <summary>
    /// The rows whose classes exist and may run; <see cref="GamePendingBindings.TutorialObservers"/> holds the others,
    /// in the table's order.
    /// </summary>
    private void BindTutorialObservers()
    {
        BindTutorialObserver<AddedFieldPlayerToLineupObserver>();
        BindTutorialObserver<ChangeMenuContentObserver>();
        BindTutorialObserver<ButtonClickedObserver>();
        BindTutorialObserver<ClosePreMatchStepObserver>();
        BindTutorialObserver<DefaultStepObserver>();
        BindTutorialObserver<FinishClubPreparationObserver>();
        BindTutorialObserver<FinishLiveMatchObserver>();
        BindTutorialObserver<BuildingUpgradeMenuOpenedObserver>();
        BindTutorialObserver<HireSpecificEmployeeObserver>();
        BindTutorialObserver<LiveMatchPreviewStateObserver>();
        BindTutorialObserver<MarkFieldPlayerAsSellableObserver>();
        BindTutorialObserver<MarkFieldPlayerAsUnSellableObserver>();
        BindTutorialObserver<OpenFormationsTutorialStepObserver>();
        BindTutorialObserver<PlayerTrainingSlotObserver>();
        BindTutorialObserver<RemovedFieldPlayerFromLineupObserver>();
        BindTutorialObserver<ScoutingStartedObserver>();
        BindTutorialObserver<ScreenSwipedObserver>();
        BindTutorialObserver<SearchFieldPlayersObserver>();
        BindTutorialObserver<SelectFieldPlayerOverAgeOfXObserver>();
        BindTutorialObserver<SelectFieldPlayerToBuyObserver>();
        BindTutorialObserver<SelectFieldPlayerToExtendObserver>();
        BindTutorialObserver<SelectClubPreparationObserver>();
        BindTutorialObserver<SelectListTabObserver>();
        BindTutorialObserver<SelectSpecificSponsorshipObserver>();
        BindTutorialObserver<SendOfferObserver>();
        BindTutorialObserver<StartClubPreparationObserver>();
        BindTutorialObserver<StartFriendlyMatchObserver>();
        BindTutorialObserver<StartLiveMatchObserver>();
        BindTutorialObserver<TimeOutStepObserver>();
        BindTutorialObserver<UpgradeBuildingObserver>();
        BindTutorialObserver<MatchResultAvailableObserver>();
        BindTutorialObserver<StartLeagueMatchObserver>();
    }

    private Binding BindTutorialObserver<T>()
        where T : class, ITutorialStepObserver, new() => BindToClassName<ITutorialStepObserver, T>();
}
