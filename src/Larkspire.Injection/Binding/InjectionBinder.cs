/*
 * Maps a type and an optional name to a value, a singleton or a newly built object, and fills the
 * marked members of objects from those bindings. Bind only parks a binding in pending; fluent
 * calls complete it, and FilePending or FilePendingEverywhere later moves it to the local
 * dictionary or the cross-context store. Look-ups file pending bindings first, then Find reads
 * local before the store, and Resolve yields the object. Building an object injects its members,
 * which can resolve further bindings recursively, with the thread's resolving stack as guard
 * against cycles. TearDown runs the hooks of tracked singletons and closes the binder to new
 * bindings.
 */
namespace Larkspire.Injection;

/// <summary>
/// An injection binder. <c>new InjectionBinder()</c> is a standalone binder: empty, with no context, no store and
/// no implicit bindings. A context's binder looks at its own bindings first, then the cross-context store.
/// </summary>
public sealed class InjectionBinder : IInjectionBinder
{
    /// <summary>
    /// Bindings under construction on this thread, outermost first. It is shared by all binders, so
    /// a cycle that runs through several contexts is noticed too.
    /// </summary>
    [ThreadStatic]
    private static List<Binding>? resolving;

    // Binders whose latest binding may still be completed by further fluent calls. Every look-up and injection
    // files them first, so a binding made at run time (in a launch, a listener or a command) counts at once.
    [ThreadStatic]
    private static List<InjectionBinder>? withPending;

    /// <summary>
    /// One binding per key; an entry here hides a store entry with the same key.
    /// </summary>
    private readonly Dictionary<BindingKey, Binding> local = new();
    /// <summary>
    /// Objects built for local singleton bindings, in the order their construction finished, so a
    /// dependency built on demand stands before the object that asked for it.
    /// </summary>
    private readonly List<object> singletons = new();
    private readonly CrossContextStore? store;
    private readonly string? contextName;
    /// <summary>
    /// The latest binding from Bind until it is filed. While it is set, this binder is also listed
    /// in withPending on the thread that called Bind.
    /// </summary>
    private Binding? pending;

    public InjectionBinder()
    {
    }

    internal InjectionBinder(string contextName, CrossContextStore store)
    {
        this.contextName = contextName;
        this.store = store;
    }

    public string ContextName => contextName ?? "standalone binder";

    /// <summary>True once the context has been removed: new bindings are refused, look-ups reach the store only.</summary>
    public bool IsRemoved { get; private set; }

    public IReadOnlyList<Binding> Bindings
    {
        get
        {
            // FilePending throws if this binder's own latest binding is incomplete, whereas
            // FilePendingEverywhere skips incomplete ones, so the order of the two decides whether
            // a half-made binding is reported.
            FilePending();
            FilePendingEverywhere();
            var visible = local.Values.ToList();
            if (store is not null)
            {
                // Leaves out store bindings hidden by a local one, so the list agrees with what
                // Find would return for each key.
                visible.AddRange(store.Bindings.Where(b => !local.ContainsKey(b.BindingKey)));
            }

            return visible;
        }
    }

    public Binding Bind<T>()
    {
        EnsureLive();
        // The previous binding is filed now, before the new one takes its slot. If that one was
        // left incomplete, the exception surfaces at this later Bind.
        FilePending();
        pending = new Binding(this, typeof(T));
        (withPending ??= []).Add(this);
        return pending;
    }

    public Binding BindIfAbsent<T>()
    {
        var binding = Bind<T>();
        // Only read when the binding is filed, because a fluent call can still change the key
        // until then.
        binding.IfAbsent = true;
        return binding;
    }

