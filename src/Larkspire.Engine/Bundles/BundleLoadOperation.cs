namespace Larkspire.Engine;

/// <summary>Loading every asset of one type from a bundle; done in the queue phase of a later frame.</summary>
public sealed class BundleLoadOperation<T> : AsyncOperation where T : class
{
    internal BundleLoadOperation(Engine engine)
        : base(engine)
    {
    }

    /// <summary>The loaded assets in manifest order; empty until done.</summary>
    public IReadOnlyList<T> AllAssets { get; private set; } = [];

    /// <summary>The first loaded asset, or none.</summary>
    public T? Asset => AllAssets.Count > 0 ? AllAssets[0] : null;

    internal void Finish(Func<IReadOnlyList<T>> load) => PublishCompletion(() => AllAssets = load());
}
