/*
 * Checks the preference store by itself: typed values, the file they are kept in, and what happens
 * when that file is damaged or cannot be written. Sets change memory, and a save puts them on
 * disk. Tests therefore write through one store, then call Open for a second one that loads the
 * same folder and sees just what was saved. Warnings from the stores gather in one list, so a test
 * can show that a problem was reported or that none arose.
 */
namespace Larkspire.Engine.Tests;

public sealed class PreferenceStoreTests : IDisposable
{
    private readonly TemporaryFolder folder = new();
    private readonly List<string> warnings = [];

    public void Dispose() => folder.Dispose();

    [Fact]
    public void Typed_gets_return_the_default_for_absent_keys_and_other_types()
    {
        var store = Open();
        store.SetInt("count", 0);
        store.SetFloat("ratio", 1.5f);
        store.SetString("name", "Ann");

        Assert.True(store.HasKey("count"));
        Assert.False(store.HasKey("missing"));
        // A stored 0 is a value of its own and must not be taken for a missing key.
        Assert.Equal(0, store.GetInt("count", 7));
        Assert.Equal(7, store.GetInt("missing", 7));
        // Types are not converted: a float read as an int gives the default, and so does an int
        // read as a float below.
        Assert.Equal(-1, store.GetInt("ratio", -1));
        Assert.Equal(-1, store.GetInt("name", -1));
        Assert.Equal(1.5f, store.GetFloat("ratio"));
        Assert.Equal(2f, store.GetFloat("count", 2f));
        Assert.Equal("Ann", store.GetString("name"));
        Assert.Equal("none", store.GetString("count", "none"));
        Assert.Equal(string.Empty, store.GetString("missing"));
    }

    [Fact]
    public void A_set_replaces_value_and_type()
    {
        var store = Open();
        store.SetInt("key", 5);
        store.SetString("key", "five");
        // A key has one type at a time, so the earlier int is gone and the get returns its
        // default.
        Assert.Equal(0, store.GetInt("key"));
        Assert.Equal("five", store.GetString("key"));
        Assert.Equal(PreferenceKind.String, store.KindOf("key"));
    }

    public static TheoryData<string> OddKeys => new()
    {
        "/home/user/.local/share/larkspire/localisation.csvlastDownLoad",
        "C:\\Users\\x\\file.txt",
        "../../etc/passwd",
        "board_12:user_34",
        "quote\" and \\ backslash",
        "line\nbreak\ttab",
        "Ünïcödé ✓ 🏟",
        "",
    };

    [Theory]
    [MemberData(nameof(OddKeys))]
    public void Keys_with_path_and_special_characters_survive_a_restart(string key)
    {
        var store = Open();
        store.SetString(key, "value of " + key);
        store.Save();

        var reopened = Open();
        Assert.Equal("value of " + key, reopened.GetString(key));
        Assert.Equal(1, reopened.Count);
        // Keys are data inside the one file. A key used as a path would leave another file here or
        // write outside the folder.
        Assert.Single(Directory.GetFiles(folder.Path));
    }

    [Fact]
    public void Values_persist_across_two_instances_on_one_folder()
    {
        var store = Open();
        store.SetInt("int", int.MinValue);
        // The sum is not a round decimal, so the exact comparison below fails if digits are lost
        // in writing.
        store.SetFloat("float", 0.1f + 0.2f);
        // JSON has no number form for NaN or infinity, so these need a representation that
        // survives loading.
        store.SetFloat("nan", float.NaN);
        store.SetFloat("inf", float.NegativeInfinity);
        store.SetString("big", new string('x', 20_000));
        store.SetInt("zero", 0);
        store.Save();

        var reopened = Open();
        Assert.Equal(int.MinValue, reopened.GetInt("int"));
        Assert.Equal(0.1f + 0.2f, reopened.GetFloat("float"));
        Assert.True(float.IsNaN(reopened.GetFloat("nan")));
        Assert.Equal(float.NegativeInfinity, reopened.GetFloat("inf"));
        Assert.Equal(20_000, reopened.GetString("big").Length);
        Assert.True(reopened.HasKey("zero"));
        // A store that failed to load would start empty with a warning, so this confirms a normal
        // read.
        Assert.Empty(warnings);
    }

    [Fact]
    public void DeleteKey_and_DeleteAll_persist()
    {
        var store = Open();
        store.SetInt("a", 1);
        store.SetInt("b", 2);
        store.Save();
        store.DeleteKey("a");
        store.Save();
        // Each Open reads the file again, so these check the saved state and not the memory of the
        // store above.
        Assert.False(Open().HasKey("a"));
        Assert.True(Open().HasKey("b"));

        store.DeleteAll();
        store.Save();
        Assert.Equal(0, Open().Count);
    }

    [Fact]
    public void Nothing_is_written_before_a_save()
    {
        var store = Open();
        store.SetInt("a", 1);
        Assert.False(File.Exists(store.FilePath));
        Assert.Equal(0, Open().Count);
    }

