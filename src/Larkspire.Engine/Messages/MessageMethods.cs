/*
 * Looks up by reflection which methods of a type can receive a named message, for MessageInvoker
 * to choose from and call. For runs Find when a type and name are first requested and serves later
 * requests from the static cache, which also keeps empty results.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Larkspire.Engine;

/// <summary>The methods of a type that answer a message name: one without parameters and those with one, cached per (type, name).</summary>
internal sealed class MessageMethods
{
    private static readonly ConcurrentDictionary<(Type, string), MessageMethods> cache = new();

    private MessageMethods(MethodInfo? withoutArgument, MethodInfo[] withOneParameter)
    {
        WithoutArgument = withoutArgument;
        WithOneParameter = withOneParameter;
    }

    public MethodInfo? WithoutArgument { get; }

    public MethodInfo[] WithOneParameter { get; }

    public static MessageMethods For(Type type, string name) => cache.GetOrAdd((type, name), key => Find(key.Item1, key.Item2));

    private static MessageMethods Find(Type type, string name)
    {
        MethodInfo? withoutArgument = null;
        var withOne = new List<MethodInfo>();
        // DeclaredOnly lets the walk up the base types meet each declaration once; asking each
        // type in turn also finds private base methods, which a query on the derived type leaves
        // out.
        const BindingFlags flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

        // Most derived first, so an override or a new method hides the base's.
        for (var t = type; t is not null; t = t.BaseType)
        {
            foreach (var method in t.GetMethods(flags))
            {
                if (method.Name != name || method.IsGenericMethodDefinition)
                {
                    continue;
                }

                var parameters = method.GetParameters();
                if (parameters.Length == 0)
                {
                    withoutArgument ??= method;
                }
                else if (parameters.Length == 1 && !parameters[0].ParameterType.IsByRef)
                {
                    // Base declarations stay in the list behind derived ones; between equal
                    // parameter types MessageInvoker keeps the earlier, so this order matters.
                    withOne.Add(method);
                }
            }
        }

        return new MessageMethods(withoutArgument, withOne.ToArray());
    }
}
