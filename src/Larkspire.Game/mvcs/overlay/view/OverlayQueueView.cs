using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.overlay.view;

/// <summary>Marks where a scene shows its overlays: under its UI root, one at a time.</summary>
public class OverlayQueueView : View
{
}
