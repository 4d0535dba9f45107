/*
 * Pins down how the file cache turns a key into a file name and which files it will touch. A text
 * key is hashed with MD5, and the lower-case digest plus ".png" names the file in the asset cache
 * folder. The pass-through generator uses the key itself as the id, which lets tests hand the
 * cache ids that are not digests. Several tests place a file outside the folder and check that its
 * text survives each operation.
 */
using com.quorvane.larkspire.mvcs.rendering.service.impl;
using Larkspire.Engine;

namespace Larkspire.Game.Tests.mvcs.rendering;

public sealed class CacheIdTests : IDisposable
{
    private readonly HeadlessEngine engine = new(new EngineOptions { LogToConsole = false });

    public void Dispose() => engine.Dispose();

    [Theory]
    [InlineData("", "d41d8cd98f00b204e9800998ecf8427e")]
    [InlineData("kit_stripes", "287143f5de735fcd37168ddf3d1323c1")]
    public void ATextKeyIsTheMd5OfItsUtf8BytesAndNamesItsFileInTheAssetCache(string key, string id)
    {
        var files = new FileAssetCache<string, Texture2D>(new StringCacheIdGenerator(), new PngAssetEncoder(), new PngAssetDecoder());

        Assert.Equal(id, new StringCacheIdGenerator().Generate(key));
        Assert.Equal(Path.Combine(engine.Engine.TemporaryCachePath, "asset_cache", id + ".png"), files.PathOf(key));
    }

    [Fact]
    public void TheAssetCacheFolderIsTheUsersOnly()
    {
        // Constructing the cache is what creates the folder, so the object itself is not needed.
        _ = new FileAssetCache<string, Texture2D>(new StringCacheIdGenerator(), new PngAssetEncoder(), new PngAssetDecoder());
        // Unix file modes are not supported on Windows, where reading one throws.
        if (OperatingSystem.IsWindows())
        {
            return;
        }

        // Read, write and enter for the owner and nothing for group or others, which is mode 700.
        Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute, File.GetUnixFileMode(FileAssetCache<string, Texture2D>.RootPath));
    }

    [Fact]
    public void ClearingDeletesOnlyCacheFilesAndNeverFollowsLinks()
    {
        var files = new FileAssetCache<string, Texture2D>(new StringCacheIdGenerator(), new PngAssetEncoder(), new PngAssetDecoder());
        var root = FileAssetCache<string, Texture2D>.RootPath;
        var outside = Path.Combine(engine.Engine.TemporaryCachePath, "precious.png");
        File.WriteAllText(outside, "keep");
        var cached = files.PathOf("kit");
        File.WriteAllText(cached, "x");
        // Neither neighbour qualifies for deletion: this one has the wrong extension, and the next
        // has digest letters in upper case.
        File.WriteAllText(Path.Combine(root, "kits.meta"), "record");
        File.WriteAllText(Path.Combine(root, "D41D8CD98F00B204E9800998ECF8427E.png"), "upper case");
        // The link's name has the exact form of a cache file, so only its being a link can keep it
        // from being deleted.
        var link = Path.Combine(root, "0123456789abcdef0123456789abcdef.png");
        File.CreateSymbolicLink(link, outside);

        files.Clear(false);

        Assert.False(File.Exists(cached));
        // Ordinal order puts digits before upper-case and upper-case before lower-case letters,
        // which gives a fixed list on any machine.
        Assert.Equal(["0123456789abcdef0123456789abcdef.png", "D41D8CD98F00B204E9800998ECF8427E.png", "kits.meta"],
            Directory.GetFiles(root).Select(Path.GetFileName).Order(StringComparer.Ordinal));
        Assert.Equal("keep", File.ReadAllText(outside));
    }

    [Fact]
    public void ALinkInPlaceOfACacheFileIsAMissAndIsNotWrittenThrough()
    {
        var files = new FileAssetCache<string, Texture2D>(new StringCacheIdGenerator(), new PngAssetEncoder(), new PngAssetDecoder());
        var outside = Path.Combine(engine.Engine.TemporaryCachePath, "precious.txt");
        File.WriteAllText(outside, "keep");
        // The link sits at the very path the key "kit" maps to, so both the lookup and the save
        // meet it.
        File.CreateSymbolicLink(files.PathOf("kit"), outside);

        Assert.False(files.IsInCache("kit"));
        files.Save("kit", new Texture2D(2, 2));

        Assert.Equal("keep", File.ReadAllText(outside));
        // No link target means that the save replaced the link with a regular file instead of
        // writing through it.
        Assert.Null(new FileInfo(files.PathOf("kit")).LinkTarget);
        Assert.True(files.IsInCache("kit"));
    }

    // With the pass-through generator the key is the id: only a digest id names a file, before the disk is touched.
    [Theory]
    [InlineData("../x")]
    [InlineData("kit")]
    [InlineData("D41D8CD98F00B204E9800998ECF8427E")]
    [InlineData("d41d8cd98f00b204e9800998ecf8427e.png")]
    [InlineData("d41d8cd98f00b204e9800998ecf8427")]
    public void AnIdThatIsNoDigestIsNeverCachedAndLoadSaveAndEraseRefuseIt(string id)
    {
        var files = new FileAssetCache<string, Texture2D>(new PassThroughCacheIdGenerator(), new PngAssetEncoder(), new PngAssetDecoder());
        // From the cache folder, "../x" plus ".png" would lead to exactly this file. The other ids
        // fail by form: not hexadecimal, upper case, an extension included, and 31 characters
        // instead of 32.
        var outside = Path.Combine(engine.Engine.TemporaryCachePath, "x.png");
        File.WriteAllText(outside, "keep");
        var before = Directory.GetFiles(FileAssetCache<string, Texture2D>.RootPath);

        // Asking about a bad id is simply a miss, while the three calls that would need a path
        // throw.
        Assert.False(files.IsInCache(id));
        Assert.Throws<ArgumentException>(() => files.Load(id));
        Assert.Throws<ArgumentException>(() => files.Save(id, new Texture2D(2, 2)));
        Assert.Throws<ArgumentException>(() => files.Erase(id));

        Assert.Equal("keep", File.ReadAllText(outside));
        // The folder listing is unchanged, so a refused save left no partial or renamed file
        // behind.
        Assert.Equal(before, Directory.GetFiles(FileAssetCache<string, Texture2D>.RootPath));
    }

    [Fact]
    public void ADigestIdPassedThroughIsSavedLoadedAndErased()
    {
        var files = new FileAssetCache<string, Texture2D>(new PassThroughCacheIdGenerator(), new PngAssetEncoder(), new PngAssetDecoder());
        // 32 lower-case hexadecimal digits, the one form that is accepted as a file name.
        const string id = "d41d8cd98f00b204e9800998ecf8427e";

        files.Save(id, new Texture2D(2, 2));
        Assert.True(files.IsInCache(id));
        Assert.Equal(2, files.Load(id).Width);
        files.Erase(id);

        Assert.False(files.IsInCache(id));
    }
}
