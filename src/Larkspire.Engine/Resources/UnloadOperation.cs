namespace Larkspire.Engine;

/// <summary>Done in the next frame's queue phase. Nothing is freed by it: assets are freed when unloaded or destroyed explicitly.</summary>
public sealed class UnloadOperation : AsyncOperation
{
    internal UnloadOperation(Engine engine)
        : base(engine)
    {
        PublishCompletion();
    }
}
