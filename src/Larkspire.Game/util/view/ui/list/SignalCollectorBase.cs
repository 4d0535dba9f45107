/*
 * Subscribes to the signal of an added component and gives out one merged signal, which the
 * derived collectors dispatch from the handler they attach in Listen. The subscribed signals are
 * kept in _signals, so that RemoveAll can detach them without the components.
 */
using Larkspire.Engine;
using Larkspire.Injection;

namespace com.quorvane.larkspire.util.view.ui.list;

/// <summary>What the collectors of every arity share: the row signals listened to and the merged signal.</summary>
public abstract class SignalCollectorBase<T> : ISignalCollector
    where T : BaseSignal, new()
{
    private readonly List<T> _signals = [];

    protected T _collectedSignal { get; } = new();

    public void Add(Component component)
    {
        // The cast throws for a component that does not provide T, so UIBaseList looks components
        // up by provider type before calling.
        var signal = ((ISignalProvider<T>)component).GetSignal(null);
        _signals.Add(signal);
        Listen(signal);
    }

    public void Remove(Component component)
    {
        var signal = ((ISignalProvider<T>)component).GetSignal(null);
        Unlisten(signal);
        _signals.Remove(signal);
    }

    public BaseSignal GetCollectSignal() => _collectedSignal;

    public void RemoveAll()
    {
        foreach (var signal in _signals)
        {
            if (signal != null)
            {
                Unlisten(signal);
            }
        }

        _signals.Clear();
    }

    protected abstract void Listen(T signal);

    protected abstract void Unlisten(T signal);
}
