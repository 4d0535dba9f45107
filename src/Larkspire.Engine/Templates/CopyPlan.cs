using System.Collections.Concurrent;
using System.Collections;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Larkspire.Engine;

/// <summary>
/// Which fields of a type a clone carries and how each is copied, worked out once per type: public instance
/// fields and fields marked <see cref="AuthoredAttribute"/>, of values, texts, engine object references (remapped
/// into the cloned tree), the engine's assets and classes marked <see cref="SharedAssetAttribute"/> (shared), arrays
/// and lists of those (new collections) and plain classes marked authored (copied by the same rule). Every other
/// field keeps the value the fresh instance was built with.
/// </summary>
internal sealed class CopyPlan
{
    private static readonly ConcurrentDictionary<Type, CopyPlan> Plans = new();

    private readonly (FieldInfo Field, Func<object?, CloneMap, object?> Copy)[] fields;

    private CopyPlan(Type type, Type stopAt)
    {
        var list = new List<(FieldInfo, Func<object?, CloneMap, object?>)>();
        for (var level = type; level is not null && level != stopAt && level != typeof(object); level = level.BaseType)
        {
            foreach (var field in level.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                if (!IsAuthored(field))
                {
                    continue;
                }

                var copy = CopierFor(field.FieldType);
                if (copy is not null)
                {
                    list.Add((field, copy));
                }
            }
        }

        fields = [.. list];
    }

    /// <summary>The plan of a component type: its own fields down to, not including, the engine's base classes.</summary>
    public static CopyPlan ForComponent(Type type) => Plans.GetOrAdd(type, t => new CopyPlan(t, EngineBaseOf(t)));

    public void Copy(object from, object to, CloneMap map)
    {
        foreach (var (field, copy) in fields)
        {
            var value = copy(field.GetValue(from), map);
            if (!ReferenceEquals(value, Skip))
            {
                field.SetValue(to, value);
            }
        }
    }

    private static Type EngineBaseOf(Type type)
    {
        // The engine's own bases keep their state themselves (enabled flag, hook state, owner).
        for (var level = type; level is not null; level = level.BaseType)
        {
            if (level == typeof(Behaviour) || level == typeof(Component))
            {
                return level;
            }
        }

        return typeof(object);
    }

    private static bool IsAuthored(FieldInfo field) =>
        !field.IsLiteral && (field.IsPublic || field.IsDefined(typeof(AuthoredAttribute)));

    private static Func<object?, CloneMap, object?>? CopierFor(Type type)
    {
        if (IsPlainValue(type))
        {
            return static (value, _) => value;
        }

        if (typeof(EngineObject).IsAssignableFrom(type))
        {
            return static (value, map) => value is EngineObject reference ? map.Remap(reference) : null;
        }

        if (typeof(Delegate).IsAssignableFrom(type))
        {
            return null;
        }

        if (type.IsArray && type.GetArrayRank() == 1)
        {
            var element = type.GetElementType()!;
            var copyElement = CopierFor(element);
            return copyElement is null ? null : (value, map) => CopyArray((Array?)value, element, copyElement, map);
        }

        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>))
        {
            var copyElement = CopierFor(type.GetGenericArguments()[0]);
            return copyElement is null ? null : (value, map) => CopyList((IList?)value, type, copyElement, map);
        }

        if (type.IsClass && (type.Assembly == typeof(EngineObject).Assembly || type.IsDefined(typeof(SharedAssetAttribute), inherit: true)))
        {
            // The engine's own assets (materials, meshes, fonts, curves) are shared by clones, as object references are.
            return static (value, _) => value;
        }

        if (type.IsDefined(typeof(AuthoredAttribute), inherit: false) && !type.IsAbstract)
        {
            return (value, map) => CopyAuthored(value, map);
        }

        if (type == typeof(object) || type.IsInterface)
        {
            // Decided by what the field holds: an engine object is remapped, a value or text copied, anything else left.
            return static (value, map) => value switch
            {
                EngineObject reference => map.Remap(reference),
                string or ValueType => value,
                _ when value?.GetType().Assembly == typeof(EngineObject).Assembly => value,
                _ => Skip,
            };
        }

        return null;
    }

    // Value types are copied whole; authored structs are copied member by member so their references are remapped.
    private static bool IsPlainValue(Type type) =>
        type == typeof(string) || type.IsValueType && !type.IsDefined(typeof(AuthoredAttribute), inherit: false);

    private static readonly object Skip = new();

    private static Array? CopyArray(Array? source, Type element, Func<object?, CloneMap, object?> copyElement, CloneMap map)
    {
        if (source is null)
        {
            return null;
        }

        var copy = Array.CreateInstance(element, source.Length);
        for (var i = 0; i < source.Length; i++)
        {
            var value = copyElement(source.GetValue(i), map);
            copy.SetValue(ReferenceEquals(value, Skip) ? null : value, i);
        }

        return copy;
    }

    private static IList? CopyList(IList? source, Type listType, Func<object?, CloneMap, object?> copyElement, CloneMap map)
    {
        if (source is null)
        {
            return null;
        }

        var copy = (IList)Activator.CreateInstance(listType, source.Count)!;
        foreach (var item in source)
        {
            var value = copyElement(item, map);
            copy.Add(ReferenceEquals(value, Skip) ? null : value);
        }

        return copy;
    }

    private static object? CopyAuthored(object? source, CloneMap map)
    {
        if (source is null)
        {
            return null;
        }

        var type = source.GetType();
        var copy = type.GetConstructor(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes) is { } constructor
            ? constructor.Invoke(null)
            : RuntimeHelpers.GetUninitializedObject(type);
        Plans.GetOrAdd(type, t => new CopyPlan(t, typeof(object))).Copy(source, copy, map);
        return copy;
    }
}
