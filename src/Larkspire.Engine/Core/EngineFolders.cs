namespace Larkspire.Engine;

/// <summary>Where the engine keeps its folders when the options do not say.</summary>
public static class EngineFolders
{
    public const string DataDirectoryVariable = "LARKSPIRE_DATA_DIR";
    public const string CacheDirectoryVariable = "LARKSPIRE_CACHE_DIR";
    private const string FolderName = "larkspire";

    /// <summary>$LARKSPIRE_DATA_DIR, else $XDG_DATA_HOME/larkspire, else ~/.local/share/larkspire.</summary>
    public static string DefaultPersistentDataPath() =>
        Resolve(DataDirectoryVariable, "XDG_DATA_HOME", Path.Combine(".local", "share"));

    /// <summary>$LARKSPIRE_CACHE_DIR, else $XDG_CACHE_HOME/larkspire, else ~/.cache/larkspire.</summary>
    public static string DefaultTemporaryCachePath() =>
        Resolve(CacheDirectoryVariable, "XDG_CACHE_HOME", ".cache");

    /// <summary>Makes the folder absolute without a trailing separator and creates it, private to the user.</summary>
    public static string Prepare(string path)
    {
        var full = Path.TrimEndingDirectorySeparator(Path.GetFullPath(path));
        if (!Directory.Exists(full))
        {
            if (OperatingSystem.IsWindows())
            {
                Directory.CreateDirectory(full);
            }
            else
            {
                Directory.CreateDirectory(full, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
            }
        }

        return full;
    }

    private static string Resolve(string ownVariable, string xdgVariable, string homeRelative)
    {
        var own = Environment.GetEnvironmentVariable(ownVariable);
        if (!string.IsNullOrWhiteSpace(own))
        {
            return own;
        }

        // The XDG rules ignore relative values.
        var xdg = Environment.GetEnvironmentVariable(xdgVariable);
        if (!string.IsNullOrWhiteSpace(xdg) && Path.IsPathRooted(xdg))
        {
            return Path.Combine(xdg, FolderName);
        }

        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        return Path.Combine(home, homeRelative, FolderName);
    }
}
