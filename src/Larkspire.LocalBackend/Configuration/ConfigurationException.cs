namespace Larkspire.LocalBackend.Configuration;

/// <summary>
/// A shipped document that the backend cannot serve: the host refuses to start and names the file, the key
/// and the reason, because a broken document would otherwise stop a player's login much later.
/// </summary>
public sealed class ConfigurationException : Exception
{
    public ConfigurationException(string filePath, string key, string reason)
        : base($"The document \"{filePath}\" is refused at \"{key}\": {reason}")
    {
        FilePath = filePath;
        Key = key;
        Reason = reason;
    }

    public string FilePath { get; }

    /// <summary>The offending key path, or "" when the whole document is at fault.</summary>
    public string Key { get; }

    public string Reason { get; }
}
