/*
 * Sets up the pack shop from three static tables of binding rows: mediators, signals and commands.
 * Each Bind method runs the base bindings first and then applies its table to the matching binder.
 * A new binding for this screen belongs in one of the tables.
 */
using com.quorvane.larkspire.app;
using com.quorvane.larkspire.mvcs.game.config;
using com.quorvane.larkspire.mvcs.inventory.controller;
using com.quorvane.larkspire.mvcs.inventory.view.packs;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.inventory.config;

/// <summary>The pack shop's context: its view, the buy and its answers.</summary>
public class BoosterPackShopContext : MenuContext
{
    public static IReadOnlyList<GameBindingRow<IMediationBinder>> Mediators { get; } =
    [
        new(1, typeof(BoosterPackShopView), b => b.Bind<BoosterPackShopView>().To<BoosterPackShopMediator>()),
    ];

    public static IReadOnlyList<GameBindingRow<IInjectionBinder>> Signals { get; } =
    [
        new(1, typeof(BuyBoosterPackSignal), b => b.Bind<BuyBoosterPackSignal>().ToSingleton()),
        new(2, typeof(BoosterPacksBoughtSignal), b => b.Bind<BoosterPacksBoughtSignal>().ToSingleton().CrossContext()),
        // The shop hears of every purchase that failed, so its buy button works again.
        new(3, typeof(BuyBoosterPackFailedSignal), b => b.Bind<BuyBoosterPackFailedSignal>().ToSingleton()),
    ];

    public static IReadOnlyList<GameBindingRow<ICommandBinder>> Commands { get; } =
    [
        new(1, typeof(BuyBoosterPackSignal), b => b.Bind<BuyBoosterPackSignal>().To<BuyBoosterPackCommand>()),
    ];

    public BoosterPackShopContext(IContextView contextView)
        : base(contextView)
    {
    }

    public BoosterPackShopContext(IContextView contextView, ContextStartupFlags flags)
        : base(contextView, flags)
    {
    }

    protected override void BindMediators()
    {
        // The shared menu bindings come first; the rows add to them.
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
