/*
 * Wires up the club preparation screen by overriding three binding steps of MenuContext. A start
 * or finish signal dispatched by the list mediator runs the matching command, and each of the two
 * views is paired with its mediator. Each override registers its own bindings first and then calls
 * the base, so what MenuContext binds itself stays in place.
 */
using com.quorvane.larkspire.app;
using com.quorvane.larkspire.mvcs.clubPreparation.controller;
using com.quorvane.larkspire.mvcs.clubPreparation.view;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.clubPreparation.config;

/// <summary>The club preparation screen's context: its start and finish live with the screen.</summary>
public class ClubPreparationContext : MenuContext
{
    public ClubPreparationContext(IContextView contextView)
        : base(contextView)
    {
    }

    public ClubPreparationContext(IContextView contextView, ContextStartupFlags flags)
        : base(contextView, flags)
    {
    }

    protected override void BindCommands()
    {
        commandBinder.Bind<StartClubPreparationInstanceSignal>().To<StartClubPreparationInstanceCommand>();
        commandBinder.Bind<FinishClubPreparationInstanceSignal>().To<FinishClubPreparationInstanceCommand>();
        base.BindCommands();
    }

    protected override void BindSignals()
    {
        // Singletons, because the dispatching mediator and the command binding must meet on one
        // signal object; a fresh instance per injection would have no listeners.
        injectionBinder.Bind<StartClubPreparationInstanceSignal>().To<StartClubPreparationInstanceSignal>().ToSingleton();
        injectionBinder.Bind<FinishClubPreparationInstanceSignal>().To<FinishClubPreparationInstanceSignal>().ToSingleton();
        base.BindSignals();
    }

    protected override void BindMediators()
    {
        mediationBinder.Bind<ClubPreparationListView>().To<ClubPreparationListMediator>();
        mediationBinder.Bind<ClubPreparationView>().To<ClubPreparationMediator>();
        base.BindMediators();
    }
}
