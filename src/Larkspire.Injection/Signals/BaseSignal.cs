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

    protected bool HasBinderListeners => !binderListeners.IsEmpty;

    protected void DispatchToBinders(object?[] payload)
    {
        foreach (var listener in binderListeners.Snapshot)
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
