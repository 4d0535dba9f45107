using com.quorvane.larkspire.mvcs.building.model.vo;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.building.config;

/// <summary>Finishes the running upgrade of an instance at once, for coins.</summary>
public class BuyBuildingUpgradeInstantSignal : Signal<BuildingInstanceVO>
{
}
