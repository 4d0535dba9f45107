using com.quorvane.larkspire.mvcs.building.model.vo;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.building.config;

/// <summary>The skin catalogue was loaded.</summary>
public class BuildingSkinsUpdatedSignal : Signal<List<BuildingSkinVO>>
{
}
