using com.quorvane.larkspire.mvcs.overlay.parameter.api;

namespace com.quorvane.larkspire.util.overlayQueue.api;

/// <summary>The overlay requests waiting to be shown, first in, first out; the head is the one loading or on screen.</summary>
public interface IOverlayQueue
{
    void Enqueue(IOverlayParameter overlayParameter);

    /// <exception cref="InvalidOperationException">The queue is empty.</exception>
    IOverlayParameter Dequeue();

    /// <exception cref="InvalidOperationException">The queue is empty.</exception>
    IOverlayParameter Peek();

    bool IsEmpty();
}
