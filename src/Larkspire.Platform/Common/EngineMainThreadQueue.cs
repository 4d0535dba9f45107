using Larkspire.Engine;

namespace Larkspire.Platform.Common;

/// <summary>The engine's main-thread queue: posted actions run in the queue phase of the next frame.</summary>
public sealed class EngineMainThreadQueue : IMainThreadQueue
{
    private readonly MainThreadQueue queue;

    public EngineMainThreadQueue(Larkspire.Engine.Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        queue = engine.Queue;
    }

    public void Post(Action action) => queue.Post(action);
}