    public Binding BindToClassName<TInterface, TClass>()
        where TClass : class, TInterface, new()
    {
        var type = typeof(TClass);
        // The second test catches a class nested in a generic one: its Name has no backtick, yet
        // it counts as generic.
        if (type.Name.Contains('`') || type.IsGenericType)
        {
            throw new InjectionException($"{TypeNames.Display(type)} is generic; configuration cannot name it.");
        }

        if (type.IsNested)
        {
            throw new InjectionException($"{type.Name} is a nested class; configuration cannot name it.");
        }

        // Without filing first, a same-named class bound just before would still be pending and
        // escape the duplicate check.
        FilePending();
        FilePendingEverywhere();
        var key = new BindingKey(typeof(TInterface), type.Name);
        // Type.Name lacks the namespace, so two classes called Shop in different namespaces share
        // one key and the second is refused. Binding the same class again passes.
        if (local.TryGetValue(key, out var existing) && existing.ConcreteType != type)
        {
            throw new InjectionException(
                $"{TypeNames.Display(typeof(TInterface))} already has a class named {type.Name} ({existing.ConcreteType?.FullName}); {type.FullName} would replace it.");
        }

        return Bind<TInterface>().To<TClass>().ToName(type.Name);
    }

    public void Unbind<T>(object? name = null) => Unbind(typeof(T), name);

    public void Unbind(Type type, object? name = null)
    {
        FilePending();
        FilePendingEverywhere();
        var key = new BindingKey(type, BindingNames.Normalize(name));
        if (local.Remove(key, out var removed))
        {
            // An unfiled binding that is not pending makes Change throw, so fluent calls on a
            // reference kept from before the removal fail.
            removed.IsFiled = false;
            return;
        }

        // Reached only when no local binding had the key. A shared binding is removed by the
        // binder that made it; for another binder the call does nothing.
        var shared = store?.Find(key);
        if (shared is not null && shared.OwnerBinder == this && store!.Remove(key, shared))
        {
            shared.IsFiled = false;
        }
    }

    public Binding? GetBinding(Type type, object? name = null)
    {
        // A name that cannot be normalized gives null, the same answer as a key nobody bound.
        if (!BindingNames.TryNormalize(name, out var normalized))
        {
            return null;
        }

        FilePending();
        FilePendingEverywhere();
        return Find(new BindingKey(type, normalized));
    }

    public Binding? GetBinding<T>(object? name = null) => GetBinding(typeof(T), name);

    public bool HasBinding(Type type, object? name = null) => GetBinding(type, name) is not null;

    public Binding? GetBindingForName(Type type, string? name)
    {
        // A blank name returns null silently, while an unknown one also leaves a log line below.
        if (string.IsNullOrWhiteSpace(name))
        {
            return null;
        }

        var binding = GetBinding(type, name);
        if (binding is null)
        {
            InjectionDiagnostics.Log(
                $"No binding of {TypeNames.Display(type)} named {InjectionDiagnostics.QuoteOutsideName(name)} in {ContextName}");
        }

        return binding;
    }

    public object GetInstance(Type type, object? name = null)
    {
        FilePending();
        FilePendingEverywhere();
        var key = new BindingKey(type, BindingNames.Normalize(name));
        var binding = Find(key) ?? throw new InjectionException($"Nothing is bound to {key} in {ContextName}.");
        return Resolve(binding);
    }

    public T GetInstance<T>(object? name = null) => (T)GetInstance(typeof(T), name);

    public void Inject(object target)
    {
        ArgumentNullException.ThrowIfNull(target);
        FilePending();
        // The target is not tracked, so TearDown runs no hooks on it, and injecting it twice runs
        // its post-construction hooks twice.
        InjectMembers(target, new NoSupply());
        RunPostConstruct(target);
    }

    public override string ToString() => $"InjectionBinder of {ContextName}";

