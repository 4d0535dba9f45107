using Larkspire.Injection;

namespace com.quorvane.larkspire.util.view.ui.list;

/// <summary>A row component that raises a signal of type <typeparamref name="T"/>; the argument only names the type.</summary>
public interface ISignalProvider<T>
    where T : BaseSignal
{
    T GetSignal(T? sampleType);
}
