using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.common.config;

/// <summary>Switches the gyroscope on or off.</summary>
public class ToggleGyroscopeSignal : Signal<bool>
{
}
