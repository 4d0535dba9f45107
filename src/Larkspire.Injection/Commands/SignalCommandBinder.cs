namespace Larkspire.Injection;

/// <summary>
/// The command binder of a context: it listens on each bound signal and runs the bound commands, created and
/// injected by the context's injection binder. At context removal it stops listening everywhere.
/// </summary>
public sealed class SignalCommandBinder : ICommandBinder
{
    private readonly Dictionary<Type, CommandBinding> bindings = new();

    [Inject]
    public IInjectionBinder injectionBinder { get; set; } = null!;

    public bool IsRemoved { get; private set; }

    internal InjectionBinder ContextBinder => injectionBinder as InjectionBinder
        ?? throw new InjectionException("The command binder needs the layer's own injection binder.");

    public CommandBinding Bind<TSignal>()
        where TSignal : BaseSignal, new()
    {
        if (IsRemoved)
        {
            throw new InjectionException($"{ContextBinder.ContextName} has been removed; its command binder takes no new bindings.");
        }

        if (bindings.ContainsKey(typeof(TSignal)))
        {
            throw new InjectionException($"{TypeNames.Display(typeof(TSignal))} is already bound to commands in {ContextBinder.ContextName}.");
        }

        var context = ContextBinder;
        if (!context.HasBinding(typeof(TSignal)))
        {
            context.BindImplicitSignal<TSignal>();
        }

        var signal = (BaseSignal)context.GetInstance(typeof(TSignal));
        var binding = new CommandBinding(typeof(TSignal), signal);
        binding.Listener = payload => OnDispatch(binding, payload);
        signal.AddBinderListener(binding.Listener);
        bindings.Add(typeof(TSignal), binding);
        return binding;
    }

    public CommandBinding? GetBinding(Type signalType) => bindings.GetValueOrDefault(signalType);

    public CommandBinding? GetBinding<TSignal>()
        where TSignal : BaseSignal => GetBinding(typeof(TSignal));

    public void Unbind<TSignal>()
        where TSignal : BaseSignal
    {
        if (bindings.GetValueOrDefault(typeof(TSignal)) is { } binding)
        {
            Unbind(binding);
        }
    }

    /// <summary>Takes the listeners off every signal; runs in flight start no further command.</summary>
    internal void TearDown()
    {
        IsRemoved = true;
        foreach (var binding in bindings.Values)
        {
            binding.Signal.RemoveBinderListener(binding.Listener);
        }

        bindings.Clear();
    }

    private void Unbind(CommandBinding binding)
    {
        bindings.Remove(binding.SignalType);
        binding.Signal.RemoveBinderListener(binding.Listener);
    }

    private void OnDispatch(CommandBinding binding, object?[] payload)
    {
        // The dispatch's snapshot may still hold this listener after an unbind or a removal earlier in the dispatch.
        if (IsRemoved || bindings.GetValueOrDefault(binding.SignalType) != binding)
        {
            return;
        }

        if (binding.IsOnce)
        {
            Unbind(binding);
        }

        new CommandRun(this, binding, payload).Start();
    }
}
