using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.building.config;

/// <summary>The building list opened.</summary>
public class BuildingUpdadeMenuOpenedSignal : Signal
{
}
