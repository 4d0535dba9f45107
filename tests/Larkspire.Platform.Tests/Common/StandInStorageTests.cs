/*
 * Checks the storage on a real disk: the access rights and whole-file replacement of its writes,
 * the clean-up done when it is constructed, and the folder names it accepts. xUnit builds a new
 * instance of the class for each test, so each one works under its own random folder, which
 * Dispose removes.
 */
using Larkspire.Platform.Common;

namespace Larkspire.Platform.Tests.Common;

public sealed class StandInStorageTests : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "larkspire-platform-tests", Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // Directory.Delete throws on a missing folder, and a test that only expects an exception
        // need not have created one.
        if (Directory.Exists(folder))
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void Folders_and_files_are_user_only_and_writes_replace_the_whole_file()
    {
        var storage = new StandInStorage(folder);
        var path = Path.Combine(storage.FolderOf("notifications"), "schedule.json");

        StandInStorage.WriteAllTextAtomic(path, "first version, longer");
        StandInStorage.WriteAllTextAtomic(path, "second");

        Assert.Equal("second", File.ReadAllText(path));
        Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(path));
        Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute,
            File.GetUnixFileMode(Path.GetDirectoryName(path)!));
        // A temporary file left behind by the atomic write would appear here as a second name.
        Assert.Equal(["schedule.json"], Directory.GetFiles(Path.GetDirectoryName(path)!).Select(Path.GetFileName));
    }

    [Fact]
    public void Temporary_files_left_by_a_killed_writer_are_removed_at_the_next_start()
    {
        var left = Path.Combine(folder, "standins", "social", ".profile.json.0123456789abcdef0123456789abcdef.tmp");
        var kept = Path.Combine(folder, "standins", "social", "profile.json");
        Directory.CreateDirectory(Path.GetDirectoryName(left)!);
        File.WriteAllText(left, "half a profile");
        File.WriteAllText(kept, "{}");
        // Both files are made equally old, so age cannot explain why one goes and the other stays;
        // the name has to decide.
        File.SetLastWriteTimeUtc(left, DateTime.UtcNow.AddHours(-1));
        File.SetLastWriteTimeUtc(kept, DateTime.UtcNow.AddHours(-1));

        // Construction alone triggers the clean-up, so the instance is discarded.
        _ = new StandInStorage(folder);

        Assert.False(File.Exists(left));
        Assert.True(File.Exists(kept));
    }

    [Theory]
    [InlineData("..")]
    [InlineData("a/b")]
    [InlineData("")]
    [InlineData("/etc")]
    public void A_stand_in_folder_name_cannot_leave_the_stand_in_root(string name)
    {
        Assert.Throws<ArgumentException>(() => new StandInStorage(folder).FolderOf(name));
    }
}
