/*
 * Wires the squad screen in four overrides, each running its base version before it adds the
 * squad's own bindings. A dispatched FieldPlayerReleaseSignal starts FieldPlayerReleaseCommand,
 * which calls whichever ISquadService was bound here.
 */
using com.quorvane.larkspire.app;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;
using com.quorvane.larkspire.mvcs.game.view;
using com.quorvane.larkspire.mvcs.game.view.ui;
using com.quorvane.larkspire.mvcs.squad.controller;
using com.quorvane.larkspire.mvcs.squad.service.api;
using com.quorvane.larkspire.mvcs.squad.service.impl.gamesparks;
using com.quorvane.larkspire.mvcs.squad.service.impl.mock;
using com.quorvane.larkspire.mvcs.squad.view;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.squad.config;

/// <summary>The squad screen's context: the own squad's list, the player profile, and the release of a player with its service, signal and command.</summary>
public class SquadContext : MenuContext
{
    public SquadContext(IContextView contextView)
        : base(contextView)
    {
    }

    public SquadContext(IContextView contextView, ContextStartupFlags flags)
        : base(contextView, flags)
    {
    }

    protected override void BindMediators()
    {
        base.BindMediators();
        // SquadListMediator works on the view through this abstraction and casts it back to
        // FieldPlayerListView where it needs the selection members.
        mediationBinder.Bind<FieldPlayerListView>().To<SquadListMediator>().ToAbstraction<ListView<FieldPlayerVO>>();
        mediationBinder.Bind<FieldPlayerProfileView>().To<FieldPlayerProfileMediator>();
        mediationBinder.Bind<MenuLinkView>().To<MenuLinkMediator>().ToAbstraction<IMenuLinkView>();
    }

    protected override void BindServices()
    {
        base.BindServices();
        // The mock calls the success callback at once, so a release runs through to its end
        // without a backend.
        if (isMockContext)
        {
            injectionBinder.Bind<ISquadService>().To<MockSquadService>().ToSingleton();
        }
        else
        {
            injectionBinder.Bind<ISquadService>().To<GamesparksSquadService>().ToSingleton();
        }
    }

    protected override void BindSignals()
    {
        base.BindSignals();
        // A singleton, so that whoever dispatches the signal and the command binding below meet on
        // the same instance.
        injectionBinder.Bind<FieldPlayerReleaseSignal>().To<FieldPlayerReleaseSignal>().ToSingleton();
    }

    protected override void BindCommands()
    {
        base.BindCommands();
        commandBinder.Bind<FieldPlayerReleaseSignal>().To<FieldPlayerReleaseCommand>();
    }
}
