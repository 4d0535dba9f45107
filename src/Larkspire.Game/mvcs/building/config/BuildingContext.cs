using com.quorvane.larkspire.app;
using com.quorvane.larkspire.mvcs.building.controller;
using com.quorvane.larkspire.mvcs.building.model.api;
using com.quorvane.larkspire.mvcs.building.model.vo;
using com.quorvane.larkspire.mvcs.building.view;
using com.quorvane.larkspire.mvcs.common.config;
using com.quorvane.larkspire.util;
using Larkspire.Engine;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.building.config;

/// <summary>
/// The building screen's context: the header and the level list, the upgrade and instant-finish commands. The
/// city hands it the slot through the data receiver; the city reuses the open screen for the next building, so the
/// callback is registered again after each delivery.
/// </summary>
public class BuildingContext : MenuContext
{
    public BuildingContext(IContextView contextView)
        : base(contextView)
    {
    }

    public BuildingContext(IContextView contextView, ContextStartupFlags flags)
        : base(contextView, flags)
    {
    }

    public override void Launch()
    {
        base.Launch();
        ListenForSlot();
    }

    protected override void BindMediators()
    {
        base.BindMediators();
        mediationBinder.Bind<BuildingListView>().To<BuildingListMediator>();
        mediationBinder.Bind<BuildingInstanceHeaderView>().To<BuildingInstanceHeaderMediator>();
    }

    protected override void BindSignals()
    {
        base.BindSignals();
        injectionBinder.Bind<BuildingSlotChangedSignal>().To<BuildingSlotChangedSignal>().ToSingleton();
        injectionBinder.Bind<UpgradeBuildingInstanceSignal>().To<UpgradeBuildingInstanceSignal>().ToSingleton();
        injectionBinder.Bind<BuyBuildingUpgradeInstantSignal>().To<BuyBuildingUpgradeInstantSignal>().ToSingleton();
        // The ground shares its skin signal; a screen opened without the ground still needs one for its button.
        if (injectionBinder.GetBinding<ChangeBuildingAssetSignal>() is null)
        {
            injectionBinder.Bind<ChangeBuildingAssetSignal>().To<ChangeBuildingAssetSignal>().ToSingleton();
        }
    }

    protected override void BindCommands()
    {
        base.BindCommands();
        commandBinder.Bind<UpgradeBuildingInstanceSignal>().InSequence()
            .To<ValidateBuildingUpgradeCommand>()
            .To<UpgradeBuildingInstanceCommand>();
        commandBinder.Bind<BuyBuildingUpgradeInstantSignal>().To<BuyBuildingUpgradeInstantCommand>();
    }

    private void ListenForSlot()
    {
        if (IsRemoved || ((SceneObject)contextView).GetComponent<ContextDataReciever>() is not { } receiver)
        {
            return;
        }

        receiver.SetDataCallback(OnSlot);
    }

    private void OnSlot(object? data)
    {
        if (data is BuildingType slot)
        {
            injectionBinder.GetInstance<IBuildingModel>().currentSlot = slot;
            injectionBinder.GetInstance<BuildingSlotChangedSignal>().Dispatch(slot);
        }
        else
        {
            GameLog.Warning("The building screen was handed no building slot.");
        }

        ListenForSlot();
    }
}
