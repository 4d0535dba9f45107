/*
 * Reflects over a type to learn which members injection sets and which hook methods run, and keeps
 * the answer in a static cache. For returns the cached plan or builds one; the constructor walks
 * the inheritance chain base first, gathering members through MembersOf and methods through Hooks.
 * A faulty mark throws while the plan is built, so nothing is cached and the next request for that
 * type throws again. Callers loop over the finished arrays, using each member's setter and Invoke
 * for the hooks.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Larkspire.Injection;

/// <summary>
/// What injection does to objects of one type, found once by reflection and cached: the marked members
/// (base class first, fields before properties, metadata order) and the post-construction and teardown hooks.
/// </summary>
internal sealed class InjectionPlan
{
    /// <summary>
    /// DeclaredOnly reads each type of the chain by itself, which finds private members of base
    /// classes and lists no inherited member twice.
    /// </summary>
    private const BindingFlags Declared =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly ConcurrentDictionary<Type, InjectionPlan> Plans = new();

    private InjectionPlan(Type type)
    {
        var chain = BaseFirst(type);
        // ToArray runs the lazy iterator here, so a faulty mark throws during construction and not
        // at a later injection.
        Members = chain.SelectMany(MembersOf).ToArray();
        PostConstructs = Hooks<PostConstructAttribute>(chain, a => a.Order);
        // The constant order leaves teardown hooks sorted by metadata token within each class.
        PreDestroys = Hooks<PreDestroyAttribute>(chain, _ => 0);
    }

    // Arrays rather than interfaces: injection walks them for every command run, and must not box an enumerator.
    public InjectedMember[] Members { get; }

    public MethodInfo[] PostConstructs { get; }

    public MethodInfo[] PreDestroys { get; }

    /// <summary>
    /// Two threads that miss together, such as a warm-up and a first injection, may both build a
    /// plan; GetOrAdd keeps one and both receive it.
    /// </summary>
    public static InjectionPlan For(Type type) => Plans.GetOrAdd(type, t => new InjectionPlan(t));

    /// <summary>
    /// The flag lets a hook's own exception reach the caller instead of a TargetInvocationException
    /// around it.
    /// </summary>
    public static void Invoke(MethodInfo hook, object target) =>
        hook.Invoke(target, BindingFlags.DoNotWrapExceptions, null, null, null);

    private static List<Type> BaseFirst(Type type)
    {
        var chain = new List<Type>();
        for (var current = type; current is not null && current != typeof(object); current = current.BaseType)
        {
            chain.Add(current);
        }

        chain.Reverse();
        return chain;
    }

    private static IEnumerable<InjectedMember> MembersOf(Type type)
    {
        // Reflection promises no order, so sorting by token keeps each member's index predictable.
        foreach (var field in type.GetFields(Declared).OrderBy(f => f.MetadataToken))
        {
            var attribute = field.GetCustomAttribute<InjectAttribute>(inherit: false);
            if (attribute is null)
            {
                continue;
            }

            if (field.IsInitOnly)
            {
                throw new InjectionException($"{TypeNames.Display(type)}.{field.Name} is read-only and cannot be injected.");
            }

            yield return new InjectedMember(field, field.FieldType, attribute, FieldSetter(field));
        }

        foreach (var property in type.GetProperties(Declared).OrderBy(p => p.MetadataToken))
        {
            var attribute = property.GetCustomAttribute<InjectAttribute>(inherit: false);
            if (attribute is null)
            {
                continue;
            }

            // A private setter is accepted; only a property without one is refused.
            var setter = property.GetSetMethod(nonPublic: true)
                ?? throw new InjectionException($"{TypeNames.Display(type)}.{property.Name} has no setter and cannot be injected.");
            // The first test holds only for an override. If a base declaration is marked too,
            // listing both would set the property twice; if none is, the override's own mark
            // counts.
            if (setter.GetBaseDefinition() != setter && IsMarkedInBase(type, property.Name))
            {
                // The marked base declaration fills it already, through the override.
                continue;
            }

            yield return new InjectedMember(property, property.PropertyType, attribute, PropertySetter(type, property, setter));
        }
    }

    private static bool IsMarkedInBase(Type type, string propertyName)
    {
        // Climbs the whole chain, because an unmarked override may lie between this type and the
        // marked declaration.
        for (var current = type.BaseType; current is not null && current != typeof(object); current = current.BaseType)
        {
            var declared = current.GetProperty(propertyName, Declared);
            if (declared?.GetCustomAttribute<InjectAttribute>(inherit: false) is not null)
            {
                return true;
            }
        }

        return false;
    }

    private static Action<object, object?> FieldSetter(FieldInfo field) => (target, value) => field.SetValue(target, value);

    // A typed delegate over the setter: reflection's Invoke would allocate an argument array on every injection.
    private static Action<object, object?> PropertySetter(Type type, PropertyInfo property, MethodInfo setter)
    {
        // TypedSetter accepts only classes. For a struct, reflection writes into the boxed target
        // itself.
        if (type.IsValueType)
        {
            return (target, value) => setter.Invoke(target, BindingFlags.DoNotWrapExceptions, null, [value], null);
        }

        var make = typeof(InjectionPlan).GetMethod(nameof(TypedSetter), BindingFlags.NonPublic | BindingFlags.Static)!
            .MakeGenericMethod(type, property.PropertyType);
        return (Action<object, object?>)make.Invoke(null, [setter])!;
    }

    private static Action<object, object?> TypedSetter<TTarget, TValue>(MethodInfo setter)
        where TTarget : class
    {
        var set = setter.CreateDelegate<Action<TTarget, TValue>>();
        // Null becomes the default value, such as 0 for an int property, where a plain unboxing
        // cast would throw.
        return (target, value) => set((TTarget)target, value is null ? default! : (TValue)value);
    }

    /// <summary>
    /// Order numbers compare only within one class: a base hook with order 5 still runs before a
    /// derived hook with order 0.
    /// </summary>
    private static MethodInfo[] Hooks<TAttribute>(List<Type> chain, Func<TAttribute, int> order)
        where TAttribute : Attribute
    {
        var seen = new HashSet<MethodInfo>();
        var hooks = new List<MethodInfo>();
        foreach (var type in chain)
        {
            var marked = type.GetMethods(Declared)
                .Select(m => (Method: m, Attribute: m.GetCustomAttribute<TAttribute>(inherit: false)))
                .Where(pair => pair.Attribute is not null)
                .OrderBy(pair => order(pair.Attribute!))
                .ThenBy(pair => pair.Method.MetadataToken);
            foreach (var (method, _) in marked)
            {
                if (method.GetParameters().Length > 0)
                {
                    throw new InjectionException($"{TypeNames.Display(type)}.{method.Name} is marked as a hook but takes parameters.");
                }

                // Invoking the base declaration dispatches virtually, so an override runs once in the base's place.
                if (seen.Add(method.GetBaseDefinition()))
                {
                    hooks.Add(method);
                }
            }
        }

        return hooks.ToArray();
    }
}
