namespace Larkspire.BackendClient;

/// <summary>
/// Which download locations the game may fetch from: loopback HTTP, or a file under the backend's storage root.
/// A reply cannot point the game's downloads elsewhere.
/// </summary>
public static class UrlPolicy
{
    public static bool IsAllowed(string? url, string? storageRoot = null)
    {
        if (string.IsNullOrEmpty(url) || !Uri.TryCreate(url, UriKind.Absolute, out var uri))
        {
            return false;
        }

        if (uri.Scheme == Uri.UriSchemeHttp)
        {
            return uri.IsLoopback && string.IsNullOrEmpty(uri.UserInfo);
        }

        if (uri.Scheme != Uri.UriSchemeFile || string.IsNullOrEmpty(storageRoot) || !uri.IsLoopback && uri.Host.Length > 0)
        {
            return false;
        }

        var root = Path.TrimEndingDirectorySeparator(Path.GetFullPath(storageRoot)) + Path.DirectorySeparatorChar;
        var target = Path.GetFullPath(uri.LocalPath);
        return target.StartsWith(root, StringComparison.Ordinal);
    }
}
