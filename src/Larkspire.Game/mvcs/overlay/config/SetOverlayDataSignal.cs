using com.quorvane.larkspire.mvcs.overlay.parameter.api;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.overlay.config;

/// <summary>Hands the overlay on screen new data.</summary>
public class SetOverlayDataSignal : Signal<IOverlayParameter>
{
}
