namespace Larkspire.Injection;

/// <summary>A signal with no payload. Dispatch is synchronous: direct listeners, then one-time listeners, then commands.</summary>
public class Signal : BaseSignal
{
    private readonly ListenerList<Action> listeners = new();
    private readonly ListenerList<Action> onceListeners = new();

    /// <summary>Adds a listener; an equal delegate (same method and target) already added is not added again.</summary>
    public void AddListener(Action listener) => listeners.Add(listener);

    /// <summary>Adds a listener that the next dispatch calls once and removes.</summary>
    public void AddOnce(Action listener) => onceListeners.Add(listener);

    public void RemoveListener(Action listener)
    {
        var removed = listeners.Remove(listener);
        removed |= onceListeners.Remove(listener);
        if (!removed)
        {
            InjectionDiagnostics.Log($"RemoveListener on {GetType().Name} found no equal listener {listener.Method.DeclaringType?.Name}.{listener.Method.Name}");
        }
    }

    public void Dispatch()
    {
        // Every listener present at the start is called, even one removed meanwhile; one-time listeners are used up now.
        var direct = listeners.Snapshot;
        var once = onceListeners.TakeAll();
        var binders = BinderSnapshot;
        foreach (var listener in direct)
        {
            Invoke(listener);
        }

        foreach (var listener in once)
        {
            Invoke(listener);
        }

        if (binders.Length > 0)
        {
            DispatchToBinders(binders, []);
        }
    }

    private void Invoke(Action listener)
    {
        try
        {
            listener();
        }
        catch (Exception exception)
        {
            ReportListenerFailure(exception, listener);
        }
    }
}
