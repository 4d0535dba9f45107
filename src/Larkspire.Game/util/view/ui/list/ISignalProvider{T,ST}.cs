using Larkspire.Injection;

namespace com.quorvane.larkspire.util.view.ui.list;

/// <summary>A provider of a signal with one argument.</summary>
public interface ISignalProvider<T, ST> : ISignalProvider<T>
    where T : Signal<ST>
{
}
