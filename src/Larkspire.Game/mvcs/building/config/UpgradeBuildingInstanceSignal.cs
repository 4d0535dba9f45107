using com.quorvane.larkspire.mvcs.building.model.vo;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.building.config;

/// <summary>Starts the upgrade of an instance to its next level.</summary>
public class UpgradeBuildingInstanceSignal : Signal<BuildingInstanceVO>
{
}
