/*
 * Chooses two folder paths, normalises them and creates them, with Resolve as the entry point. The
 * two are settled independently: Choose takes the option or the variable, and XdgBase runs only
 * when both are blank, so a home folder is needed only then. Constructing the record directly
 * skips these steps, so the guarantees on the paths come from Resolve.
 */
namespace Larkspire.Engine;

/// <summary>
/// The persistent data folder and the temporary cache folder: from an explicit option, else an environment
/// variable, else the XDG defaults. Both are absolute, without a trailing separator, and exist afterwards.
/// </summary>
public sealed record DataFolders(string PersistentDataPath, string TemporaryCachePath)
{
    public const string DataFolderVariable = "LARKSPIRE_DATA_DIR";
    public const string CacheFolderVariable = "LARKSPIRE_CACHE_DIR";
    private const string FolderName = "larkspire";

    private const UnixFileMode PrivateFolderMode = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute;

    /// <summary>Resolves both folders and creates any that are missing with owner-only access.</summary>
    public static DataFolders Resolve(string? dataOption, string? cacheOption, Func<string, string?>? environment = null)
    {
        environment ??= Environment.GetEnvironmentVariable;
        var data = Choose(dataOption, environment(DataFolderVariable))
            ?? Path.Combine(XdgBase(environment, "XDG_DATA_HOME", ".local", "share"), FolderName);
        var cache = Choose(cacheOption, environment(CacheFolderVariable))
            ?? Path.Combine(XdgBase(environment, "XDG_CACHE_HOME", ".cache"), FolderName);
        var folders = new DataFolders(Canonical(data), Canonical(cache));
        CreatePrivate(folders.PersistentDataPath);
        CreatePrivate(folders.TemporaryCachePath);
        return folders;
    }

    /// <summary>
    /// Blank text counts as not given, so an option of spaces falls through to the variable, and
    /// null sends the caller on to the XDG default.
    /// </summary>
    private static string? Choose(string? option, string? variable) =>
        !string.IsNullOrWhiteSpace(option) ? option : !string.IsNullOrWhiteSpace(variable) ? variable : null;

    // XDG ignores relative values of its variables.
    private static string XdgBase(Func<string, string?> environment, string variable, params string[] homeRelative)
    {
        var value = environment(variable);
        if (!string.IsNullOrEmpty(value) && Path.IsPathRooted(value))
        {
            return value;
        }
        // With HOME set to /home/u and the parts .local and share, the base is
        // /home/u/.local/share, to which Resolve adds the folder name.
        var home = environment("HOME");
        if (string.IsNullOrEmpty(home))
        {
            home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        }
        if (string.IsNullOrEmpty(home))
        {
            throw new InvalidOperationException($"Cannot find the home folder; set {variable} or pass the folder explicitly.");
        }
        return Path.Combine([home, .. homeRelative]);
    }

    private static string Canonical(string path)
    {
        var full = Path.GetFullPath(path);
        var root = Path.GetPathRoot(full) ?? string.Empty;
        // Trimming a bare root such as "/" would leave an empty path, so only longer paths lose
        // their trailing separator: "/srv/data/" becomes "/srv/data".
        return full.Length > root.Length ? full.TrimEnd(Path.DirectorySeparatorChar, Path.AltDirectorySeparatorChar) : full;
    }

    private static void CreatePrivate(string path)
    {
        if (OperatingSystem.IsWindows())
        {
            Directory.CreateDirectory(path);
            return;
        }
        // The mode applies only to folders created by this call; one that already exists keeps its
        // permissions.
        Directory.CreateDirectory(path, PrivateFolderMode);
    }
}
