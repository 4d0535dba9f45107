using Larkspire.Engine;

namespace Larkspire.Ui;

/// <summary>
/// Callbacks run in order. <see cref="Execute"/> walks a snapshot: entries added meanwhile wait for the
/// next run, entries removed before being reached are skipped, and one failing callback is logged
/// with the owner without stopping the others. A clone of its component carries the bound entries
/// (remapped into the copy) and leaves the plain closures out.
/// </summary>
[Authored]
public sealed class UiEventDelegateList
{
    [Authored]
    private readonly List<Entry> entries = [];

    [Authored]
    private readonly object? owner;

    public UiEventDelegateList(object? owner = null)
    {
        this.owner = owner;
    }

    public int Count
    {
        get
        {
            DropLostEntries();
            return entries.Count;
        }
    }

    public void Add(Action callback) => Add(new UiEventDelegate(callback));

    public void Add(UiEventDelegate callback) => AddEntry(callback, false);

    public void AddOnce(Action callback) => AddOnce(new UiEventDelegate(callback));

    public void AddOnce(UiEventDelegate callback) => AddEntry(callback, true);

    public void Insert(int index, Action callback) => Insert(index, new UiEventDelegate(callback));

    public void Insert(int index, UiEventDelegate callback)
    {
        if (entries.Any(e => e.Callback.Matches(callback)))
        {
            return;
        }

        entries.Insert(Math.Clamp(index, 0, entries.Count), new Entry(callback, false));
    }

    public bool Remove(Action callback) => Remove(new UiEventDelegate(callback));

    public bool Remove(UiEventDelegate callback) => entries.RemoveAll(e => e.Callback.Matches(callback)) > 0;

    public void Clear() => entries.Clear();

    /// <summary>Replaces every entry by this one.</summary>
    public void Set(Action callback) => Set(new UiEventDelegate(callback));

    public void Set(UiEventDelegate callback)
    {
        entries.Clear();
        entries.Add(new Entry(callback, false));
    }

    public void Execute()
    {
        DropLostEntries();
        foreach (var entry in entries.ToArray())
        {
            if (!entries.Contains(entry))
            {
                continue;
            }

            if (entry.Once)
            {
                entries.Remove(entry);
            }

            try
            {
                entry.Callback.Invoke();
            }
            catch (Exception failure)
            {
                Log.Exception(failure, $"A callback ({entry.Callback}) of {OwnerName} failed");
            }
        }
    }

    /// <summary>
    /// Runs the callbacks while <paramref name="sender"/> stands in its control's "current" slot, which callbacks
    /// read to learn who called them; the slot's earlier value comes back afterwards, also after nested runs.
    /// </summary>
    internal void ExecuteAs<T>(T sender, Func<T?> readSlot, Action<T?> writeSlot)
        where T : class
    {
        var previous = readSlot();
        writeSlot(sender);
        try
        {
            Execute();
        }
        finally
        {
            writeSlot(previous);
        }
    }

    private string OwnerName => owner switch
    {
        Component component when EngineObject.Exists(component) => $"{component.Name} ({component.GetType().Name})",
        null => "a callback list",
        _ => owner.ToString() ?? "a callback list",
    };

    // Plain closures do not survive a clone; the copy forgets them with a line naming each.
    private void DropLostEntries()
    {
        if (entries.All(e => !e.Callback.IsEmpty))
        {
            return;
        }

        foreach (var lost in entries.Where(e => e.Callback.IsEmpty))
        {
            Log.Info($"The copy of {OwnerName} does not carry the plain callback {lost.Callback}");
        }

        entries.RemoveAll(e => e.Callback.IsEmpty);
    }

    private void AddEntry(UiEventDelegate callback, bool once)
    {
        DropLostEntries();
        if (entries.Any(e => e.Callback.Matches(callback)))
        {
            return;
        }

        entries.Add(new Entry(callback, once));
    }

    [Authored]
    private sealed class Entry(UiEventDelegate callback, bool once)
    {
        [field: Authored]
        public UiEventDelegate Callback { get; } = callback;

        [field: Authored]
        public bool Once { get; } = once;
    }
}
