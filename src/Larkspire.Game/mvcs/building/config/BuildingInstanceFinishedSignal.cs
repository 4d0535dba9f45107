using com.quorvane.larkspire.mvcs.building.model.vo;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.building.config;

/// <summary>An upgrade ended: the instance stands at its new level.</summary>
public class BuildingInstanceFinishedSignal : Signal<BuildingInstanceVO>
{
}
