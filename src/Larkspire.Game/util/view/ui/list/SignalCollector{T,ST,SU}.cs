using Larkspire.Injection;

namespace com.quorvane.larkspire.util.view.ui.list;

/// <summary>Forwards every row's own two-argument signal to one merged signal, with the row's arguments.</summary>
public class SignalCollector<T, ST, SU> : SignalCollectorBase<T>
    where T : Signal<ST, SU>, new()
{
    protected override void Listen(T signal) => signal.AddListener(Forward);

    protected override void Unlisten(T signal) => signal.RemoveListener(Forward);

    private void Forward(ST value1, SU value2) => _collectedSignal.Dispatch(value1, value2);
}
