/*
 * Checks how the persistent data and cache folders are chosen, cleaned up and created on disk.
 * Each test hands the resolver optional paths and a lookup function that stands for the process
 * environment, so no real variables are read or changed through it. The paths lie in a temporary
 * folder that is removed after each test.
 */
namespace Larkspire.Engine.Tests;

public sealed class DataFoldersTests : IDisposable
{
    private readonly TemporaryFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void Options_win_over_variables_which_win_over_the_XDG_defaults()
    {
        var env = Environment(("LARKSPIRE_DATA_DIR", folder.Combine("env-data")), ("LARKSPIRE_CACHE_DIR", folder.Combine("env-cache")),
            ("XDG_DATA_HOME", folder.Combine("xdg-data")), ("XDG_CACHE_HOME", folder.Combine("xdg-cache")));

        var fromOptions = DataFolders.Resolve(folder.Combine("opt-data"), folder.Combine("opt-cache"), env);
        Assert.Equal(folder.Combine("opt-data"), fromOptions.PersistentDataPath);
        Assert.Equal(folder.Combine("opt-cache"), fromOptions.TemporaryCachePath);

        // Null and a blank string both count as not given, so the variables decide.
        var fromVariables = DataFolders.Resolve(null, " ", env);
        Assert.Equal(folder.Combine("env-data"), fromVariables.PersistentDataPath);
        Assert.Equal(folder.Combine("env-cache"), fromVariables.TemporaryCachePath);

        var fromXdg = DataFolders.Resolve(null, null, Environment(("XDG_DATA_HOME", folder.Combine("xdg-data")),
            ("XDG_CACHE_HOME", folder.Combine("xdg-cache"))));
        // The XDG folders are shared between programs, so a subfolder is added to them; paths from
        // options and from the engine's own variables are used as they stand.
        Assert.Equal(folder.Combine("xdg-data", "larkspire"), fromXdg.PersistentDataPath);
        Assert.Equal(folder.Combine("xdg-cache", "larkspire"), fromXdg.TemporaryCachePath);
    }

    [Fact]
    public void Without_XDG_variables_or_with_relative_ones_the_home_defaults_apply()
    {
        var home = folder.Combine("home");
        // A relative XDG path is ignored and the cache variable is absent, so both folders fall
        // back to places under HOME.
        var folders = DataFolders.Resolve(null, null, Environment(("HOME", home), ("XDG_DATA_HOME", "relative/data")));
        Assert.Equal(Path.Combine(home, ".local", "share", "larkspire"), folders.PersistentDataPath);
        Assert.Equal(Path.Combine(home, ".cache", "larkspire"), folders.TemporaryCachePath);
    }

    [Fact]
    public void Folders_are_absolute_without_a_trailing_separator_and_created_private()
    {
        // The class is written out in full because the Environment method below hides its name.
        var relative = Path.GetRelativePath(System.Environment.CurrentDirectory, folder.Combine("data")) + "/";
        // Neither a nor a/b exists yet, so the missing parents must be created as well.
        var folders = DataFolders.Resolve(relative, folder.Combine("a", "b", "cache") + "/", Environment());

        Assert.Equal(folder.Combine("data"), folders.PersistentDataPath);
        Assert.Equal(folder.Combine("a", "b", "cache"), folders.TemporaryCachePath);
        Assert.True(Directory.Exists(folders.PersistentDataPath));
        Assert.True(Directory.Exists(folders.TemporaryCachePath));
        // Unix file modes are not supported on Windows, where reading them throws.
        if (!OperatingSystem.IsWindows())
        {
            var owner = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute;
            Assert.Equal(owner, File.GetUnixFileMode(folders.PersistentDataPath));
            Assert.Equal(owner, File.GetUnixFileMode(folders.TemporaryCachePath));
        }
    }

    /// <summary>
    /// For an unknown name FirstOrDefault yields a default tuple whose Value is null, which reads
    /// as an unset variable.
    /// </summary>
    private static Func<string, string?> Environment(params (string Name, string Value)[] variables) =>
        name => variables.FirstOrDefault(v => v.Name == name).Value;
}
