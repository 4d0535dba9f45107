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
}
