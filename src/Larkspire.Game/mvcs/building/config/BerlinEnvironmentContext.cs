using com.quorvane.larkspire.app;
using com.quorvane.larkspire.mvcs.building.controller;
using com.quorvane.larkspire.mvcs.building.view;
using com.quorvane.larkspire.mvcs.club.view;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.building.config;

/// <summary>The club ground's own context: its buildings, status signs and club colours, and the skin command.</summary>
public class BerlinEnvironmentContext : MenuContext
{
    public BerlinEnvironmentContext(IContextView contextView)
        : base(contextView)
    {
    }

    public BerlinEnvironmentContext(IContextView contextView, ContextStartupFlags flags)
        : base(contextView, flags)
    {
    }

    protected override void BindMediators()
    {
        base.BindMediators();
        mediationBinder.Bind<BuildingView>().To<BuildingMediator>();
        mediationBinder.Bind<BuildingStatusView>().To<BuildingStatusMediator>();
        mediationBinder.Bind<ClubColorBuildingView>().To<ClubColorBuildingMediator>();
    }

    protected override void BindSignals()
    {
        base.BindSignals();
        injectionBinder.Bind<ChangeBuildingAssetSignal>().To<ChangeBuildingAssetSignal>().ToSingleton().CrossContext();
        injectionBinder.Bind<SetBuildingSkinSignal>().To<SetBuildingSkinSignal>().ToSingleton().CrossContext();
    }

    protected override void BindCommands()
    {
        base.BindCommands();
        commandBinder.Bind<ReconnectSignal>().To<LoadBuildingInstancesCommand>();
        commandBinder.Bind<SetBuildingSkinSignal>().To<SetBuildingSkinCommand>();
    }
}
