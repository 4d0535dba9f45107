using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.overlay.config;

/// <summary>Closes the overlay on screen.</summary>
public class CloseActiveOverlaySignal : Signal
{
}
