using Larkspire.Engine;

namespace Larkspire.Ui;

/// <summary>
/// One callback: a plain closure, or a call bound to a target component (shown in logs as
/// "TargetType.MethodName"), which a template can wire without capturing the component.
/// </summary>
public sealed class UiEventDelegate
{
    private readonly Action? plain;
    private readonly Action<Component>? bound;

    public UiEventDelegate(Action callback)
    {
        plain = callback ?? throw new ArgumentNullException(nameof(callback));
    }

    private UiEventDelegate(Component target, string methodName, Action<Component> call)
    {
        Target = target;
        MethodName = methodName;
        bound = call;
    }

    public Component? Target { get; }

    public string? MethodName { get; }

    public bool IsBound => bound is not null;

    public static UiEventDelegate Bind<T>(T target, string methodName, Action<T> call)
        where T : Component
    {
        ArgumentNullException.ThrowIfNull(target);
        ArgumentNullException.ThrowIfNull(call);
        return new UiEventDelegate(target, methodName, c => call((T)c));
    }

    public override string ToString() => IsBound ? $"{Target!.GetType().Name}.{MethodName}" : plain!.Method.Name;

    /// <summary>A bound callback whose target was destroyed does nothing.</summary>
    internal void Invoke()
    {
        if (plain is not null)
        {
            plain();
            return;
        }

        if (EngineObject.Exists(Target))
        {
            bound!(Target);
        }
    }

    internal bool Matches(UiEventDelegate other) =>
        ReferenceEquals(this, other) || (plain is not null && plain == other.plain)
        || (bound is not null && ReferenceEquals(Target, other.Target) && MethodName == other.MethodName);
}
