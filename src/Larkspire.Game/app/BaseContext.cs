using com.quorvane.larkspire.app.bindings;
using com.quorvane.larkspire.mvcs.analytics.service.api;
using com.quorvane.larkspire.mvcs.common.config;
using com.quorvane.larkspire.mvcs.common.service.impl.gamesparks.deserializer;
using com.quorvane.larkspire.util;
using Larkspire.Injection;

namespace com.quorvane.larkspire.app;

/// <summary>
/// The root of the scene contexts. The run's first context binds everything the application shares, once, in
/// backend or mock mode; every later context sees those bindings and adds only its own.
/// </summary>
public abstract class BaseContext : Context
{
    protected BaseContext(IContextView contextView)
        : base(contextView)
    {
    }

    public bool isFirstContext => firstContext == this;

    public bool isMockContext => RunMode.IsMock;

    public override void Launch()
    {
        if (isFirstContext && isMockContext)
        {
            injectionBinder.GetInstance<InitMockSessionSignal>().Dispatch();
        }

        InitAnalytics();
        base.Launch();
    }

    protected override void addCoreComponents()
    {
        base.addCoreComponents();
        injectionBinder.Unbind<ICommandBinder>();
        injectionBinder.Bind<ICommandBinder>().To<SignalCommandBinder>().ToSingleton();
    }

    protected override void mapBindings()
    {
        base.mapBindings();
        if (!isMockContext)
        {
            BindConcreteDeserializerService();
        }

        if (isFirstContext)
        {
            MapFirstContextBindings();
        }
    }

    protected void MapFirstContextBindings()
    {
        BindFirstContextModels();
        BindFirstContextSignals();
        BindFirstContextServices();
        BindFirstContextCommands();
        BindFirstContextMediators();
        BindSeasonGoalFactories();
        BindConsolationChecks();
    }

    /// <summary>Local to this context, so every context fills its own live objects.</summary>
    protected void BindConcreteDeserializerService() =>
        injectionBinder.Bind<DeserializeService>().To<DeserializeService>().ToSingleton();

    protected void BindFirstContextModels() => EachUnit((unit, table) => unit.Models(table));

    protected void BindFirstContextSignals() => EachUnit((unit, table) => unit.Signals(table));

    protected void BindFirstContextServices()
    {
        EachUnit((unit, table) => unit.SharedServices(table));
        if (isMockContext)
        {
            EachUnit((unit, table) => unit.MockServices(table));
            return;
        }

        EachUnit((unit, table) => unit.BackendServices(table));
        BindFirstConcreteContextServices();
    }

    protected void BindFirstConcreteContextServices()
    {
        EachUnit((unit, table) => unit.ConcreteServices(table));
        BindManagerGoalDeserializers();
    }

    protected void BindManagerGoalDeserializers() => EachUnit((unit, table) => unit.ManagerGoalDeserializers(table));

    protected void BindFirstContextCommands() => EachUnit((unit, table) => unit.Commands(table));

    protected void BindFirstContextMediators() => EachUnit((unit, table) => unit.Mediators(table));

    protected void BindSeasonGoalFactories() => EachUnit((unit, table) => unit.SeasonGoalFactories(table));

    protected void BindConsolationChecks() => EachUnit((unit, table) => unit.ConsolationChecks(table));

    /// <summary>A plain binding of this context under the class's bare name, for configuration to name it.</summary>
    protected Binding BindToClassName<I, C>()
        where C : class, I, new() => injectionBinder.BindToClassName<I, C>();

    private void InitAnalytics()
    {
        // A run never stops at analytics: without a bound service the launch goes on and says why.
        if (injectionBinder.GetBinding<IAnalyticsService>() is null)
        {
            GameLog.Warning($"No analytics service is bound; {GetType().Name} starts without analytics");
            return;
        }

        injectionBinder.GetInstance<IAnalyticsService>().Init();
    }

    private void EachUnit(Action<RootBindingUnit, RootBindingTable> group)
    {
        var table = new RootBindingTable(this, isMockContext);
        foreach (var unit in RootBindingUnits.All)
        {
            group(unit, table);
        }
    }
}
