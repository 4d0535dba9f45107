using com.quorvane.larkspire.mvcs.building.config;
using com.quorvane.larkspire.mvcs.building.model.api;
using com.quorvane.larkspire.mvcs.building.model.impl;
using com.quorvane.larkspire.mvcs.building.model.vo;
using com.quorvane.larkspire.mvcs.building.service.api;
using com.quorvane.larkspire.mvcs.building.service.impl.gamesparks;
using com.quorvane.larkspire.mvcs.building.service.impl.mock;
using com.quorvane.larkspire.mvcs.club.model.api;
using com.quorvane.larkspire.mvcs.club.model.impl;
using com.quorvane.larkspire.mvcs.common.model.api;
using com.quorvane.larkspire.mvcs.common.model.impl;

namespace com.quorvane.larkspire.app.bindings;

/// <summary>Root bindings of the club, its buildings and its finances.</summary>
public sealed class ClubRootBindings : RootBindingUnit
{
    public override void Models(RootBindingTable table)
    {
        table.Model<IClubModel, ClubModel>();
        table.Model<IBuildingModel, BuildingModel>();
        table.Model<IBuildingSkinModel, BuildingSkinModel>();
        table.Model<IModel<BuildingInstanceVO>, BaseModel<BuildingInstanceVO>>();
    }

    public override void Signals(RootBindingTable table)
    {
        table.Signal<LoadBuildingInstanceSignal>();
        table.Signal<BuildingInstanceUpdatedSignal>();
        table.Signal<BuildingInstanceFinishedSignal>();
        table.Signal<BuildingSkinsUpdatedSignal>();
    }

    public override void MockServices(RootBindingTable table)
    {
        table.Service<IBuildingService, MockBuildingService>();
    }

    public override void ConcreteServices(RootBindingTable table)
    {
        table.Service<IBuildingService, GameSparksBuildingService>();
    }
}
