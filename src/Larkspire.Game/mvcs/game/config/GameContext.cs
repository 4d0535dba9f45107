using com.quorvane.larkspire.app;
using com.quorvane.larkspire.mvcs.common.config;
using com.quorvane.larkspire.mvcs.common.controller;
using com.quorvane.larkspire.mvcs.game.view;
using com.quorvane.larkspire.mvcs.reward.service.api;
using com.quorvane.larkspire.mvcs.reward.service.impl;
using com.quorvane.larkspire.util;
using com.quorvane.larkspire.util.view;
using Larkspire.Engine;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.game.config;

/// <summary>
/// The game scene's context. After the login it sees the root's shared bindings and adds its own registry; started
/// on its own it is the run's first context and the run is offline. Its tables hold the rows of the features that
/// have landed; the other in-game bindings and first checks come with the in-game features.
/// </summary>
public class GameContext : BaseContext
{
    public const int FrameRate = 30;
    public const long BACKEND_TASKS_DELAY = 5000;

    public GameContext(IContextView contextView)
        : base(contextView)
    {
    }

    public override void Launch()
    {
        Screen.TargetFrameRate = FrameRate;
        var now = GameTimer.Now;
        var tasksSignal = injectionBinder.GetInstance<ExecuteBackendTasksSignal>();
        GameTimer.AddTimer(now + BACKEND_TASKS_DELAY, () => tasksSignal.Dispatch());
        base.Launch();
    }

    protected override void mapBindings()
    {
        base.mapBindings();
        BindSignals();
        BindCommands();
        BindMediators();
        BindConcreteContextServices();
    }

    private void BindSignals()
    {
        injectionBinder.Bind<ExecuteBackendTasksSignal>().To<ExecuteBackendTasksSignal>().ToSingleton();
        injectionBinder.Bind<TutorialInstanceUpdatdedSiganl>().To<TutorialInstanceUpdatdedSiganl>().ToSingleton().CrossContext();
        injectionBinder.Bind<ClubCreateionRequiredSignal>().To<ClubCreateionRequiredSignal>().ToSingleton();
        injectionBinder.Bind<ValidateUserRatingSignal>().To<ValidateUserRatingSignal>().ToSingleton().CrossContext();
        injectionBinder.Bind<ToggleGyroscopeSignal>().To<ToggleGyroscopeSignal>().ToSingleton().CrossContext();
        injectionBinder.Bind<ShowSquadByClubSignal>().To<ShowSquadByClubSignal>().ToSingleton().CrossContext();
    }

    private void BindCommands()
    {
        commandBinder.Bind<ExecuteBackendTasksSignal>().To<ExecuteBackendTasksCommand>();
        commandBinder.Bind<ToggleGyroscopeSignal>().To<ToggleGyroscopeCommand>();
        commandBinder.Bind<ValidateUserRatingSignal>().To<ValidateAppRatingCommand>();
    }

    /// <summary>The rows whose views exist, in the table's order; the other screens' rows come with them.</summary>
    private void BindMediators()
    {
        mediationBinder.Bind<MenuContentView>().To<MenuContentMediator>();
        mediationBinder.Bind<MenuLinkView>().To<MenuLinkMediator>().ToAbstraction<IMenuLinkView>();
        mediationBinder.Bind<ShopMenuLinkView>().To<ShopMenuLinkMediator>().ToAbstraction<IMenuLinkView>();
        mediationBinder.Bind<BackLinkView>().To<BackLinkMediator>();
        mediationBinder.Bind<SignalContentLoaderView>().To<SignalContentLoaderMediator>();
        mediationBinder.Bind<ClubCreationRequireView>().To<ClubCreationRequireMediator>().ToAbstraction<IMenuLinkView>();
        mediationBinder.Bind<ToggleHeaderLinkView>().To<ToggleHeaderLinkMediator>();
        mediationBinder.Bind<FirstMenuLinkView>().To<FirstMenuLinkMediator>();
    }

    /// <summary>The backend services of the game scene; none of them has an offline variant.</summary>
    private void BindConcreteContextServices()
    {
        if (isMockContext)
        {
            return;
        }

        injectionBinder.Bind<IRewardService>().To<GameSparksRewardService>().ToSingleton().CrossContext();
    }
}
