using Larkspire.BackendClient;

namespace Larkspire.Desktop.Backend;

/// <summary>
/// The engine's frame count. Once the engine has run its last frame, the client's shutdown still needs later
/// pumps; each of those counts as a frame of its own, so its reply is still delivered "in a later frame".
/// </summary>
public sealed class EngineFrameCounter : IFrameCounter
{
    private readonly Engine.Engine engine;
    private long framesAfterLoop;

    public EngineFrameCounter(Engine.Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        this.engine = engine;
    }

    public long FrameNumber => engine.Time.FrameCount + framesAfterLoop;

    public void CountFrameAfterLoop() => framesAfterLoop++;
}
