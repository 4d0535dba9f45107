namespace Larkspire.Injection;

/// <summary>
/// Finds a type's injection plan ahead of its first injection, for a background warm-up: the plan's reflection
/// (members, attributes, setters) otherwise runs in the frame that first injects an object of the type. It runs
/// none of the type's code.
/// </summary>
public static class InjectionWarmup
{
    /// <summary>True when a plan is now cached; a type that cannot be injected is left to its first injection, which reports it.</summary>
    public static bool Prepare(Type type)
    {
        ArgumentNullException.ThrowIfNull(type);
        if (!type.IsClass || type.IsAbstract || type.ContainsGenericParameters)
        {
            return false;
        }

        try
        {
            InjectionPlan.For(type);
            return true;
        }
        catch (Exception)
        {
            return false;
        }
    }
}
