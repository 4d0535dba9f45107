namespace Larkspire.Injection;

/// <summary>
/// Copy-on-write list of delegates: a dispatch takes the current array as its snapshot, so dispatching
/// allocates nothing and changes made during a dispatch reach only the next one.
/// </summary>
internal sealed class ListenerList<T> where T : Delegate
{
    private T[] items = [];

    public T[] Snapshot => items;

    public bool IsEmpty => items.Length == 0;

    public void Add(T listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        if (IndexOf(listener) >= 0)
        {
            return;
        }

        var grown = new T[items.Length + 1];
        items.CopyTo(grown, 0);
        grown[^1] = listener;
        items = grown;
    }

    public bool Remove(T listener)
    {
        var index = IndexOf(listener);
        if (index < 0)
        {
            return false;
        }

        var shrunk = new T[items.Length - 1];
        Array.Copy(items, 0, shrunk, 0, index);
        Array.Copy(items, index + 1, shrunk, index, items.Length - index - 1);
        items = shrunk;
        return true;
    }

    /// <summary>Returns every listener and empties the list, so each is used up by the dispatch that takes it.</summary>
    public T[] TakeAll()
    {
        var taken = items;
        items = [];
        return taken;
    }

    public void Clear() => items = [];

    private int IndexOf(T listener)
    {
        for (var i = 0; i < items.Length; i++)
        {
            if (items[i].Equals(listener))
            {
                return i;
            }
        }

        return -1;
    }
}
