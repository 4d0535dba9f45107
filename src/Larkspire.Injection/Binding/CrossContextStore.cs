namespace Larkspire.Injection;

/// <summary>The bindings every context of a run sees, kept until the run's first context is removed.</summary>
internal sealed class CrossContextStore
{
    private readonly Dictionary<BindingKey, Binding> bindings = new();
    private readonly List<object> singletons = new();

    /// <summary>The first context's binder; it constructs for bindings whose owner has been removed.</summary>
    public InjectionBinder? FirstBinder { get; set; }

    public IEnumerable<Binding> Bindings => bindings.Values;

    public Binding? Find(BindingKey key) => bindings.GetValueOrDefault(key);

    public void File(Binding binding) => bindings[binding.BindingKey] = binding;

    public bool Remove(BindingKey key, Binding binding)
    {
        if (!bindings.TryGetValue(key, out var filed) || filed != binding)
        {
            return false;
        }

        bindings.Remove(key);
        return true;
    }

    public void Track(object singleton) => singletons.Add(singleton);

    public void TearDown()
    {
        InjectionBinder.RunPreDestroy(singletons, "cross-context store");
        singletons.Clear();
        bindings.Clear();
        FirstBinder = null;
    }
}
