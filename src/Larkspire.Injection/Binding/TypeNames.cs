/*
 * Turns a type into a short name for messages, recursing through generic arguments.
 */
namespace Larkspire.Injection;

internal static class TypeNames
{
    /// <summary>A readable type name, generic arguments included: IModel&lt;TutorialVO&gt;.</summary>
    public static string Display(Type type)
    {
        if (!type.IsGenericType)
        {
            return type.Name;
        }

        var name = type.Name;
        var tick = name.IndexOf('`');
        // A class nested in a generic type is generic without a backtick, so its name stays whole.
        if (tick >= 0)
        {
            name = name[..tick];
        }

        return $"{name}<{string.Join(", ", type.GetGenericArguments().Select(Display))}>";
    }
}