    internal static void RunPreDestroy(List<object> created, string owner)
    {
        // Newest first, so an object is torn down before the dependencies that were finished ahead
        // of it. Each hook has its own try, so one that throws is reported and the rest still run.
        for (var i = created.Count - 1; i >= 0; i--)
        {
            var instance = created[i];
            foreach (var hook in InjectionPlan.For(instance.GetType()).PreDestroys)
            {
                try
                {
                    InjectionPlan.Invoke(hook, instance);
                }
                catch (Exception exception)
                {
                    InjectionDiagnostics.Report(exception, $"Teardown of {TypeNames.Display(instance.GetType())} in {owner}");
                }
            }
        }
    }

    internal Binding? Find(BindingKey key)
    {
        if (local.TryGetValue(key, out var own))
        {
            return own;
        }

        return store?.Find(key);
    }

    /// <summary>
    /// A singleton is built only while its Instance is null, so one whose construction failed is
    /// tried again at the next request. A plain type binding builds a new object each time.
    /// </summary>
    internal object Resolve(Binding binding) => binding.Kind switch
    {
        BindingKind.Value => binding.Instance!,
        BindingKind.Singleton => binding.Instance ?? CreateSingleton(binding),
        _ => CreatePlain(binding),
    };

    /// <summary>Fills the target's marked members, taking from the supply first and from the bindings otherwise.</summary>
    internal void InjectMembers<TSupply>(object target, TSupply supply)
        where TSupply : struct, IMemberSupply
    {
        // CommandRun calls this method directly without filing anything, so bindings made since
        // the last look-up are filed here.
        FilePendingEverywhere();
        var members = InjectionPlan.For(target.GetType()).Members;
        for (var i = 0; i < members.Length; i++)
        {
            var member = members[i];
            // The index is the member's place in the plan's array. A supplied value wins over a
            // binding, and a supplied null counts as supplied.
            if (supply.TryGet(i, member, out var supplied))
            {
                member.Set(target, supplied);
                continue;
            }

            var binding = Find(member.Key);
            if (binding is null)
            {
                // An optional member keeps the value it already has. A required one throws,
                // leaving the members before it set and the later ones untouched.
                if (member.Optional)
                {
                    continue;
                }

                throw new InjectionException(
                    $"Nothing is bound to {member.Key} for {TypeNames.Display(member.DeclaringType)}.{member.Name} of {TypeNames.Display(target.GetType())} in {ContextName}.");
            }

            member.Set(target, Resolve(binding));
        }
    }

    internal static void RunPostConstruct(object target)
    {
        var hooks = InjectionPlan.For(target.GetType()).PostConstructs;
        for (var i = 0; i < hooks.Length; i++)
        {
            InjectionPlan.Invoke(hooks[i], target);
        }
    }

    /// <summary>Files this binder's latest binding, which must be complete by now.</summary>
    internal void FilePending()
    {
        if (pending is null)
        {
            return;
        }

        var binding = pending;
        // Cleared before File, which throws on an incomplete binding: the broken one is dropped
        // and the binder stays usable.
        pending = null;
        withPending?.Remove(this);
        File(binding);
    }

    /// <summary>
    /// Files every binder's latest binding that is complete. One that still lacks its class or value (its value
    /// argument is being computed by this very look-up) waits for its binder's next binding or step.
    /// </summary>
    internal static void FilePendingEverywhere()
    {
        var binders = withPending;
        if (binders is null || binders.Count == 0)
        {
            return;
        }

        // Runs backwards because RemoveAt shifts the entries behind the removed one.
        for (var i = binders.Count - 1; i >= 0; i--)
        {
            var binder = binders[i];
            // A listed binder has a pending binding, because the two are set and cleared together.
            var binding = binder.pending!;
            if (binding.Kind != BindingKind.Value && binding.Factory is null)
            {
                continue;
            }

            binders.RemoveAt(i);
            binder.pending = null;
            binder.File(binding);
        }
    }

