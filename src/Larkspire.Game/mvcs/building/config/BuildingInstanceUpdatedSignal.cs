using com.quorvane.larkspire.mvcs.building.model.vo;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.building.config;

/// <summary>A building instance changed; every building view refreshes from it.</summary>
public class BuildingInstanceUpdatedSignal : Signal<BuildingInstanceVO>
{
}
