using com.quorvane.larkspire.mvcs.building.model.vo;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.building.config;

/// <summary>Sets an instance's skin by id; an empty id asks for the level's own look.</summary>
public class SetBuildingSkinSignal : Signal<BuildingInstanceVO, string>
{
}
