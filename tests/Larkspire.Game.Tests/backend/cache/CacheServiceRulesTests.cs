/*
 * Runs the same expectations against the file cache and the memory cache, so the two stay
 * interchangeable behind ICacheService. Each theory gets a kind from Kinds, and Create turns it
 * into a cache whose clock is the test's now field. Started also calls Init, which the cache needs
 * before it stores anything. The tests then write, move the clock or change the version, and read
 * back.
 */
using com.quorvane.larkspire.backend.cache;

namespace Larkspire.Game.Tests.backend.cache;

/// <summary>The rules both caches follow, held against each of them.</summary>
public sealed class CacheServiceRulesTests : IDisposable
{
    private const string User = "5f1a2b3c4d5e6f7a8b9c0d1e";

    private readonly TemporaryFolder folder = new();
    /// <summary>
    /// The caches read this field through a lambda, so changing it moves the clock of a cache that
    /// already exists.
    /// </summary>
    private long now = 1_772_366_400_000;

    public static TheoryData<string> Kinds => new() { "file", "memory" };

    public void Dispose() => folder.Dispose();

    /// <summary>
    /// Text other than "file" gives the memory cache, so a new kind needs its own branch here as
    /// well as an entry in Kinds.
    /// </summary>
    private ICacheService Create(string kind) => kind == "file"
        ? new FileCacheService(folder.Path, () => now)
        : new MemoryCacheService(() => now);

    private ICacheService Started(string kind, int version = 3)
    {
        var cache = Create(kind);
        cache.Init(version, User);
        return cache;
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void NothingIsStoredBeforeInitOrWhileTheVersionIsBelowOne(string kind)
    {
        var cache = Create(kind);
        Assert.False(cache.Set("k", "v"));

        cache.Init(0, User);
        Assert.False(cache.Set("k", "v"));
        Assert.False(cache.TryGet("k", out _));

        // Raising the version is enough to open the cache; Init need not run again.
        cache.CacheVersion = 1;
        Assert.True(cache.Set("k", "v"));
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void AnExpiryAtTheCurrentInstantIsAlreadyPast(string kind)
    {
        var cache = Started(kind);

        // An expiry has to lie strictly after the clock: now and now - 1 are refused at the write,
        // now + 1 is accepted. Once the clock advances by one, that last expiry equals the current
        // instant and the entry is gone.
        Assert.False(cache.Set("now", "v", now));
        Assert.False(cache.Set("past", "v", now - 1));
        Assert.True(cache.Set("later", "v", now + 1));

        Assert.False(cache.TryGet("now", out _));
        Assert.True(cache.TryGet("later", out var value));
        Assert.Equal("v", value);

        now++;
        Assert.False(cache.TryGet("later", out _));
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void AnEntryOfAnotherVersionIsAMissAndStaysGone(string kind)
    {
        var cache = Started(kind, version: 3);
        cache.Set("k", "v");

        cache.CacheVersion = 4;
        // This read does more than miss: it drops the entry, so going back to version 3 below
        // cannot bring it back.
        Assert.False(cache.TryGet("k", out var result));
        Assert.Null(result);

        cache.CacheVersion = 3;
        Assert.False(cache.TryGet("k", out _));
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void AStoredNullIsAHitWithNull(string kind)
    {
        var cache = Started(kind);
        cache.Set("k", (string?)null);

        // The out value is null for a miss too, so only the returned true tells a stored null from
        // an absent key.
        Assert.True(cache.TryGet("k", out var result));
        Assert.Null(result);
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void ARecordIsKeptAsJsonOfItsFields(string kind)
    {
        var cache = Started(kind);

        Assert.True(cache.Set("record", new CachedRecord { name = "Ärzte FC", level = 7, times = [1, 1_772_366_400_123] }));
        // Reading the record as a string exposes the stored JSON, which the exact comparison below
        // pins: fields in declaration order, the umlaut escaped, and the long values written as
        // whole numbers.
        Assert.True(cache.TryGet("record", out string? text));
        Assert.True(cache.TryGet<CachedRecord>("record", out var record));

        Assert.Equal("{\"name\":\"\\u00C4rzte FC\",\"level\":7,\"times\":[1,1772366400123]}", text);
        Assert.Equal("Ärzte FC", record!.name);
        Assert.Equal(7, record.level);
        Assert.Equal([1, 1_772_366_400_123], record.times);
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void TextThatIsNotJsonOfTheTypeIsAMissThatKeepsTheEntry(string kind)
    {
        var cache = Started(kind);
        cache.Set("k", "not json");

        // A failed conversion leaves the entry in place, unlike a version mismatch, so the same
        // key can still be read as plain text.
        Assert.False(cache.TryGet<CachedRecord>("k", out var record));
        Assert.Null(record);
        Assert.True(cache.TryGet("k", out var text));
        Assert.Equal("not json", text);
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void RemoveDropsOneKeyAndRemoveAllDropsEvery(string kind)
    {
        var cache = Started(kind);
        cache.Set("a", "1");
        cache.Set("b", "2", now + 10_000);
        cache.Set("c", "3");

        cache.Remove("a");
        // Removing an unknown key must pass silently and leave the other entries alone.
        cache.Remove("never stored");
        Assert.False(cache.TryGet("a", out _));
        Assert.True(cache.TryGet("b", out _));

        cache.RemoveAll();
        Assert.False(cache.TryGet("b", out _));
        Assert.False(cache.TryGet("c", out _));
        // The cache stays usable after RemoveAll without another Init.
        Assert.True(cache.Set("a", "again"));
        Assert.True(cache.TryGet("a", out _));
    }
}
