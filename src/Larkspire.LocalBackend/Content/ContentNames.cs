namespace Larkspire.LocalBackend.Content;

/// <summary>
/// The one form of every name that becomes part of a path or URL: short codes, file names and the
/// segments of a served path. Letters, digits, "_", "-" and "." only, never first a dot, so no name can
/// climb out of its folder, hide a file or carry a separator.
/// </summary>
public static class ContentNames
{
    public const int MaxLength = 128;

    public static bool IsValid(string? name)
    {
        if (string.IsNullOrEmpty(name) || name.Length > MaxLength || name[0] == '.')
            return false;
        foreach (var c in name)
        {
            if (!char.IsAsciiLetterOrDigit(c) && c is not ('_' or '-' or '.'))
                return false;
        }
        return true;
    }
}
