using System.Reflection;
using System.Runtime.CompilerServices;

namespace Larkspire.Desktop;

/// <summary>
/// Compiles the methods of the given assemblies on background threads, once per process, while the engine starts
/// and the splash shows. The login's frames then find the code of its steps, screens and backend handlers compiled
/// instead of waiting for the just-in-time compiler at each first call, and each type's injection plan found. Neither
/// runs code of the game: no method body and no type initialiser.
/// </summary>
public static class CodeWarmup
{
    private const int MaxThreads = 2;
    private const BindingFlags Declared = BindingFlags.DeclaredOnly | BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic;

    private static int started;

    /// <summary>Starts compiling, the first time only; later calls return at once.</summary>
    public static void StartOnce(IReadOnlyList<Assembly> assemblies)
    {
        ArgumentNullException.ThrowIfNull(assemblies);
        if (Interlocked.Exchange(ref started, 1) == 1)
        {
            return;
        }

        // One share of the types per thread: a thread takes every n-th type, so each share mixes all assemblies.
        var threads = Math.Clamp(Environment.ProcessorCount / 4, 1, MaxThreads);
        for (var share = 0; share < threads; share++)
        {
            var first = share;
            new Thread(() => CompileQuietly(assemblies, first, threads))
            {
                IsBackground = true,
                Priority = ThreadPriority.BelowNormal,
                Name = "Code warm-up",
            }.Start();
        }
    }

    /// <summary>Compiles every n-th type's methods, from the given one; what cannot be compiled is left to its first call.</summary>
    public static int Compile(IReadOnlyList<Assembly> assemblies, int first, int every)
    {
        ArgumentNullException.ThrowIfNull(assemblies);
        var compiled = 0;
        foreach (var assembly in assemblies)
        {
            var types = TypesOf(assembly);
            for (var i = first; i < types.Length; i += every)
            {
                compiled += CompileType(types[i]);
            }
        }

        return compiled;
    }

    // Warming up is only ever a head start: whatever fails here is compiled, or fails, at its first call as before.
    private static void CompileQuietly(IReadOnlyList<Assembly> assemblies, int first, int every)
    {
        try
        {
            Compile(assemblies, first, every);
        }
        catch (Exception)
        {
            // Nothing may escape a background thread: it would end the process.
        }
    }

    private static Type[] TypesOf(Assembly assembly)
    {
        try
        {
            return assembly.GetTypes();
        }
        catch (ReflectionTypeLoadException partly)
        {
            return [.. partly.Types.OfType<Type>()];
        }
    }

    private static int CompileType(Type type)
    {
        if (type.ContainsGenericParameters || type.IsInterface)
        {
            return 0;
        }

        var compiled = 0;
        foreach (var method in type.GetMethods(Declared).Where(CanCompile))
        {
            compiled += TryCompile(method);
        }

        // Instance constructors only: a type initialiser compiled here would be run by nobody, so it is left alone.
        foreach (var constructor in type.GetConstructors(BindingFlags.DeclaredOnly | BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic).Where(CanCompile))
        {
            compiled += TryCompile(constructor);
        }

        // The first injection of a mediator, view or command otherwise reads its members by reflection in that frame.
        if (!type.IsDefined(typeof(CompilerGeneratedAttribute), false))
        {
            Larkspire.Injection.InjectionWarmup.Prepare(type);
        }

        return compiled;
    }

    private static bool CanCompile(MethodBase method) =>
        !method.IsAbstract
        && !method.ContainsGenericParameters
        && (method.Attributes & MethodAttributes.PinvokeImpl) == 0
        && (method.MethodImplementationFlags & (MethodImplAttributes.InternalCall | MethodImplAttributes.Runtime)) == 0;

    private static int TryCompile(MethodBase method)
    {
        try
        {
            RuntimeHelpers.PrepareMethod(method.MethodHandle);
            return 1;
        }
        catch (Exception)
        {
            // A member whose signature cannot load here is left to its first call.
            return 0;
        }
    }
}
