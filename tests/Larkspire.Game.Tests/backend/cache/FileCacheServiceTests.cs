/*
 * Pins how the file cache lays out its data on disk and how it recovers from expired, outdated or
 * damaged files. An account has its own folder under data_cache, holding one file per key and an
 * index file that maps keys to expiry times. Tests write through a cache, then inspect or
 * overwrite the files directly, using the path helpers that rebuild the expected names. Calling
 * Started again opens a second cache on the same folder, which plays the part of a restart and
 * runs the cleanup in Init.
 */
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using com.quorvane.larkspire.backend.cache;
using Larkspire.Engine;

namespace Larkspire.Game.Tests.backend.cache;

public sealed class FileCacheServiceTests : IDisposable
{
    private const string User = "5f1a2b3c4d5e6f7a8b9c0d1e";
    /// <summary>
    /// The index is stored under this key and its file name is hashed like that of any other key,
    /// so a read with this key reaches the index file itself.
    /// </summary>
    private const string IndexKey = "__internal_expirations__";

    private readonly TemporaryFolder folder = new();
    /// <summary>
    /// Caches made by Started share this clock through a lambda, so a change is seen by older and
    /// newer instances alike.
    /// </summary>
    private long now = 1_772_366_400_000;

    public void Dispose() => folder.Dispose();

    private string Root => Path.Combine(folder.Path, "data_cache");

    private string UserFolder => Path.Combine(Root, User);

    private static string Md5(string text) => Convert.ToHexStringLower(MD5.HashData(Encoding.UTF8.GetBytes(text)));

    /// <summary>
    /// A null user gives a path directly in the root. An account id that is not used as a folder
    /// name must be passed as its digest.
    /// </summary>
    private string RecordPath(string key, string? user = User) => Path.Combine(user is null ? Root : Path.Combine(Root, user), Md5(key));

    private string IndexPath => RecordPath(IndexKey);

    private FileCacheService Started(int version = 3, string user = User)
    {
        var cache = new FileCacheService(folder.Path, () => now);
        cache.Init(version, user);
        return cache;
    }

    /// <summary>
    /// Reads the index from disk rather than through the cache. It throws when the index file does
    /// not exist, so an empty result proves that the file is there and holds no entries.
    /// </summary>
    private Dictionary<string, long> IndexEntries()
    {
        using var document = JsonDocument.Parse(File.ReadAllBytes(IndexPath));
        return document.RootElement.GetProperty("expirations").EnumerateObject().ToDictionary(e => e.Name, e => e.Value.GetInt64());
    }

    [Fact]
    public void EachKeyIsOneFileNamedByTheMd5OfTheKeyInTheAccountsFolder()
    {
        var cache = Started();
        cache.Set("GSREQUEST_{\"requestType\":\"x\"}", "reply");

        // A known digest checks the Md5 helper itself, since the path expectations depend on it.
        Assert.Equal("5d41402abc4b2a76b9719d911017c592", Md5("hello"));
        // The key's file is the only one in the folder: an entry without expiry creates no index.
        Assert.Equal([RecordPath("GSREQUEST_{\"requestType\":\"x\"}")], Directory.GetFiles(UserFolder));
    }

    [Fact]
    public void RecordsAndTheIndexAreJsonThatNamesItsKind()
    {
        var cache = Started();
        cache.Set("k", "v", now + 5_000);

        // The comparison is on exact text, so property order and the absence of spaces are part of
        // the format. The expiry is kept twice, in the record and in the index.
        Assert.Equal("{\"type\":\"cacheRecord\",\"value\":\"v\",\"version\":3,\"expiresAt\":" + (now + 5_000) + "}",
            File.ReadAllText(RecordPath("k")));
        Assert.Equal("{\"type\":\"expirationIndex\",\"expirations\":{\"k\":" + (now + 5_000) + "}}", File.ReadAllText(IndexPath));
    }

    /// <summary>
    /// The cases cover relative and absolute paths, 23 hex digits, 25 characters ending in a letter
    /// that is no hex digit, and a name with a space. A usable id, like User, has 24 hex digits.
    /// </summary>
    [Theory]
    [InlineData("../../../outside")]
    [InlineData("..")]
    [InlineData("/etc")]
    [InlineData("5f1a2b3c4d5e6f7a8b9c0d1")]
    [InlineData("5f1a2b3c4d5e6f7a8b9c0d1eg")]
    [InlineData("player name")]
    public void AnAccountIdThatIsNotABackendIdNamesItsFolderByItsDigest(string user)
    {
        var cache = Started(user: user);
        cache.Set("k", "v");

        Assert.True(File.Exists(RecordPath("k", Md5(user))));
        // The two listings show that the digest folder is the only one under the root, and that
        // the root is the only folder beside it.
        Assert.Equal([Path.Combine(Root, Md5(user))], Directory.GetDirectories(Root));
        Assert.Equal([Root], Directory.GetDirectories(folder.Path));
    }

