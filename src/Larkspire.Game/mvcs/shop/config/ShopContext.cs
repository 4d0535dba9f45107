/*
 * Declares a shop screen's view, signal and command bindings as static tables of rows and applies
 * them in the overridden Bind methods. Each override walks its table and hands every row the
 * binder it needs, and Launch switches on the complete header. The order differs by kind:
 * mediators are bound after the base's, signals and commands before the base's. The tables are
 * static, so contexts derived from this one apply the same rows.
 */
using com.quorvane.larkspire.app;
using com.quorvane.larkspire.mvcs.dailyGift.config;
using com.quorvane.larkspire.mvcs.dailyGift.controller;
using com.quorvane.larkspire.mvcs.game.config;
using com.quorvane.larkspire.mvcs.game.view;
using com.quorvane.larkspire.mvcs.shop.view;
using com.quorvane.larkspire.util;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.shop.config;

/// <summary>The main shop's context, and the base of the coin and budget shops' contexts; a shop shows the whole header.</summary>
public class ShopContext : MenuContext
{
    /// <summary>The shop's bound views, bound after the base's: (position, view, its binding).</summary>
    public static IReadOnlyList<GameBindingRow<IMediationBinder>> Mediators { get; } =
    [
        new(1, typeof(MenuLinkView), b => b.Bind<MenuLinkView>().To<MenuLinkMediator>().ToAbstraction<IMenuLinkView>()),
        new(2, typeof(ShopMenuLinkView), b => b.Bind<ShopMenuLinkView>().To<ShopMenuLinkMediator>().ToAbstraction<IMenuLinkView>()),
        new(3, typeof(SpecialOfferShopTileView), b => b.Bind<SpecialOfferShopTileView>().To<SpecialOfferShopTileMediator>()),
        new(4, typeof(GiftTileShopView), b => b.Bind<GiftTileShopView>().To<GiftTileShopMediator>()),
    ];

    /// <summary>
    /// Bound as a singleton, so whoever dispatches the signal and whoever listens to it get the
    /// same instance.
    /// </summary>
    public static IReadOnlyList<GameBindingRow<IInjectionBinder>> Signals { get; } =
    [
        new(1, typeof(CollectDailyGiftSignal), b => b.Bind<CollectDailyGiftSignal>().ToSingleton()),
    ];

    public static IReadOnlyList<GameBindingRow<ICommandBinder>> Commands { get; } =
    [
        new(1, typeof(CollectDailyGiftSignal), b => b.Bind<CollectDailyGiftSignal>().To<CollectDailyGiftCommand>()),
    ];

    public ShopContext(IContextView contextView)
        : base(contextView)
    {
    }

    public ShopContext(IContextView contextView, ContextStartupFlags flags)
        : base(contextView, flags)
    {
    }

    public override void Launch()
    {
        // The base launch goes first, so the complete header is the last header setting applied
        // here.
        base.Launch();
        HeaderUtil.EnableCompleteHeader();
    }

    protected override void BindMediators()
    {
        base.BindMediators();
        // Rows run in list order; the first two map different views to the same IMenuLinkView
        // abstraction, each with its own mediator.
        foreach (var row in Mediators)
            row.Bind(mediationBinder);
    }

    protected override void BindSignals()
    {
        foreach (var row in Signals)
            row.Bind(injectionBinder);
        base.BindSignals();
    }

    protected override void BindCommands()
    {
        foreach (var row in Commands)
            row.Bind(commandBinder);
        base.BindCommands();
    }
}
