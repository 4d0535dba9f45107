using Larkspire.Platform.Common;

namespace Larkspire.Platform.Tests.Common;

public sealed class StandInStorageTests : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "larkspire-platform-tests", Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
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
        Assert.Equal(["schedule.json"], Directory.GetFiles(Path.GetDirectoryName(path)!).Select(Path.GetFileName));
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
