using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.building.config;

/// <summary>The building screen's header asks the ground to show another asset.</summary>
public class ChangeBuildingAssetSignal : Signal
{
}
