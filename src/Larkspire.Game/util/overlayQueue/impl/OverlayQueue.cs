using System.Text;
using com.quorvane.larkspire.mvcs.overlay.parameter.api;
using com.quorvane.larkspire.util.overlayQueue.api;

namespace com.quorvane.larkspire.util.overlayQueue.impl;

/// <summary>An unbounded queue of overlay requests; the same request may wait more than once.</summary>
public class OverlayQueue : IOverlayQueue
{
    private readonly Queue<IOverlayParameter> queue = new();

    public void Enqueue(IOverlayParameter overlayParameter) => queue.Enqueue(overlayParameter);

    public IOverlayParameter Dequeue() => queue.Dequeue();

    public IOverlayParameter Peek() => queue.Peek();

    public bool IsEmpty() => queue.Count == 0;

    /// <summary>"none", or the template path of every request from head to tail, each ended by a line feed.</summary>
    public override string ToString()
    {
        if (IsEmpty())
        {
            return "none";
        }

        var text = new StringBuilder();
        foreach (var parameter in queue)
        {
            text.Append(parameter.OverlayPrefabName).Append('\n');
        }

        return text.ToString();
    }
}