    /// <summary>
    /// Applies a change according to the binding's state. A discarded or pending one is altered in
    /// place, one that was unbound or replaced is refused, and a filed one is taken out of its old
    /// place and filed again.
    /// </summary>
    internal void Change(Binding binding, Action change)
    {
        EnsureLive();
        if (binding.IsDiscarded)
        {
            change();
            return;
        }

        if (!binding.IsFiled)
        {
            if (binding != pending)
            {
                throw new InjectionException($"The binding of {binding.BindingKey} has been unbound or replaced.");
            }

            change();
            return;
        }

        // Read before the change, which may alter both: a binding renamed from A to B has to be
        // taken out under A.
        var oldKey = binding.BindingKey;
        var wasShared = binding.IsCrossContext;
        change();
        if (wasShared)
        {
            // The store exists here, since FileShared refuses a cross-context binding without one.
            store!.Remove(oldKey, binding);
        }
        else if (local.TryGetValue(oldKey, out var filed) && filed == binding)
        {
            local.Remove(oldKey);
        }

        // Filing repeats its checks, so a BindIfAbsent binding can be discarded now if its new key
        // is taken.
        File(binding);
    }

    /// <summary>Binds a signal nobody bound as a local singleton, for a command binder that needs its instance.</summary>
    internal void BindImplicitSignal<TSignal>()
        where TSignal : BaseSignal, new()
    {
        var binding = Bind<TSignal>().To<TSignal>().ToSingleton();
        binding.IsImplicit = true;
        // Filed at once, so a later Bind of the same signal meets it as an earlier binding whose
        // instance can be adopted.
        FilePending();
    }

    /// <summary>Runs teardown hooks of this binder's singletons, newest first, and drops its own bindings.</summary>
    internal void TearDown()
    {
        pending = null;
        withPending?.Remove(this);
        // Hooks run before the bindings are dropped and IsRemoved is set, so they can still
        // resolve from this binder.
        RunPreDestroy(singletons, ContextName);
        singletons.Clear();
        foreach (var binding in local.Values)
        {
            binding.IsFiled = false;
        }

        // Only local bindings go. Those this binder filed in the store stay, and ConstructorOf
        // picks another binder to inject their objects.
        local.Clear();
        IsRemoved = true;
    }

    private void EnsureLive()
    {
        if (IsRemoved)
        {
            throw new InjectionException($"{ContextName} has been removed; its binder takes no new bindings.");
        }
    }

    private void File(Binding binding)
    {
        var key = binding.BindingKey;
        if (binding.Kind != BindingKind.Value && binding.Factory is null)
        {
            throw new InjectionException($"{key} is bound to no class: a type or singleton binding needs To<T>() or a concrete class with a public parameterless constructor.");
        }

        // Find also reads the store, so a shared binding made by another context counts as
        // present.
        if (binding.IfAbsent && Find(key) is not null)
        {
            // Someone bound the key first (the shared bet model of an earlier opening): keep theirs.
            binding.IsDiscarded = true;
            binding.IsFiled = false;
            return;
        }

        if (binding.IsCrossContext)
        {
            FileShared(binding, key);
        }
        else
        {
            FileLocal(binding, key);
        }

        binding.IsFiled = true;
    }

    private void FileShared(Binding binding, BindingKey key)
    {
        if (store is null)
        {
            throw new InjectionException($"{key} cannot be bound cross-context: a standalone binder has no cross-context store.");
        }

        // An implicit local singleton hands its instance to the shared binding and must leave
        // local, or Find would keep returning it. A local binding that does not qualify stays and
        // hides the shared one in this context.
        if (local.TryGetValue(key, out var own) && Adopts(binding, own))
        {
            binding.AdoptInstanceOf(own);
            local.Remove(key);
            own.IsFiled = false;
        }

        var previous = store.Find(key);
        // The last context to bind a shared key wins. The test for the same binding keeps a
        // re-filed one from being treated as its own replacement.
        if (previous is not null && previous != binding)
        {
            previous.IsFiled = false;
            InjectionDiagnostics.Log($"Cross-context binding of {key} by {ContextName} replaces the one made by {previous.OwnerBinder.ContextName}");
        }

        store.File(binding);
    }

