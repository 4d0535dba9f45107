using com.quorvane.larkspire.util;
using Larkspire.Injection;

namespace com.quorvane.larkspire.app;

/// <summary>
/// Turns class names sent in backend configuration into instances. Only names that a context bound explicitly
/// (under the class's bare name) can be reached; a name is never looked up as a type, so configuration can
/// choose among the bound classes and nothing else.
/// </summary>
public static class ClassNameResolver
{
    /// <summary>
    /// A new instance of the class bound under <paramref name="name"/>, or of the one bound under
    /// <paramref name="fallbackName"/> when the name is blank or unbound; none when the fallback is unbound too.
    /// </summary>
    public static T? CreateOrFallback<T>(IInjectionBinder binder, string? name, string fallbackName)
        where T : class
    {
        ArgumentNullException.ThrowIfNull(binder);
        var chosen = binder.GetBindingForName(typeof(T), name) is null ? fallbackName : name!;
        if (binder.GetBindingForName(typeof(T), chosen) is null)
        {
            GameLog.Error($"No {typeof(T).Name} is bound under the fallback name {fallbackName}");
            return null;
        }

        return binder.GetInstance<T>(chosen);
    }

    /// <summary>A new instance for each key whose class name is bound; keys naming no bound class are left out.</summary>
    public static Dictionary<string, T> CreateEach<T>(IInjectionBinder binder, IEnumerable<KeyValuePair<string, string>> namesByKey)
        where T : class
    {
        ArgumentNullException.ThrowIfNull(binder);
        ArgumentNullException.ThrowIfNull(namesByKey);
        var created = new Dictionary<string, T>();
        foreach (var (key, name) in namesByKey)
        {
            if (binder.GetBindingForName(typeof(T), name) is not null)
            {
                created[key] = binder.GetInstance<T>(name);
            }
        }

        return created;
    }
}
