namespace com.quorvane.larkspire.mvcs.inventory.util;

/// <summary>
/// The names from configuration that are joined into resource paths (item assets, required skill ids): the
/// resource loader reads files, so a name may hold only letters, digits, "_", "." and "-", and never "..".
/// </summary>
public static class ItemResourceName
{
    public static bool IsSafe(string? name) =>
        !string.IsNullOrEmpty(name)
        && !name.Contains("..", StringComparison.Ordinal)
        && name.All(c => char.IsAsciiLetterOrDigit(c) || c is '_' or '.' or '-');

    /// <summary>A club logo's "atlas/sprite": two safe names around exactly one "/".</summary>
    public static bool IsSafeLogo(string? name)
    {
        var parts = name?.Split('/');
        return parts is { Length: 2 } && IsSafe(parts[0]) && IsSafe(parts[1]);
    }
}