    /// <summary>
    /// Covers files cut off part way, text that is not JSON, and valid JSON of the wrong shape,
    /// such as an array in place of the ints object.
    /// </summary>
    [Theory]
    [InlineData("{\"version\":1,\"ints\":{\"a\":1},\"str")]
    [InlineData("")]
    [InlineData("[1, 2]")]
    [InlineData("{\"ints\":{\"a\":\"not a number\"}}")]
    [InlineData("{\"ints\":[]}")]
    [InlineData("\u0000\u0001garbage")]
    public void A_torn_or_corrupt_file_starts_empty_and_is_kept_aside_with_a_warning(string contents)
    {
        var path = folder.Combine(PreferenceStore.FileName);
        File.WriteAllText(path, contents);

        var store = Open();

        Assert.Equal(0, store.Count);
        var warning = Assert.Single(warnings);
        Assert.Contains("could not be read", warning);
        var aside = Assert.Single(Directory.GetFiles(folder.Path, PreferenceStore.FileName + ".unreadable-*"));
        // The damaged file is moved aside with its contents unchanged, so its data can still be
        // recovered by hand.
        Assert.Equal(contents, File.ReadAllText(aside));

        // The store stays usable after the failed load, and its next save writes a file that reads
        // normally.
        store.SetInt("fresh", 1);
        store.Save();
        Assert.Equal(1, Open().GetInt("fresh"));
    }

    [Fact]
    public void A_write_interrupted_before_the_rename_leaves_the_old_file_in_force()
    {
        var store = Open();
        store.SetString("token", "old");
        store.Save();
        // A crash during a later write leaves only a partial temporary file beside the real one.
        File.WriteAllText(store.FilePath + ".tmp", "{\"strings\":{\"token\":\"ne");

        var reopened = Open();
        // Loading ignores the temporary file, so the torn text does no harm.
        Assert.Equal("old", reopened.GetString("token"));
        reopened.SetString("token", "new");
        reopened.Save();
        Assert.Equal("new", Open().GetString("token"));
        // The next save replaces the leftover and renames it into place, so nothing remains under
        // the temporary name.
        Assert.False(File.Exists(store.FilePath + ".tmp"));
        Assert.Empty(warnings);
    }

    [Fact]
    public void The_file_is_private_to_the_user()
    {
        // Windows has no Unix file modes, so the test ends there without checking anything.
        if (OperatingSystem.IsWindows())
        {
            return;
        }
        File.WriteAllText(folder.Combine(PreferenceStore.FileName + ".tmp"), "left over");
        // The bits are read and write for owner, group and others. A save that reused this file
        // with its mode would pass the open permissions on to the real file.
        File.SetUnixFileMode(folder.Combine(PreferenceStore.FileName + ".tmp"), (UnixFileMode)0b110_110_110);
        var store = Open();
        store.SetString("session", "secret");
        store.Save();
        Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(store.FilePath));
    }

    [Fact]
    public void The_throttled_save_writes_changes_only_when_the_last_write_is_two_seconds_old()
    {
        var store = Open();
        // Nothing has changed, so nothing is written, and the two-second wait does not start: the
        // change at 0.5 goes out at once.
        store.SaveIfDue(0.0);
        Assert.False(File.Exists(store.FilePath));

        store.SetInt("a", 1);
        store.SaveIfDue(0.5);
        Assert.Equal(1, Open().GetInt("a"));

        store.SetInt("a", 2);
        store.SaveIfDue(1.0);
        // 1.9 seconds after the write at 0.5 is too early; 2.5 is exactly two seconds after it and
        // is due.
        store.SaveIfDue(2.4);
        Assert.Equal(1, Open().GetInt("a"));
        store.SaveIfDue(2.5);
        Assert.Equal(2, Open().GetInt("a"));
        Assert.False(store.HasUnsavedChanges);

        store.SetInt("a", 3);
        // An explicit save ignores the wait and does not restart it. The last timed write was at
        // 2.5, so 3.0 is too early and 4.5 is due.
        store.Save();
        store.SetInt("a", 4);
        store.SaveIfDue(3.0);
        Assert.Equal(3, Open().GetInt("a"));
        store.SaveIfDue(4.5);
        Assert.Equal(4, Open().GetInt("a"));
    }

    [Fact]
    public void The_file_is_deterministic_whatever_the_order_of_sets()
    {
        var first = new PreferenceStore(folder.Combine(), warnings.Add);
        first.SetInt("b", 1);
        first.SetString("a", "x");
        first.SetFloat("c", 2.5f);
        first.Save();
        var firstBytes = File.ReadAllBytes(first.FilePath);
        // Without this the second store would load the first one's values, and the comparison
        // would prove nothing about order.
        File.Delete(first.FilePath);

        var second = Open();
        second.SetFloat("c", 2.5f);
        second.SetString("a", "x");
        second.SetInt("b", 1);
        second.Save();
        Assert.Equal(firstBytes, File.ReadAllBytes(second.FilePath));
    }

    [Fact]
    public void A_failed_write_is_reported_and_kept_for_later()
    {
        var missing = folder.Combine("gone");
        Directory.CreateDirectory(missing);
        var store = new PreferenceStore(missing, warnings.Add);
        // Removed after the store was created, so the save has no folder to write to. It must warn
        // instead of throwing and keep the change marked as unsaved.
        Directory.Delete(missing);
        store.SetInt("a", 1);
        store.Save();
        Assert.Single(warnings);
        Assert.True(store.HasUnsavedChanges);

        Directory.CreateDirectory(missing);
        // No new set is needed: the change kept from the failed save is written once the folder is
        // back.
        store.Save();
        Assert.Equal(1, new PreferenceStore(missing, warnings.Add).GetInt("a"));
    }

    [Fact]
    public void Thousands_of_keys_round_trip()
    {
        var store = Open();
        for (var i = 0; i < 5000; i++)
        {
            store.SetInt("key" + i, i);
        }
        store.Save();
        var reopened = Open();
        Assert.Equal(5000, reopened.Count);
        Assert.Equal(4321, reopened.GetInt("key4321"));
    }

    /// <summary>
    /// Returns a new store loaded from the file on each call; changes not yet saved in another
    /// store do not show in it.
    /// </summary>
    private PreferenceStore Open() => new(folder.Path, warnings.Add);
}