    [Fact]
    public void EveryAccountReadsOnlyItsOwnEntries()
    {
        var first = Started(user: User);
        first.Set("k", "first");
        // This id differs from User only in its last character.
        var second = Started(user: "5f1a2b3c4d5e6f7a8b9c0d1f");

        Assert.False(second.TryGet("k", out _));
        Assert.True(first.TryGet("k", out var value));
        Assert.Equal("first", value);
    }

    [Fact]
    public void AnEntryOfAnOldVersionLosesItsFileWhenRead()
    {
        Started(version: 3).Set("k", "v");

        var next = Started(version: 4);

        Assert.False(next.TryGet("k", out _));
        Assert.False(File.Exists(RecordPath("k")));
    }

    [Fact]
    public void AnExpiredEntryLosesItsFileAndItsIndexEntryWhenRead()
    {
        var cache = Started();
        cache.Set("k", "v", now + 10);
        cache.Set("other", "v", now + 1_000);

        // The clock now equals the expiry of "k", which already counts as expired, while "other"
        // still has 990 left.
        now += 10;

        Assert.False(cache.TryGet("k", out _));
        Assert.False(File.Exists(RecordPath("k")));
        Assert.Equal(["other"], IndexEntries().Keys);
    }

    [Fact]
    public void InitDeletesWhatHasExpiredAndRewritesTheIndex()
    {
        var cache = Started();
        cache.Set("old", "v", now + 10);
        cache.Set("young", "v", now + 1_000);
        cache.Set("forever", "v");

        now += 10;
        // Only Init runs here, with no read of "old", so its file must have been deleted by the
        // cleanup. The entry without expiry is not in the index and therefore survives.
        Started();

        Assert.False(File.Exists(RecordPath("old")));
        Assert.True(File.Exists(RecordPath("young")));
        Assert.True(File.Exists(RecordPath("forever")));
        Assert.Equal(["young"], IndexEntries().Keys);
    }

    [Fact]
    public void InitLeavesTheIndexFileUntouchedWhenNothingExpired()
    {
        Started().Set("k", "v", now + 1_000);
        // The same index content with extra spaces: a rewrite by Init would produce the compact
        // form, so the final comparison detects even a rewrite that changes no data.
        var equivalent = "{ \"type\": \"expirationIndex\", \"expirations\": { \"k\": " + (now + 1_000) + " } }";
        File.WriteAllText(IndexPath, equivalent);

        Started();

        Assert.Equal(equivalent, File.ReadAllText(IndexPath));
    }

    [Fact]
    public void WritingAKeyAgainWithoutExpiryEndsItsOldExpiry()
    {
        var cache = Started();
        cache.Set("k", "short-lived", now + 10);
        // The second write has to take the key out of the index. If the old expiry stayed there,
        // the Init below would delete the lasting value's file.
        cache.Set("k", "for good");

        now += 10;
        var restarted = Started();

        Assert.True(restarted.TryGet("k", out var value));
        Assert.Equal("for good", value);
        Assert.Empty(IndexEntries());
    }

    [Fact]
    public void RemovingAKeyEndsItsExpirySoALaterWriteIsNotPurged()
    {
        var cache = Started();
        cache.Set("k", "short-lived", now + 10);
        // Remove must clear the index entry along with the record, or the later value under the
        // same key would be purged at the old expiry.
        cache.Remove("k");
        Assert.Empty(IndexEntries());

        cache.Set("k", "for good");
        now += 10;

        Assert.True(Started().TryGet("k", out var value));
        Assert.Equal("for good", value);
    }

    [Fact]
    public void RemoveAllBeforeInitLeavesTheAccountsFoldersAlone()
    {
        Started().Set("k", "v");
        var looseFile = Path.Combine(Root, "loose");
        File.WriteAllText(looseFile, "x");

        // Without Init there is no account, so RemoveAll works on the root: it deletes the loose
        // files there and does not descend into account folders.
        new FileCacheService(folder.Path, () => now).RemoveAll();

        Assert.False(File.Exists(looseFile));
        Assert.True(File.Exists(RecordPath("k")));
    }

