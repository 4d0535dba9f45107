/*
 * Wires the scouting screen: it binds the service, pairs the views with their mediators, and ties
 * signals to the commands that answer them. Launch starts the flow by dispatching the load signal
 * once the base launch is done. From then on views and commands meet only through the signals
 * bound here. ScoutingUpdatedSignal and FieldPlayerScoutingInstanceFinishedSignal get no command
 * in this context; commands dispatch them to announce a result.
 */
using com.quorvane.larkspire.app;
using com.quorvane.larkspire.mvcs.config.scouting.controller;
using com.quorvane.larkspire.mvcs.scouting.config;
using com.quorvane.larkspire.mvcs.scouting.service.api;
using com.quorvane.larkspire.mvcs.scouting.view;
using com.quorvane.larkspire.mvcs.scouting.view.ui;
using com.quorvane.larkspire.mvcs.scouting.view.ui.renderer;
using com.quorvane.larkspire.mvcs.scouting.service.impl.GameSparks;
using com.quorvane.larkspire.mvcs.scouting.service.impl.mock;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.config.scouting.config;

/// <summary>
/// The scouting screen's context: its service, signals and commands; each opening loads the list. The model is the
/// first context's, so the list and the slots outlive the screen; a timer that fires after the screen is gone
/// dispatches a signal no command is bound to any more.
/// </summary>
public class ScoutingContext : MenuContext
{
    public ScoutingContext(IContextView contextView)
        : base(contextView)
    {
    }

    public ScoutingContext(IContextView contextView, ContextStartupFlags flags)
        : base(contextView, flags)
    {
    }

    public override void Launch()
    {
        base.Launch();
        injectionBinder.GetInstance<LoadScoutingSignal>().Dispatch();
    }

    protected override void BindServices()
    {
        // Both branches bind the same interface, so the commands inject IScoutingService without
        // knowing whether the mock or the GameSparks one answers.
        base.BindServices();
        if (isMockContext)
        {
            injectionBinder.Bind<IScoutingService>().To<MockScoutingService>().ToSingleton();
        }
        else
        {
            injectionBinder.Bind<IScoutingService>().To<GameSparksScoutingService>().ToSingleton();
        }
    }

    protected override void BindMediators()
    {
        base.BindMediators();
        mediationBinder.Bind<ScoutingView>().To<ScoutingMediator>();
        mediationBinder.Bind<FieldPlayerScoutingListView>().To<FieldPlayerScoutingListMediator>();
    }

    protected override void BindSignals()
    {
        // The signals are singletons because sender and listener must hold the same instance; with
        // a new one per injection a dispatch would reach nobody.
        injectionBinder.Bind<ScoutingUpdatedSignal>().ToSingleton();
        injectionBinder.Bind<LoadScoutingSignal>().ToSingleton();
        injectionBinder.Bind<ReloadScoutingSignal>().ToSingleton();
        injectionBinder.Bind<BuyScoutingFieldPlayerSignal>().ToSingleton();
        injectionBinder.Bind<RemoveFieldPlayerFromScoutingListSignal>().ToSingleton();
        injectionBinder.Bind<ScoutFieldPlayerSignal>().ToSingleton();
        injectionBinder.Bind<FieldPlayerScoutingInstanceFinishedSignal>().ToSingleton();
        injectionBinder.Bind<FinishScoutingInstanceSignal>().ToSingleton();
        base.BindSignals();
    }

    protected override void BindCommands()
    {
        commandBinder.Bind<LoadScoutingSignal>().To<LoadScoutingCommand>();
        // A reload runs the same command as a first load. The list that ReloadScoutingSignal
        // carries is not read there, since the command takes its realm from the club model.
        commandBinder.Bind<ReloadScoutingSignal>().To<LoadScoutingCommand>();
        commandBinder.Bind<BuyScoutingFieldPlayerSignal>().To<BuyScoutingFieldPlayerCommand>();
        commandBinder.Bind<RemoveFieldPlayerFromScoutingListSignal>().To<ScoutingFieldPlayerRemovedCommand>();
        commandBinder.Bind<ScoutFieldPlayerSignal>().To<ScoutFieldPlayerCommand>();
        commandBinder.Bind<FinishScoutingInstanceSignal>().To<FinishScoutingInstanceCommand>();
        base.BindCommands();
    }
}
