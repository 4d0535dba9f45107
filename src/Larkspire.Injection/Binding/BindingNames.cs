namespace Larkspire.Injection;

/// <summary>
/// Binding names are strings, types or enum values. Enum values become their member name, so a binding made
/// with an enum meets a lookup by the same name read from configuration text.
/// </summary>
internal static class BindingNames
{
    public static bool TryNormalize(object? name, out object? normalized)
    {
        switch (name)
        {
            case null:
                normalized = null;
                return true;
            case string or Type:
                normalized = name;
                return true;
            case Enum value:
                normalized = value.ToString();
                return true;
            default:
                normalized = null;
                return false;
        }
    }

    public static object? Normalize(object? name)
    {
        if (TryNormalize(name, out var normalized))
        {
            return normalized;
        }

        throw new ArgumentException($"A binding name must be a string, a type or an enum value, not {name!.GetType().Name}.", nameof(name));
    }
}
