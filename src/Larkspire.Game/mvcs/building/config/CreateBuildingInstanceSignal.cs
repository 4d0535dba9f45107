using com.quorvane.larkspire.mvcs.building.model.vo;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.building.config;

/// <summary>Builds an unbuilt slot at its lowest level.</summary>
public class CreateBuildingInstanceSignal : Signal<BuildingVO>
{
}