    /// <summary>
    /// Neither text parses as JSON: one is binary noise, the other a record cut short. Such a file
    /// is kept after the failed read, and the next Set overwrites it.
    /// </summary>
    [Theory]
    [InlineData("\u0000\u0001binary garbage")]
    [InlineData("{\"type\":\"cacheRecord\",\"value\":")]
    public void AnUndecodableRecordIsAMissThatStaysUntilTheNextWrite(string content)
    {
        var cache = Started();
        cache.Set("k", "v");
        File.WriteAllText(RecordPath("k"), content);

        Assert.False(cache.TryGet("k", out var result));
        Assert.Null(result);
        Assert.True(File.Exists(RecordPath("k")));

        Assert.True(cache.Set("k", "fresh"));
        Assert.True(cache.TryGet("k", out var fresh));
        Assert.Equal("fresh", fresh);
    }

    /// <summary>
    /// These texts all parse as JSON but are not valid records: wrong shape, a value, version or
    /// expiry of the wrong type, the index kind, or a foreign type marker. Unlike text that cannot
    /// be parsed, they are deleted on read.
    /// </summary>
    [Theory]
    [InlineData("{}")]
    [InlineData("[]")]
    [InlineData("\"text\"")]
    [InlineData("{\"type\":\"cacheRecord\",\"value\":5,\"version\":3,\"expiresAt\":null}")]
    [InlineData("{\"type\":\"cacheRecord\",\"value\":\"v\",\"version\":3.5,\"expiresAt\":null}")]
    [InlineData("{\"type\":\"cacheRecord\",\"value\":\"v\",\"version\":3,\"expiresAt\":\"soon\"}")]
    [InlineData("{\"type\":\"expirationIndex\",\"expirations\":{}}")]
    [InlineData("{\"$type\":\"System.IO.FileInfo, System.IO.FileSystem\",\"value\":\"v\",\"version\":3}")]
    public void AFileOfAnotherKindCountsAsNoRecordAndIsDeleted(string content)
    {
        var cache = Started();
        cache.Set("k", "v");
        File.WriteAllText(RecordPath("k"), content);

        Assert.False(cache.TryGet("k", out _));
        Assert.False(File.Exists(RecordPath("k")));
    }

    [Fact]
    public void ReadingTheIndexKeyAsARecordFindsNoRecordAndDeletesTheIndex()
    {
        var cache = Started();
        cache.Set("k", "v", now + 1_000);

        // The index parses as JSON but is not a record, so the read deletes it like other files of
        // the wrong kind. The entry "k" remains readable because its record carries its own
        // expiry.
        Assert.False(cache.TryGet(IndexKey, out _));
        Assert.False(File.Exists(IndexPath));
        Assert.True(cache.TryGet("k", out _));
    }

    [Fact]
    public void AnUndecodableIndexIsDroppedAtInitAndExpiriesWorkAgain()
    {
        Started().Set("k", "v", now + 1_000);
        File.WriteAllText(IndexPath, "garbage");

        var cache = Started();

        Assert.False(File.Exists(IndexPath));
        Assert.True(cache.TryGet("k", out _));
        Assert.True(cache.Set("j", "v", now + 10));
        // The index starts afresh with later writes. The entry "k" is still readable from its own
        // file, but it is not put back into the index.
        Assert.Equal(["j"], IndexEntries().Keys);
    }

    [Fact]
    public void AFolderThatCannotBeWrittenGivesFalseNotACrash()
    {
        // A plain file occupying the root's path keeps the cache from creating its folder. Init,
        // Remove and RemoveAll are checked only by not throwing, while Set and TryGet report
        // false.
        File.WriteAllText(Root, "a file where the cache folder should be");
        var cache = Started();

        Assert.False(cache.Set("k", "v"));
        Assert.False(cache.TryGet("k", out _));
        cache.Remove("k");
        cache.RemoveAll();
    }

    [Fact]
    public void TheBoundCacheLivesUnderTheEnginesTemporaryCacheFolder()
    {
        using var engine = new HeadlessEngine(new EngineOptions
        {
            TemporaryCachePath = folder.Path,
            PersistentDataPath = Path.Combine(folder.Path, "data"),
        });
        // This constructor takes no folder, so the engine with its TemporaryCachePath has to exist
        // first. RecordPath then finds the file because both start from the same temporary folder.
        var cache = new FileCacheService();
        cache.Init(3, User);

        Assert.True(cache.Set("k", "v"));
        Assert.True(File.Exists(RecordPath("k")));
    }
}
