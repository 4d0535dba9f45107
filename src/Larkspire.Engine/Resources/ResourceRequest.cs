namespace Larkspire.Engine;

/// <summary>A resource load that completes in the queue phase of a later frame, never inside the call that asked for it.</summary>
public sealed class ResourceRequest : AsyncOperation
{
    internal ResourceRequest(Engine engine, Func<object?> load)
        : base(engine)
    {
        PublishCompletion(() => Asset = load());
    }

    /// <summary>The asset once done; none when the path is missing or holds another type.</summary>
    public object? Asset { get; private set; }
}
