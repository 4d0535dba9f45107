namespace Larkspire.Injection;

/// <summary>A signal with 3 payload values. Dispatch is synchronous: direct listeners, then one-time listeners, then commands.</summary>
public class Signal<T1, T2, T3> : BaseSignal
{
    private readonly ListenerList<Action<T1, T2, T3>> listeners = new();
    private readonly ListenerList<Action<T1, T2, T3>> onceListeners = new();

    /// <summary>Adds a listener; an equal delegate (same method and target) already added is not added again.</summary>
    public void AddListener(Action<T1, T2, T3> listener) => listeners.Add(listener);

    /// <summary>Adds a listener that the next dispatch calls once and removes.</summary>
    public void AddOnce(Action<T1, T2, T3> listener) => onceListeners.Add(listener);

    public void RemoveListener(Action<T1, T2, T3> listener)
    {
        var removed = listeners.Remove(listener);
        removed |= onceListeners.Remove(listener);
        if (!removed)
        {
            InjectionDiagnostics.Log($"RemoveListener on {GetType().Name} found no equal listener {listener.Method.DeclaringType?.Name}.{listener.Method.Name}");
        }
    }

    public void Dispatch(T1 value1, T2 value2, T3 value3)
    {
        // Every listener present at the start is called, even one removed meanwhile; one-time listeners are used up now.
        var direct = listeners.Snapshot;
        var once = onceListeners.TakeAll();
        var binders = BinderSnapshot;
        foreach (var listener in direct)
        {
            Invoke(listener, value1, value2, value3);
        }

        foreach (var listener in once)
        {
            Invoke(listener, value1, value2, value3);
        }

        if (binders.Length > 0)
        {
            DispatchToBinders(binders, [value1, value2, value3]);
        }
    }

    private void Invoke(Action<T1, T2, T3> listener, T1 value1, T2 value2, T3 value3)
    {
        try
        {
            listener(value1, value2, value3);
        }
        catch (Exception exception)
        {
            ReportListenerFailure(exception, listener);
        }
    }
}
