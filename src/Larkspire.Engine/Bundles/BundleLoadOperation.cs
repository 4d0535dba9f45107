namespace Larkspire.Engine;

/// <summary>Loading every asset of one type from a bundle; done in the queue phase of a later frame.</summary>
public sealed class BundleLoadOperation<T> where T : class
{
    private Action<BundleLoadOperation<T>>? completed;

    internal BundleLoadOperation()
    {
    }

    public bool IsDone { get; private set; }

    public float Progress => IsDone ? 1f : 0f;

    /// <summary>The loaded assets in manifest order; empty until done.</summary>
    public IReadOnlyList<T> AllAssets { get; private set; } = [];

    /// <summary>The first loaded asset, or none.</summary>
    public T? Asset => AllAssets.Count > 0 ? AllAssets[0] : null;

    /// <summary>Raised once on completion; a handler added afterwards runs at once.</summary>
    public event Action<BundleLoadOperation<T>> Completed
    {
        add
        {
            if (IsDone)
            {
                value(this);
                return;
            }
            completed += value;
        }
        remove => completed -= value;
    }

    internal void Complete(IReadOnlyList<T> assets)
    {
        AllAssets = assets;
        IsDone = true;
        var handlers = completed;
        completed = null;
        handlers?.Invoke(this);
    }
}
