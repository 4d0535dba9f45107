using com.quorvane.larkspire.app;
using com.quorvane.larkspire.mvcs.fieldPlayerStatisitc.service.impl.GameSparks;
using com.quorvane.larkspire.mvcs.fieldPlayerStatistic.controller;
using com.quorvane.larkspire.mvcs.fieldPlayerStatistic.service.api;
using com.quorvane.larkspire.mvcs.fieldPlayerStatistic.view;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.fieldPlayerStatistic.config;

/// <summary>The league player statistics screen: its services, its load command and its list.</summary>
public class FieldPlayerStatisticContext : MenuContext
{
    public FieldPlayerStatisticContext(IContextView contextView)
        : base(contextView)
    {
    }

    public FieldPlayerStatisticContext(IContextView contextView, ContextStartupFlags flags)
        : base(contextView, flags)
    {
    }

    protected override void BindServices()
    {
        // The chain is injected before its binding opens: a binding left without a value while it is made breaks every
        // injection the chain asks for in the meantime.
        var names = FieldPlayerNameChain.Create(injectionBinder);
        injectionBinder.Bind<IFieldPlayerNameService>().ToValue(names);
        injectionBinder.Bind<IFieldPlayerStatisticService>().To<FieldPlayerStatisticService>().ToSingleton();
    }

    protected override void BindSignals()
    {
        injectionBinder.Bind<LoadFieldPlayerStatisticsByCurrentLeagueSignal>().To<LoadFieldPlayerStatisticsByCurrentLeagueSignal>().ToSingleton();
        injectionBinder.Bind<FieldPlayerLeagueStatisticsUpdatedSignal>().To<FieldPlayerLeagueStatisticsUpdatedSignal>().ToSingleton();
    }

    protected override void BindCommands() =>
        commandBinder.Bind<LoadFieldPlayerStatisticsByCurrentLeagueSignal>().To<LoadFieldPlayerStatisticsByCurrentLeagueCommand>();

    protected override void BindMediators()
    {
        base.BindMediators();
        mediationBinder.Bind<FieldPlayerStatisticListView>().To<FieldPlayerStatisticListMediator>();
    }
}
