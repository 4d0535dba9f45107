using System.Reflection;

namespace Larkspire.Injection;

/// <summary>
/// One entry of an injection binder. The fluent calls may come in any order; the binding is filed under its final
/// key at the next look-up or injection in any binder, or at the next binding of its own binder, so no intermediate
/// key replaces another binding and a binding made at run time counts at once.
/// </summary>
public sealed class Binding
{
    private readonly InjectionBinder binder;
    private object? instance;
    private bool hasTarget;

    internal Binding(InjectionBinder binder, Type key)
    {
        this.binder = binder;
        Key = key;
        if (IsConstructible(key))
        {
            ConcreteType = key;
            Factory = SelfFactory(key);
        }
    }

    public Type Key { get; }

    /// <summary>The normalised name: null, a string, or a type.</summary>
    public object? Name { get; private set; }

    public BindingKind Kind { get; private set; } = BindingKind.Type;

    public bool IsCrossContext { get; private set; }

    /// <summary>The binder that made the binding; it constructs and injects the binding's instances.</summary>
    public IInjectionBinder Owner => binder;

    /// <summary>The class constructed for type and singleton bindings.</summary>
    public Type? ConcreteType { get; private set; }

    /// <summary>Whether an instance exists: always for values, after the first lookup for singletons.</summary>
    public bool HasInstance => instance is not null;

    internal InjectionBinder OwnerBinder => binder;

    internal BindingKey BindingKey => new(Key, Name);

    internal Func<object>? Factory { get; private set; }

    internal object? Instance => instance;

    internal bool IsFiled { get; set; }

    /// <summary>Made by BindIfAbsent: filed only when nothing is visible under its final key.</summary>
    internal bool IfAbsent { get; set; }

    /// <summary>An if-absent binding that found its key taken: further fluent calls change it, but it is never filed.</summary>
    internal bool IsDiscarded { get; set; }

    /// <summary>Made by a command binder for a signal nobody had bound; an explicit singleton of the same class adopts its instance.</summary>
    internal bool IsImplicit { get; set; }

    public Binding To<T>()
        where T : class, new()
    {
        if (!Key.IsAssignableFrom(typeof(T)))
        {
            throw new InjectionException($"{TypeNames.Display(typeof(T))} cannot be bound to {TypeNames.Display(Key)}: it is not one.");
        }

        binder.Change(this, () =>
        {
            RejectValue("To");
            ConcreteType = typeof(T);
            Factory = static () => new T();
            hasTarget = true;
        });
        return this;
    }

    public Binding ToSingleton()
    {
        binder.Change(this, () =>
        {
            RejectValue("ToSingleton");
            Kind = BindingKind.Singleton;
        });
        return this;
    }

    public Binding ToValue(object value)
    {
        ArgumentNullException.ThrowIfNull(value);
        if (!Key.IsInstanceOfType(value))
        {
            throw new InjectionException($"A {TypeNames.Display(value.GetType())} cannot be bound as a value of {TypeNames.Display(Key)}.");
        }

        binder.Change(this, () =>
        {
            if (Kind == BindingKind.Singleton || hasTarget)
            {
                throw new InjectionException($"The binding of {BindingKey} is already a type or singleton binding; it cannot also be a value.");
            }

            Kind = BindingKind.Value;
            ConcreteType = null;
            Factory = null;
            instance = value;
        });
        return this;
    }

    public Binding ToName(object name)
    {
        ArgumentNullException.ThrowIfNull(name);
        var normalized = BindingNames.Normalize(name);
        binder.Change(this, () => Name = normalized);
        return this;
    }

    public Binding CrossContext()
    {
        binder.Change(this, () => IsCrossContext = true);
        return this;
    }

    internal void SetInstance(object? created) => instance = created;

    internal void AdoptInstanceOf(Binding earlier) => instance = earlier.instance;

    private void RejectValue(string call)
    {
        if (Kind == BindingKind.Value)
        {
            throw new InjectionException($"The binding of {BindingKey} is a value binding; {call} does not apply to it.");
        }
    }

    private static bool IsConstructible(Type type) =>
        type.IsClass && !type.IsAbstract && !type.ContainsGenericParameters && type.GetConstructor(Type.EmptyTypes) is not null;

    private static Func<object> SelfFactory(Type type)
    {
        var constructor = type.GetConstructor(Type.EmptyTypes)!;
        return () => constructor.Invoke(BindingFlags.DoNotWrapExceptions, null, null, null);
    }
}
