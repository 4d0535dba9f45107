namespace Larkspire.Injection;

/// <summary>
/// Common base of every signal. Typed listeners live in the generic subclasses; command binders listen
/// through the untyped list, which runs after the typed phases.
/// </summary>
public abstract class BaseSignal
{
    private readonly ListenerList<Action<object?[]>> binderListeners = new();
    private IReadOnlyList<Type>? payloadTypes;

    /// <summary>The declared payload types, in order, taken from the generic arguments.</summary>
    public IReadOnlyList<Type> PayloadTypes => payloadTypes ??= PayloadTypesOf(GetType());

    /// <summary>The payload types of a signal class, found on its generic signal base.</summary>
    public static IReadOnlyList<Type> PayloadTypesOf(Type signalType)
    {
        for (var type = signalType; type is not null; type = type.BaseType)
        {
            if (!type.IsGenericType)
            {
                continue;
            }

            var definition = type.GetGenericTypeDefinition();
            if (definition == typeof(Signal<>) || definition == typeof(Signal<,>) || definition == typeof(Signal<,,>))
            {
                return type.GetGenericArguments();
            }
        }

        return [];
    }

    internal void AddBinderListener(Action<object?[]> listener) => binderListeners.Add(listener);

    internal void RemoveBinderListener(Action<object?[]> listener) => binderListeners.Remove(listener);

    /// <summary>The command binders' listeners as a dispatch starts: a binding made during the dispatch runs from the next one.</summary>
    protected Action<object?[]>[] BinderSnapshot => binderListeners.Snapshot;

    protected void DispatchToBinders(Action<object?[]>[] snapshot, object?[] payload)
    {
        foreach (var listener in snapshot)
        {
            try
            {
                listener(payload);
            }
            catch (Exception exception)
            {
                InjectionDiagnostics.Report(exception, $"Command binder of {GetType().Name}");
            }
        }
    }

    protected void ReportListenerFailure(Exception exception, Delegate listener)
    {
        var method = listener.Method;
        InjectionDiagnostics.Report(
            exception,
            $"Listener {method.DeclaringType?.Name}.{method.Name} of {GetType().Name}");
    }
}
