namespace Larkspire.Injection;

/// <summary>Binds signals to the commands their dispatches run.</summary>
public interface ICommandBinder
{
    /// <summary>
    /// Binds a signal to commands. The signal instance comes from the context's injection binder; a signal bound
    /// nowhere is first bound there as a local singleton. A second binding of one signal is refused.
    /// </summary>
    CommandBinding Bind<TSignal>()
        where TSignal : BaseSignal, new();

    /// <summary>This binder's binding for the signal, or null.</summary>
    CommandBinding? GetBinding(Type signalType);

    CommandBinding? GetBinding<TSignal>()
        where TSignal : BaseSignal;

    void Unbind<TSignal>()
        where TSignal : BaseSignal;
}