    private void FileLocal(Binding binding, BindingKey key)
    {
        if (local.TryGetValue(key, out var previous) && previous != binding)
        {
            previous.IsFiled = false;
            // Taking over an implicit singleton's instance is expected and stays silent; other
            // replacements warn.
            if (Adopts(binding, previous))
            {
                binding.AdoptInstanceOf(previous);
            }
            else
            {
                InjectionDiagnostics.Warning($"Binding of {key} in {ContextName} replaces an earlier one");
            }
        }

        local[key] = binding;
    }

    // A command binder listens on the instance of its implicit signal binding; an explicit singleton of the same
    // class must keep that instance, or the commands would hang on an orphaned signal.
    private static bool Adopts(Binding explicitBinding, Binding earlier) =>
        earlier.IsImplicit
        && earlier.Kind == BindingKind.Singleton
        && explicitBinding.Kind == BindingKind.Singleton
        && explicitBinding.ConcreteType == earlier.ConcreteType;

    /// <summary>
    /// Picks the binder whose bindings fill the new object: the owner, so a shared object gets its
    /// owner's local bindings and not the requester's. Once the owner is removed the store's first
    /// binder steps in, or failing that the owner, which then reaches only the store.
    /// </summary>
    private InjectionBinder ConstructorOf(Binding binding) =>
        binding.OwnerBinder.IsRemoved ? store?.FirstBinder ?? binding.OwnerBinder : binding.OwnerBinder;

    /// <summary>
    /// With singletons A and B that need each other, A is stored, its injection builds B, and B
    /// receives A before A is fully injected. B's post-construction hooks therefore run before A's.
    /// </summary>
    private object CreateSingleton(Binding binding)
    {
        var constructor = ConstructorOf(binding);
        var created = Construct(binding);

        // Stored before its members are injected, so a cycle through singletons resolves.
        binding.SetInstance(created);
        var stack = Enter(binding);
        try
        {
            constructor.InjectMembers(created, new NoSupply());
            RunPostConstruct(created);
        }
        catch
        {
            // Cleared so the next request builds afresh; an object that already received the
            // failed instance keeps it.
            binding.SetInstance(null);
            throw;
        }
        finally
        {
            stack.RemoveAt(stack.Count - 1);
        }

        // Tracked only after injection and hooks succeed, so a failed object gets no teardown. A
        // shared one goes to the store and is not touched by its owner's TearDown.
        if (binding.IsCrossContext)
        {
            store?.Track(created);
        }
        else
        {
            binding.OwnerBinder.singletons.Add(created);
        }

        return created;
    }

    private object CreatePlain(Binding binding)
    {
        // Entered before construction and outside the try: when Enter throws it has added nothing,
        // so nothing may be popped.
        var stack = Enter(binding);
        try
        {
            var created = Construct(binding);
            ConstructorOf(binding).InjectMembers(created, new NoSupply());
            RunPostConstruct(created);
            return created;
        }
        finally
        {
            stack.RemoveAt(stack.Count - 1);
        }
    }

    private static object Construct(Binding binding) => binding.Factory!();

    private static List<Binding> Enter(Binding binding)
    {
        var stack = resolving ??= new List<Binding>();
        // Only plain bindings are refused, since a repeated singleton is answered with its stored
        // instance. If plain A needs plain B, which needs A, the stack holds A and B and the
        // message reads A -> B -> A; SkipWhile drops outer objects that are not part of the cycle.
        if (binding.Kind == BindingKind.Type && stack.Contains(binding))
        {
            var chain = string.Join(" -> ", stack.SkipWhile(b => b != binding).Append(binding).Select(b => b.BindingKey.ToString()));
            throw new InjectionException($"Circular dependency: {chain}");
        }

        stack.Add(binding);
        return stack;
    }
}
