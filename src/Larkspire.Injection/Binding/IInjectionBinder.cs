namespace Larkspire.Injection;

/// <summary>Binds keys (a type plus an optional name) to types, singletons or values, and fills marked members.</summary>
public interface IInjectionBinder
{
    /// <summary>The context this binder belongs to, or "standalone binder".</summary>
    string ContextName { get; }

    /// <summary>Visible bindings: this binder's own, then those of the cross-context store it does not shadow.</summary>
    IReadOnlyList<Binding> Bindings { get; }

    Binding Bind<T>();

    /// <summary>
    /// Binds like <see cref="Bind{T}"/>, but the binding is kept only when nothing is visible (here or in the
    /// cross-context store) under its final key once its fluent calls are done; otherwise it is dropped.
    /// </summary>
    Binding BindIfAbsent<T>();

    /// <summary>
    /// Binds <typeparamref name="TClass"/> as a plain local binding of <typeparamref name="TInterface"/> under its bare
    /// class name, so configuration can name it. Only classes bound this way can be reached by name.
    /// </summary>
    Binding BindToClassName<TInterface, TClass>()
        where TClass : class, TInterface, new();

    void Unbind<T>(object? name = null);

    void Unbind(Type type, object? name = null);

    /// <summary>The visible binding of exactly this key, or null. Never throws and never constructs.</summary>
    Binding? GetBinding(Type type, object? name = null);

    Binding? GetBinding<T>(object? name = null);

    bool HasBinding(Type type, object? name = null);

    /// <summary>
    /// The binding for a name read from configuration or backend data. Null, blank and unbound names answer none;
    /// the miss is logged with the name sanitised.
    /// </summary>
    Binding? GetBindingForName(Type type, string? name);

    /// <exception cref="InjectionException">Nothing is bound to the key.</exception>
    object GetInstance(Type type, object? name = null);

    /// <exception cref="InjectionException">Nothing is bound to the key.</exception>
    T GetInstance<T>(object? name = null);

    /// <summary>Fills the object's marked members and runs its post-construction hooks.</summary>
    void Inject(object target);
}
