using Larkspire.Engine;

namespace Larkspire.Ui;

/// <summary>
/// One callback: a plain closure, or a call bound to a target component (shown in logs as
/// "TargetType.MethodName"), which a template can wire without capturing the component. A clone
/// carries a bound call with its target remapped into the copy; a closure is not copied.
/// </summary>
[Authored]
public sealed class UiEventDelegate
{
    private readonly Action? plain;

    [Authored]
    private readonly BoundCall? bound;

    [Authored]
    private readonly string description;

    public UiEventDelegate(Action callback)
    {
        plain = callback ?? throw new ArgumentNullException(nameof(callback));
        description = callback.Method.Name;
    }

    private UiEventDelegate(Component target, string methodName, Action<Component> call)
    {
        Target = target;
        MethodName = methodName;
        bound = new BoundCall(call);
        description = $"{target.GetType().Name}.{methodName}";
    }

    [field: Authored]
    public Component? Target { get; }

    [field: Authored]
    public string? MethodName { get; }

    public bool IsBound => bound is not null;

    /// <summary>A plain callback's copy in a clone: nothing left to call.</summary>
    internal bool IsEmpty => plain is null && bound is null;

    public static UiEventDelegate Bind<T>(T target, string methodName, Action<T> call)
        where T : Component
    {
        ArgumentNullException.ThrowIfNull(target);
        ArgumentNullException.ThrowIfNull(call);
        return new UiEventDelegate(target, methodName, c => call((T)c));
    }

    public override string ToString() => description;

    /// <summary>A bound callback whose target was destroyed does nothing.</summary>
    internal void Invoke()
    {
        if (plain is not null)
        {
            plain();
            return;
        }

        if (bound is { } call && EngineObject.Exists(Target))
        {
            call.Call(Target);
        }
    }

    internal bool Matches(UiEventDelegate other) =>
        ReferenceEquals(this, other) || (plain is not null && plain == other.plain)
        || (bound is not null && ReferenceEquals(Target, other.Target) && MethodName == other.MethodName);

    // A value, so a clone copies it whole: the call takes its target as an argument and captures nothing to remap.
    private readonly struct BoundCall(Action<Component> call)
    {
        public Action<Component> Call { get; } = call;
    }
}
