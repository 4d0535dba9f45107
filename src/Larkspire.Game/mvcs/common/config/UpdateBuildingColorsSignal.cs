using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.common.config;

/// <summary>Repaints the buildings in the club colours.</summary>
public class UpdateBuildingColorsSignal : Signal
{
}
