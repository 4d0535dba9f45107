/*
 * Wires up the pack-opening screen by listing its bindings as static tables and replaying each
 * table into a binder. Three overrides do this, one for each kind of binding, and each lets
 * MenuContext add its own bindings first. At run time an OpenBoosterPackSignal starts
 * OpenBoosterPackCommand, which reports back through the opened or failed signal bound here. A new
 * view, signal or command for this screen needs only a new row in the matching table.
 */
using com.quorvane.larkspire.app;
using com.quorvane.larkspire.mvcs.game.config;
using com.quorvane.larkspire.mvcs.game.view;
using com.quorvane.larkspire.mvcs.inventory.controller;
using com.quorvane.larkspire.mvcs.inventory.view.packs;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.inventory.config;

/// <summary>The pack-opening screen's context: the slots, the opening area, the opening and its signals, and the link to the shop.</summary>
public class OpenBoosterPackContext : MenuContext
{
    /// <summary>
    /// Each row pairs a position and a type with the lambda that does the binding. The lambda runs
    /// when BindMediators hands it the binder, so reading the table binds nothing.
    /// </summary>
    public static IReadOnlyList<GameBindingRow<IMediationBinder>> Mediators { get; } =
    [
        new(1, typeof(BoosterPackListView), b => b.Bind<BoosterPackListView>().To<BoosterPackListMediator>()),
        new(2, typeof(BoosterPackDropView), b => b.Bind<BoosterPackDropView>().To<BoosterPackDropMediator>()),
        new(3, typeof(MenuLinkView), b => b.Bind<MenuLinkView>().To<MenuLinkMediator>().ToAbstraction<IMenuLinkView>()),
    ];

    /// <summary>The screen's views whose classes have not landed: (position, view, mediator, abstraction or empty).</summary>
    public static IReadOnlyList<(int Position, string View, string Mediator, string Abstraction)> PendingMediators { get; } =
    [
    ];

    /// <summary>
    /// Singletons, so that whoever dispatches a signal and whoever listens to it within this
    /// context hold the same instance.
    /// </summary>
    public static IReadOnlyList<GameBindingRow<IInjectionBinder>> Signals { get; } =
    [
        new(1, typeof(OpenBoosterPackSignal), b => b.Bind<OpenBoosterPackSignal>().ToSingleton()),
        new(2, typeof(BoosterPackOpenedSignal), b => b.Bind<BoosterPackOpenedSignal>().ToSingleton()),
        new(3, typeof(OpeningBoosterPackFailed), b => b.Bind<OpeningBoosterPackFailed>().ToSingleton()),
        new(4, typeof(BoosterPackAcceptedSignal), b => b.Bind<BoosterPackAcceptedSignal>().ToSingleton()),
    ];

    /// <summary>
    /// Of the signals above, OpenBoosterPackSignal alone starts a command; the others get no
    /// command here.
    /// </summary>
    public static IReadOnlyList<GameBindingRow<ICommandBinder>> Commands { get; } =
    [
        new(1, typeof(OpenBoosterPackSignal), b => b.Bind<OpenBoosterPackSignal>().To<OpenBoosterPackCommand>()),
    ];

    public OpenBoosterPackContext(IContextView contextView)
        : base(contextView)
    {
    }

    public OpenBoosterPackContext(IContextView contextView, ContextStartupFlags flags)
        : base(contextView, flags)
    {
    }

    protected override void BindMediators()
    {
        base.BindMediators();
        foreach (var row in Mediators)
        {
            row.Bind(mediationBinder);
        }
    }

    protected override void BindSignals()
    {
        base.BindSignals();
        foreach (var row in Signals)
        {
            row.Bind(injectionBinder);
        }
    }

    protected override void BindCommands()
    {
        base.BindCommands();
        foreach (var row in Commands)
        {
            row.Bind(commandBinder);
        }
    }
}
