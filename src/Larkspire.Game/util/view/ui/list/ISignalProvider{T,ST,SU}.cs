using Larkspire.Injection;

namespace com.quorvane.larkspire.util.view.ui.list;

/// <summary>A provider of a signal with two arguments.</summary>
public interface ISignalProvider<T, ST, SU> : ISignalProvider<T>
    where T : Signal<ST, SU>
{
}
