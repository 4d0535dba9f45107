using System.Collections.Concurrent;
using System.Reflection;

namespace Larkspire.Injection;

/// <summary>
/// What injection does to objects of one type, found once by reflection and cached: the marked members
/// (base class first, fields before properties, metadata order) and the post-construction and teardown hooks.
/// </summary>
internal sealed class InjectionPlan
{
    private const BindingFlags Declared =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly ConcurrentDictionary<Type, InjectionPlan> Plans = new();

    private InjectionPlan(Type type)
    {
        var chain = BaseFirst(type);
        Members = chain.SelectMany(MembersOf).ToArray();
        PostConstructs = Hooks<PostConstructAttribute>(chain, a => a.Order);
        PreDestroys = Hooks<PreDestroyAttribute>(chain, _ => 0);
    }

    public IReadOnlyList<InjectedMember> Members { get; }

    public IReadOnlyList<MethodInfo> PostConstructs { get; }

    public IReadOnlyList<MethodInfo> PreDestroys { get; }

    public static InjectionPlan For(Type type) => Plans.GetOrAdd(type, t => new InjectionPlan(t));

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

            yield return new InjectedMember(field, field.FieldType, attribute, (target, value) => SetField(field, target, value));
        }

        foreach (var property in type.GetProperties(Declared).OrderBy(p => p.MetadataToken))
        {
            var attribute = property.GetCustomAttribute<InjectAttribute>(inherit: false);
            if (attribute is null)
            {
                continue;
            }

            var setter = property.GetSetMethod(nonPublic: true)
                ?? throw new InjectionException($"{TypeNames.Display(type)}.{property.Name} has no setter and cannot be injected.");
            if (setter.GetBaseDefinition() != setter)
            {
                // An overriding property is filled through its base declaration already.
                continue;
            }

            yield return new InjectedMember(property, property.PropertyType, attribute, (target, value) => Invoke(setter, target, value));
        }
    }

    private static void SetField(FieldInfo field, object target, object? value) => field.SetValue(target, value);

    private static void Invoke(MethodInfo setter, object target, object? value) =>
        setter.Invoke(target, BindingFlags.DoNotWrapExceptions, null, [value], null);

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
