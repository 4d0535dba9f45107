namespace com.quorvane.larkspire.mvcs.overlay.view;

/// <summary>An overlay of static content with a close button.</summary>
public class StandardOverlayView : OverlayView<object>
{
}
