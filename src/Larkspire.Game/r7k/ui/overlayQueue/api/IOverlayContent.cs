namespace com.quorvane.r7k.ui.overlayQueue.api;

/// <summary>A named piece of overlay content with its data.</summary>
public interface IOverlayContent
{
    string Name { get; set; }

    object Data { get; set; }
}
