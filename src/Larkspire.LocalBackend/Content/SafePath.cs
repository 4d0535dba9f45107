namespace Larkspire.LocalBackend.Content;

/// <summary>
/// Resolves names strictly inside a root folder: every segment must be a valid content name, the result
/// must stay below the root, and no folder or file on the way may be a symbolic link.
/// </summary>
public static class SafePath
{
    /// <summary>The full path of an existing regular file, or null when anything about the path is refused.</summary>
    public static string? ResolveFile(string root, IReadOnlyList<string> segments)
    {
        if (segments.Count == 0 || !segments.All(ContentNames.IsValid))
            return null;
        var rootFull = Path.TrimEndingDirectorySeparator(Path.GetFullPath(root));
        var current = rootFull;
        foreach (var segment in segments)
        {
            current = Path.Combine(current, segment);
            if (IsLink(current))
                return null;
        }
        var full = Path.GetFullPath(current);
        if (!full.StartsWith(rootFull + Path.DirectorySeparatorChar, StringComparison.Ordinal))
            return null;
        return File.Exists(full) ? full : null;
    }

    /// <summary>A relative path written with "/" separators, as the manifest holds it.</summary>
    public static string? ResolveRelativeFile(string root, string relativePath) =>
        ResolveFile(root, relativePath.Split('/'));

    // A link anywhere on the way could point outside the root, dangling ones included.
    private static bool IsLink(string path)
    {
        try
        {
            return new FileInfo(path).LinkTarget is not null;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            return true;
        }
    }
}
