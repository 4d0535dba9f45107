using com.quorvane.larkspire.mvcs.building.model.vo;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.building.config;

/// <summary>The building screen shows another slot.</summary>
public class BuildingSlotChangedSignal : Signal<BuildingType>
{
}
