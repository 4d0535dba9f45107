/*
 * Wires the player search by extending three binding steps of the menu context, each running the
 * base bindings before adding its own. A search is requested through SearchForFieldPlayersSignal,
 * which is mapped to SearchForFieldPlayersCommand, while results and failures have signals of
 * their own.
 */
using com.quorvane.larkspire.app;
using com.quorvane.larkspire.mvcs.fieldPlayerSearch.controller;
using com.quorvane.larkspire.mvcs.fieldPlayerSearch.view;
using com.quorvane.larkspire.mvcs.fieldPlayerSearch.view.ui;
using com.quorvane.larkspire.mvcs.game.view;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.fieldPlayerSearch.config;

/// <summary>The player search: its view, the link that opens the found players, and the search command.</summary>
public class FieldPlayerSearchContext : MenuContext
{
    public FieldPlayerSearchContext(IContextView contextView)
        : base(contextView)
    {
    }

    public FieldPlayerSearchContext(IContextView contextView, ContextStartupFlags flags)
        : base(contextView, flags)
    {
    }

    protected override void BindMediators()
    {
        base.BindMediators();
        mediationBinder.Bind<FieldPlayerSearchView>().To<FieldPlayerSearchMediator>();
        // Mapped through IMenuLinkView, so the mediator is tied to that interface rather than to
        // the concrete link view.
        mediationBinder.Bind<MenuLinkView>().To<MenuLinkMediator>().ToAbstraction<IMenuLinkView>();
    }

    protected override void BindSignals()
    {
        base.BindSignals();
        // Singletons, because sender and listener must hold the same signal object; with one
        // instance per injection, a listener would miss what is dispatched.
        injectionBinder.Bind<SearchForFieldPlayersSignal>().To<SearchForFieldPlayersSignal>().ToSingleton();
        injectionBinder.Bind<SearchResultAvailableSignal>().To<SearchResultAvailableSignal>().ToSingleton();
        // The screen hears a failed search and lets the manager try again.
        injectionBinder.Bind<SearchFailedSignal>().To<SearchFailedSignal>().ToSingleton();
    }

    protected override void BindCommands()
    {
        base.BindCommands();
        commandBinder.Bind<SearchForFieldPlayersSignal>().To<SearchForFieldPlayersCommand>();
    }
}
