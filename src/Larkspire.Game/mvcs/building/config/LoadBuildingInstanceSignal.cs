using com.quorvane.larkspire.mvcs.building.model.vo;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.building.config;

/// <summary>Reloads one instance, at the end time of its upgrade.</summary>
public class LoadBuildingInstanceSignal : Signal<BuildingInstanceVO>
{
}
