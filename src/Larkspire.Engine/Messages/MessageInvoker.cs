using System.Reflection;
using System.Runtime.ExceptionServices;

namespace Larkspire.Engine;

/// <summary>
/// Calls a method named in data (a message, an animation event, a template-bound event handler) on a target:
/// public or not, taking no parameter or one the argument can be passed to. Look-ups are cached per type and name.
/// </summary>
public static class MessageInvoker
{
    /// <summary>Calls the method without an argument (or one whose single parameter has a default); false when there is none.</summary>
    public static bool TryInvoke(object target, string methodName)
    {
        ArgumentNullException.ThrowIfNull(target);
        ArgumentNullException.ThrowIfNull(methodName);
        var methods = MessageMethods.For(target.GetType(), methodName);
        if (methods.WithoutArgument is { } plain)
        {
            Call(plain, target, []);
            return true;
        }

        var optional = methods.WithOneParameter.FirstOrDefault(m => m.GetParameters()[0].HasDefaultValue);
        if (optional is null)
        {
            return false;
        }

        Call(optional, target, [optional.GetParameters()[0].DefaultValue]);
        return true;
    }

    /// <summary>
    /// Calls the one-parameter method the argument fits, else the method without parameters; false when there is none.
    /// Exceptions of the called method pass through unwrapped.
    /// </summary>
    public static bool TryInvoke(object target, string methodName, object? argument)
    {
        ArgumentNullException.ThrowIfNull(target);
        ArgumentNullException.ThrowIfNull(methodName);
        var methods = MessageMethods.For(target.GetType(), methodName);
        var fitting = MostSpecific(methods.WithOneParameter.Where(m => Accepts(m.GetParameters()[0].ParameterType, argument)));
        if (fitting is not null)
        {
            Call(fitting, target, [argument]);
            return true;
        }

        if (methods.WithoutArgument is { } plain)
        {
            Call(plain, target, []);
            return true;
        }

        return false;
    }

    // Reflection lists methods in no fixed order; of OnPress(bool) and OnPress(object), a bool goes to the first.
    private static MethodInfo? MostSpecific(IEnumerable<MethodInfo> candidates)
    {
        MethodInfo? best = null;
        foreach (var candidate in candidates)
        {
            var bestType = best?.GetParameters()[0].ParameterType;
            var candidateType = candidate.GetParameters()[0].ParameterType;
            if (bestType is null || (bestType != candidateType && bestType.IsAssignableFrom(candidateType)))
            {
                best = candidate;
            }
        }

        return best;
    }

    private static bool Accepts(Type parameterType, object? argument) => argument is null
        ? !parameterType.IsValueType || Nullable.GetUnderlyingType(parameterType) is not null
        : parameterType.IsInstanceOfType(argument);

    private static void Call(MethodInfo method, object target, object?[] arguments)
    {
        try
        {
            method.Invoke(target, arguments);
        }
        catch (TargetInvocationException wrapped) when (wrapped.InnerException is not null)
        {
            ExceptionDispatchInfo.Capture(wrapped.InnerException).Throw();
        }
    }
}
