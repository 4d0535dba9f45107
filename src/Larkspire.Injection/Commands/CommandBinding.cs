namespace Larkspire.Injection;

/// <summary>
/// The commands one signal runs: all at once at the dispatch, or in sequence, each starting when the previous
/// one has completed.
/// </summary>
public sealed class CommandBinding
{
    private Type[] commandTypes = [];
    private Func<Command>[] factories = [];
    private int[]?[] payloadMaps = [];
    private int[]? failureMap;

    internal CommandBinding(Type signalType, BaseSignal signal)
    {
        SignalType = signalType;
        Signal = signal;
        Listener = _ => { };
    }

    public Type SignalType { get; }

    /// <summary>The bound command classes, in order.</summary>
    public Type[] Value => commandTypes;

    public bool IsSequence { get; private set; }

    /// <summary>Dropped at its first dispatch, before any command is created.</summary>
    public bool IsOnce { get; private set; }

    /// <summary>The command run once, with the same payload, when a run stops because one of its commands failed.</summary>
    public Type? FailureCommand { get; private set; }

    internal BaseSignal Signal { get; }

    internal Action<object?[]> Listener { get; set; }

    internal Func<Command>[] Factories => factories;

    internal Func<Command>? FailureFactory { get; private set; }

    public CommandBinding To<TCommand>()
        where TCommand : Command, new()
    {
        WarnOnRepeatedPayloadTypes(typeof(TCommand));
        commandTypes = [.. commandTypes, typeof(TCommand)];
        factories = [.. factories, static () => new TCommand()];
        payloadMaps = [.. payloadMaps, null];
        return this;
    }

    public CommandBinding InSequence()
    {
        IsSequence = true;
        return this;
    }

    /// <summary>Runs the commands for the first dispatch only; a dispatch nested in it finds the binding gone.</summary>
    public CommandBinding Once()
    {
        IsOnce = true;
        return this;
    }

    public CommandBinding OnFailure<TCommand>()
        where TCommand : Command, new()
    {
        FailureCommand = typeof(TCommand);
        FailureFactory = static () => new TCommand();
        failureMap = null;
        return this;
    }

    // Found at the first run rather than at binding, so a command class with a faulty mark fails as a command does.
    internal int[] PayloadMapOf(int position) =>
        payloadMaps[position] ??= PayloadMap.For(commandTypes[position], Signal.PayloadTypes, receivesFailure: false);

    internal int[] FailurePayloadMap() =>
        failureMap ??= PayloadMap.For(FailureCommand!, Signal.PayloadTypes, receivesFailure: true);

    private void WarnOnRepeatedPayloadTypes(Type commandType)
    {
        var repeated = Signal.PayloadTypes.GroupBy(t => t).Where(g => g.Count() > 1).Select(g => g.Key).ToHashSet();
        if (repeated.Count == 0)
        {
            return;
        }

        var byOrder = InjectionPlan.For(commandType).Members
            .Where(m => m.KeyName is null && m.Position < 0 && repeated.Contains(m.MemberType));
        if (byOrder.Any())
        {
            InjectionDiagnostics.Warning(
                $"{TypeNames.Display(SignalType)} carries several values of one type; {TypeNames.Display(commandType)} receives them in declaration order");
        }
    }
}
