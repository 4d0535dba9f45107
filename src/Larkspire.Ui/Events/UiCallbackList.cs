using Larkspire.Engine;

namespace Larkspire.Ui;

/// <summary>
/// Callbacks that take one argument, run in order over a snapshot like <see cref="UiEventDelegateList"/>:
/// added entries wait for the next run, removed ones are skipped, a failing one is logged with the owner.
/// </summary>
public sealed class UiCallbackList<T>
{
    private readonly List<Action<T>> entries = [];
    private readonly object? owner;

    public UiCallbackList(object? owner = null)
    {
        this.owner = owner;
    }

    public int Count => entries.Count;

    public void Add(Action<T> callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        if (!entries.Contains(callback))
        {
            entries.Add(callback);
        }
    }

    public bool Remove(Action<T> callback) => entries.Remove(callback);

    public void Clear() => entries.Clear();

    /// <summary>Replaces every entry by this one.</summary>
    public void Set(Action<T> callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        entries.Clear();
        entries.Add(callback);
    }

    public void Execute(T argument)
    {
        foreach (var callback in entries.ToArray())
        {
            if (!entries.Contains(callback))
            {
                continue;
            }

            try
            {
                callback(argument);
            }
            catch (Exception failure)
            {
                Log.Exception(failure, $"A callback ({callback.Method.Name}) of {OwnerName} failed");
            }
        }
    }

    private string OwnerName => owner is Component component && EngineObject.Exists(component)
        ? $"{component.Name} ({component.GetType().Name})"
        : "a callback list";
}
