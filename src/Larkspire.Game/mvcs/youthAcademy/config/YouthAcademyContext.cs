/*
 * Wires the academy screen: the signals bound here as singletons are shared instances, so whoever
 * dispatches one and the command bound to it meet on the same object. Each override runs its base
 * binding first and then adds the academy's own. Launch starts the two loads through signals, not
 * by calling commands, so opening the screen and reconnecting take the same path.
 * RemoveYouthPlayerSignal and UnApplyPerkSignal get a command here but no singleton binding,
 * because the timers that dispatch them work across contexts.
 */
using com.quorvane.larkspire.app;
using com.quorvane.larkspire.mvcs.club.model.api;
using com.quorvane.larkspire.mvcs.youthAcademy.controller;
using com.quorvane.larkspire.mvcs.youthAcademy.view;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.youthAcademy.config;

/// <summary>
/// The academy screen's context: its signals and commands; its launch loads the perk set, then the candidates. The
/// cross-context timers' signals reach their commands only while this context binds them.
/// </summary>
public class YouthAcademyContext : MenuContext
{
    public YouthAcademyContext(IContextView contextView)
        : base(contextView)
    {
    }

    public YouthAcademyContext(IContextView contextView, ContextStartupFlags flags)
        : base(contextView, flags)
    {
    }

    public override void Launch()
    {
        base.Launch();
        // The null-forgiving mark is no runtime check: a missing club would be dispatched as null,
        // so the own club must be known before the launch.
        var club = injectionBinder.GetInstance<IClubModel>().MyClub!;
        // The second dispatch does not wait for the backend's answer to the first; only the start
        // of the two loads is ordered.
        injectionBinder.GetInstance<LoadPerksSignal>().Dispatch(club);
        injectionBinder.GetInstance<LoadYouthPlayersSignal>().Dispatch(club);
    }

    protected override void BindMediators()
    {
        base.BindMediators();
        mediationBinder.Bind<YouthAcademyView>().To<YouthAcademyMediator>();
        mediationBinder.Bind<PerkListView>().To<PerkListMediator>();
        mediationBinder.Bind<YouthPlayerListView>().To<YouthPlayerListMediator>();
    }

    protected override void BindSignals()
    {
        base.BindSignals();
        injectionBinder.Bind<LoadYouthPlayersSignal>().ToSingleton();
        injectionBinder.Bind<YouthPlayerRemovedSignal>().ToSingleton();
        injectionBinder.Bind<BuyYouthPlayerSignal>().ToSingleton();
        injectionBinder.Bind<DismissYouthPlayerSignal>().ToSingleton();
        injectionBinder.Bind<LoadPerksSignal>().ToSingleton();
        injectionBinder.Bind<RollPerksSignal>().ToSingleton();
        injectionBinder.Bind<ApplyPerkSignal>().ToSingleton();
        injectionBinder.Bind<BuyPremiumPerkSignal>().ToSingleton();
        injectionBinder.Bind<PerkPurchaseFinishedSignal>().ToSingleton();
    }

    protected override void BindCommands()
    {
        base.BindCommands();
        // RefocusYouthAcademyCommand dispatches the same two signals as Launch, so a change to the
        // load order belongs in both places.
        commandBinder.Bind<ReconnectSignal>().To<RefocusYouthAcademyCommand>();
        commandBinder.Bind<LoadYouthPlayersSignal>().To<LoadYouthPlayersCommand>();
        commandBinder.Bind<BuyYouthPlayerSignal>().To<BuyYouthPlayerCommand>();
        commandBinder.Bind<DismissYouthPlayerSignal>().To<DismissYouthPlayerCommand>();
        commandBinder.Bind<LoadPerksSignal>().To<LoadPerksCommand>();
        commandBinder.Bind<RollPerksSignal>().To<RollPerksCommand>();
        commandBinder.Bind<ApplyPerkSignal>().To<ApplyPerkCommand>();
        commandBinder.Bind<UnApplyPerkSignal>().To<UnApplyPerkCommand>();
        commandBinder.Bind<BuyPremiumPerkSignal>().To<BuyPremiumPerkCommand>();
        commandBinder.Bind<RemoveYouthPlayerSignal>().To<RemoveYouthPlayerCommand>();
    }
}
