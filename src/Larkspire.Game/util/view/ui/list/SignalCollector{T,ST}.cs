using Larkspire.Injection;

namespace com.quorvane.larkspire.util.view.ui.list;

/// <summary>Forwards every row's own one-argument signal to one merged signal, with the row's argument.</summary>
public class SignalCollector<T, ST> : SignalCollectorBase<T>
    where T : Signal<ST>, new()
{
    protected override void Listen(T signal) => signal.AddListener(Forward);

    protected override void Unlisten(T signal) => signal.RemoveListener(Forward);

    private void Forward(ST value) => _collectedSignal.Dispatch(value);
}
