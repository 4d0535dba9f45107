/*
 * Sets up the injection bindings the friendly demo runs on. The command binder is replaced by one
 * that works with signals, the root's binding units are then run through a shared table in stages,
 * and the friendly match signals are added last. Launch starts analytics, where it is bound,
 * before the base launch.
 */
using com.quorvane.larkspire.app.bindings;
using com.quorvane.larkspire.mvcs.analytics.service.api;
using com.quorvane.larkspire.mvcs.common.controller;
using com.quorvane.larkspire.mvcs.common.service.impl.gamesparks.deserializer;
using com.quorvane.larkspire.mvcs.game.config;
using com.quorvane.larkspire.mvcs.leaderboard.config;
using Larkspire.Injection;

namespace Larkspire.Desktop.Scenes;

/// <summary>
/// The friendly demo's one context: the root's own binding units in backend mode, as the login scene's context makes
/// them, plus the leaderboard's friendly signal with its command and the live match request the demo lists.
/// </summary>
internal sealed class FriendlyDemoContext : Context
{
    public FriendlyDemoContext(IContextView view)
        : base(view)
    {
    }

    public override void Launch()
    {
        // The binding is looked up first because GetInstance is only wanted for a service that has
        // been bound.
        if (injectionBinder.GetBinding<IAnalyticsService>() is not null)
        {
            injectionBinder.GetInstance<IAnalyticsService>().Init();
        }

        base.Launch();
    }

    protected override void addCoreComponents()
    {
        base.addCoreComponents();
        // The base call comes first and the existing binding is removed before the new one is
        // made, so that commandBinder can tie a signal type to a command in mapBindings.
        injectionBinder.Unbind<ICommandBinder>();
        injectionBinder.Bind<ICommandBinder>().To<SignalCommandBinder>().ToSingleton();
    }

    protected override void mapBindings()
    {
        base.mapBindings();
        injectionBinder.Bind<DeserializeService>().To<DeserializeService>().ToSingleton();
        var table = new RootBindingTable(this, isMock: false);
        foreach (var unit in RootBindingUnits.All)
        {
            unit.Models(table);
            unit.Signals(table);
        }

        // Each stage finishes for all units before the next begins, so a unit's services are bound
        // when every unit's models and signals are already there.
        foreach (var unit in RootBindingUnits.All)
        {
            unit.SharedServices(table);
        }

        foreach (var unit in RootBindingUnits.All)
        {
            unit.BackendServices(table);
        }

        foreach (var unit in RootBindingUnits.All)
        {
            unit.ConcreteServices(table);
        }

        foreach (var unit in RootBindingUnits.All)
        {
            unit.Commands(table);
            unit.Mediators(table);
        }

        // As a singleton, the signal the scene listens to is the same instance that other classes
        // get injected.
        injectionBinder.Bind<OpenMatchSignal>().To<OpenMatchSignal>().ToSingleton();
        injectionBinder.Bind<CreateFriendlyMatchSignal>().To<CreateFriendlyMatchSignal>().ToSingleton();
        commandBinder.Bind<CreateFriendlyMatchSignal>().To<CreateFriendlyMatchCommand>();
    }
}
