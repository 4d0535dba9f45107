namespace com.quorvane.larkspire.mvcs.overlay.view;

/// <summary>The mediator of an overlay of static content.</summary>
public class StandardOverlayMediator : OverlayMediator<object, StandardOverlayView>
{
}
