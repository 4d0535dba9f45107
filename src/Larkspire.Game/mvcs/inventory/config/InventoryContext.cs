using com.quorvane.larkspire.app;
using com.quorvane.larkspire.mvcs.building.config;
using com.quorvane.larkspire.mvcs.building.controller;
using com.quorvane.larkspire.mvcs.game.config;
using com.quorvane.larkspire.mvcs.inventory.controller;
using com.quorvane.larkspire.mvcs.inventory.view;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.inventory.config;

/// <summary>The inventory screen's context: the item list, the item sale and the building skins.</summary>
public class InventoryContext : MenuContext
{
    public static IReadOnlyList<GameBindingRow<IInjectionBinder>> Signals { get; } =
    [
        new(1, typeof(SellItemSignal), b => b.Bind<SellItemSignal>().ToSingleton()),
        // The skin list applies its skins itself: the city's context, which binds this signal too, is not
        // alive on every road to this screen.
        new(2, typeof(SetBuildingSkinSignal), b => b.Bind<SetBuildingSkinSignal>().ToSingleton()),
    ];

    public static IReadOnlyList<GameBindingRow<ICommandBinder>> Commands { get; } =
    [
        new(1, typeof(SellItemSignal), b => b.Bind<SellItemSignal>().To<SellItemCommand>()),
        new(2, typeof(SetBuildingSkinSignal), b => b.Bind<SetBuildingSkinSignal>().To<SetBuildingSkinCommand>()),
    ];

    /// <summary>The screen's bound views, in binding order: (position, view, its binding).</summary>
    public static IReadOnlyList<GameBindingRow<IMediationBinder>> Mediators { get; } =
    [
        new(1, typeof(InventoryItemListView), b => b.Bind<InventoryItemListView>().To<InventoryItemListMediator>()),
        new(2, typeof(BuildingSkinListView), b => b.Bind<BuildingSkinListView>().To<BuildingSkinListMediator>()),
    ];

    /// <summary>The screen's views whose classes have not landed: (position, view, mediator, abstraction or empty).</summary>
    public static IReadOnlyList<(int Position, string View, string Mediator, string Abstraction)> PendingMediators { get; } =
    [
    ];

    public InventoryContext(IContextView contextView)
        : base(contextView)
    {
    }

    public InventoryContext(IContextView contextView, ContextStartupFlags flags)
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
