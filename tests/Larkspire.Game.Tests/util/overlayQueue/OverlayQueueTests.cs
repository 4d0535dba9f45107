/*
 * Checks that OverlayQueue is first in, first out, that Peek leaves the head in place, and how its
 * text form reads. One test takes a single queue from empty through four requests and back to
 * empty, so the order of its statements matters.
 */
using com.quorvane.larkspire.mvcs.overlay.parameter.api;
using com.quorvane.larkspire.mvcs.overlay.parameter.impl;
using com.quorvane.larkspire.util.overlayQueue.impl;
using com.quorvane.r7k.ui.overlayQueue.impl;

namespace Larkspire.Game.Tests.util.overlayQueue;

public sealed class OverlayQueueTests
{
    [Fact]
    public void RequestsLeaveInTheOrderTheyCameAndTheTextFormListsThemFromTheHead()
    {
        var queue = new OverlayQueue();
        IOverlayParameter a = new NameInputOverlayParameter();
        IOverlayParameter b = new ClubSetupOverlayParameter();
        IOverlayParameter c = new NameInputOverlayParameter();
        // Both values are captured now, because the queue is filled before they are asserted.
        var empty = (queue.IsEmpty(), queue.ToString());

        queue.Enqueue(a);
        queue.Enqueue(b);
        queue.Enqueue(c);
        queue.Enqueue(a);
        var listed = queue.ToString();
        var head = queue.Peek();
        // Array elements are evaluated from left to right: a leaves, b is only looked at and then
        // leaves, then c, then a, which was queued twice.
        var order = new[] { queue.Dequeue(), queue.Peek(), queue.Dequeue(), queue.Dequeue(), queue.Dequeue() };

        Assert.Equal((true, "none"), empty);
        Assert.Equal(
            NameInputOverlayParameter.PrefabName + "\n" + ClubSetupOverlayParameter.PrefabName + "\n" + NameInputOverlayParameter.PrefabName + "\n" + NameInputOverlayParameter.PrefabName + "\n",
            listed);
        Assert.Same(a, head);
        Assert.Equal([a, b, b, c, a], order);
        Assert.True(queue.IsEmpty());
        Assert.Equal("none", queue.ToString());
        Assert.Throws<InvalidOperationException>(queue.Peek);
        Assert.Throws<InvalidOperationException>(queue.Dequeue);
        Assert.Throws<NotImplementedException>(() => new UIOverlayContent().Name);
    }
}
