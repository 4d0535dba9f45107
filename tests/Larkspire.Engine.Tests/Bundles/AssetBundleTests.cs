/*
 * Checks that asset bundles, zip archives with a manifest.json, are built, validated, loaded and
 * unloaded correctly. CityBundle makes a valid bundle in memory, and the registry of the test
 * loads it, taking templates from the builders registered in the constructor. Broken bundles are
 * written by hand with Zip or derived from the good one with Rewrite, so that loading must refuse
 * them. Failures are observed through a null result and the errors in the engine's log, which is
 * collected from the constructor on.
 */
using System.IO.Compression;
using System.Text;
using Larkspire.Engine.Tests.Support;

namespace Larkspire.Engine.Tests;

public sealed class AssetBundleTests : IDisposable
{
    private readonly HeadlessEngine engine = TestEngine.Create();
    private readonly TemporaryFolder folder = new();
    private readonly List<(string Message, LogLevel Level)> log;
    private readonly BundleTemplateBuilders builders = new();
    private readonly AssetBundleRegistry registry;
    /// <summary>
    /// Counts the calls of the template builder. Each new template carries the count as its serial,
    /// so a test can tell whether an asset was built once or again.
    /// </summary>
    private int built;

    public AssetBundleTests()
    {
        log = TestEngine.CollectLog(engine);
        builders.Register("city/berlin", () => new CityTemplate(++built));
        registry = new AssetBundleRegistry(engine.Engine, builders);
    }

    /// <summary>
    /// Filters the log anew at each read, so it includes errors logged since the last one.
    /// </summary>
    private List<string> Errors => [.. log.Where(m => m.Level == LogLevel.Error).Select(m => m.Message)];

    public void Dispose()
    {
        engine.Dispose();
        folder.Dispose();
    }

    private sealed record CityTemplate(int Serial);

    /// <summary>
    /// Static because BrokenBundles, itself static as member data, starts from it. The logo is
    /// stored under a path that differs from its asset name, which lets the tests tell lookup by
    /// name from the entry in the archive.
    /// </summary>
    public static byte[] CityBundle(string name = "citybundle", string text = "Berlin") => new AssetBundleBuilder(name)
        .AddTemplate("BerlinEnvironmentOptimized", "city/berlin")
        .AddFile("logo", BundleAssetKind.Texture, PngFixture.Rgba(2, 2, (_, _) => new Color32(9, 8, 7, 255)), "textures/logo.png")
        .AddFile("names", BundleAssetKind.Text, Encoding.UTF8.GetBytes(text))
        .AddFile("crowd", BundleAssetKind.Audio, [1, 2, 3])
        .Build();

    [Fact]
    public void A_bundle_lists_its_assets_in_manifest_order_and_loads_each_by_type()
    {
        var bundle = registry.LoadFromMemory(CityBundle())!;

        Assert.Equal("citybundle", bundle.Name);
        Assert.Equal(["BerlinEnvironmentOptimized", "logo", "names", "crowd"], bundle.GetAllAssetNames());
        Assert.True(bundle.Contains("logo"));
        // Asset names are case-sensitive.
        Assert.False(bundle.Contains("Logo"));
        Assert.Equal("Berlin", bundle.LoadAsset<string>("names"));
        // A text asset can be had as a string or as its raw UTF-8 bytes.
        Assert.Equal(Encoding.UTF8.GetBytes("Berlin"), bundle.LoadAsset<byte[]>("names"));
        Assert.Equal(new byte[] { 1, 2, 3 }, bundle.LoadAsset<byte[]>("crowd"));
        Assert.Equal(new Color32(9, 8, 7, 255), bundle.LoadAsset<PixelImage>("logo")!.GetPixel(1, 1));
        // Asking for a type the asset cannot give, or for a name that is absent, returns null and
        // logs no error.
        Assert.Null(bundle.LoadAsset<string>("logo"));
        Assert.Null(bundle.LoadAsset<string>("absent"));
        Assert.Empty(Errors);
    }

    [Fact]
    public void Templates_come_from_the_allow_listed_builder_and_are_the_same_object_on_repeated_loads()
    {
        var bundle = registry.LoadFromMemory(CityBundle())!;
        var first = bundle.LoadAsset<CityTemplate>("BerlinEnvironmentOptimized");
        Assert.NotNull(first);
        Assert.Same(first, bundle.LoadAsset<CityTemplate>("BerlinEnvironmentOptimized"));
        Assert.Same(bundle.LoadAsset<PixelImage>("logo"), bundle.LoadAsset<PixelImage>("logo"));
        // Two loads of the template made one call to the builder, so the second came from the
        // bundle's own kept object. Code that changes a loaded template therefore changes it for
        // later loads too.
        Assert.Equal(1, built);
    }

    [Fact]
    public void Loading_a_bundle_whose_name_is_loaded_gives_the_loaded_one_without_an_error()
    {
        var first = registry.LoadFromMemory(CityBundle(text: "first"));
        var second = registry.LoadFromMemory(CityBundle(text: "second"));
        // The name decides, not the contents: the second bundle's text differs, yet the bundle
        // already loaded is returned. A different name is added after it, in load order.
        Assert.Same(first, second);
        Assert.Single(registry.GetAllLoadedAssetBundles());
        Assert.Empty(Errors);
        var other = registry.LoadFromMemory(CityBundle("packs"));
        Assert.Equal([first!, other!], registry.GetAllLoadedAssetBundles());
    }

    [Fact]
    public void Unloading_removes_the_bundle_and_its_assets()
    {
        var bundle = registry.LoadFromMemory(CityBundle())!;
        bundle.Unload(unloadLoadedAssets: true);
        Assert.Empty(registry.GetAllLoadedAssetBundles());
        // A reference kept after unloading stays usable but answers as an empty bundle. Its name
        // is free again, so loading the same bytes gives a new object.
        Assert.False(bundle.IsLoaded);
        Assert.Null(bundle.LoadAsset<string>("names"));
        Assert.Empty(bundle.GetAllAssetNames());
        Assert.NotSame(bundle, registry.LoadFromMemory(CityBundle()));
    }

    [Fact]
    public void LoadAllAssetsAsync_completes_in_a_later_queue_phase()
    {
        var bundle = registry.LoadFromMemory(CityBundle())!;
        var operation = bundle.LoadAllAssetsAsync<CityTemplate>();
        // Even though the bundle is already in memory, the operation completes during the next
        // step, so callers have to wait for it.
        Assert.False(operation.IsDone);
        engine.Step();
        Assert.True(operation.IsDone);
        Assert.Equal(1, Assert.Single(operation.AllAssets).Serial);
        var everything = bundle.LoadAllAssetsAsync<object>();
        engine.Step();
        // Every asset fits the type object, so this gives all four; the request for CityTemplate
        // above gave just the one template.
        Assert.Equal(4, everything.AllAssets.Count);
    }

    /// <summary>
    /// Each case names what is wrong, and the name becomes the message when the assertion fails.
    /// </summary>
    public static TheoryData<string, byte[]> BrokenBundles()
    {
        var good = CityBundle();
        return new TheoryData<string, byte[]>
        {
            { "not a zip", "garbage"u8.ToArray() },
            { "no manifest", Zip(("other.txt", "x"u8.ToArray())) },
            { "manifest not JSON", Zip(("manifest.json", "{ nope"u8.ToArray())) },
            { "wrong format", Zip(("manifest.json", "{\"format\":2,\"name\":\"b\",\"assets\":[]}"u8.ToArray())) },
            { "unknown builder", new AssetBundleBuilder("b").AddTemplate("t", "downloaded/code").Build() },
            { "tampered file", Tamper(good, "names", "Paris!") },
            { "missing file", Rewrite(good, drop: "textures/logo.png") },
            { "duplicate asset", Zip(("manifest.json", Encoding.UTF8.GetBytes(
                "{\"format\":1,\"name\":\"b\",\"assets\":[{\"name\":\"t\",\"kind\":\"template\",\"builder\":\"city/berlin\"},{\"name\":\"t\",\"kind\":\"template\",\"builder\":\"city/berlin\"}]}"))) },
            { "unknown kind", Zip(("manifest.json", Encoding.UTF8.GetBytes(
                "{\"format\":1,\"name\":\"b\",\"assets\":[{\"name\":\"s\",\"kind\":\"script\",\"file\":\"s.cs\",\"size\":0,\"sha256\":\"\"}]}"))) },
        };
    }

    [Theory]
    [MemberData(nameof(BrokenBundles))]
    public void A_bundle_that_does_not_check_out_fails_to_load_with_an_error(string why, byte[] bytes)
    {
        Assert.True(registry.LoadFromMemory(bytes) is null, why);
        // Assert.Single demands exactly one error per broken bundle, and a refused bundle must
        // leave nothing behind in the registry.
        Assert.Contains("Invalid asset bundle", Assert.Single(Errors));
        Assert.Empty(registry.GetAllLoadedAssetBundles());
    }

    [Fact]
    public void LoadFromFile_reads_a_bundle_or_logs_why_not()
    {
        var path = folder.Combine("city.bundle");
        File.WriteAllBytes(path, CityBundle());
        Assert.Equal("citybundle", registry.LoadFromFile(path)!.Name);
        Assert.Null(registry.LoadFromFile(folder.Combine("absent.bundle")));
        // The single error belongs to the absent file; the successful load before it logged none.
        Assert.Single(Errors);
    }

    [Fact]
    public void The_builder_writes_the_same_bytes_every_time() => Assert.Equal(CityBundle(), CityBundle());

    internal static byte[] Zip(params (string Name, byte[] Data)[] files)
    {
        using var output = new MemoryStream();
        // The archive writes its central directory when it is disposed, so this block has to end
        // before the bytes are taken. leaveOpen keeps that from closing the output stream.
        using (var zip = new ZipArchive(output, ZipArchiveMode.Create, leaveOpen: true))
        {
            foreach (var (name, data) in files)
            {
                // An archive in Create mode allows one open entry at a time; the stream is
                // disposed at the end of each pass, before the next entry is created.
                using var stream = zip.CreateEntry(name).Open();
                stream.Write(data);
            }
        }
        return output.ToArray();
    }

    // Same manifest, but one file's contents replaced by others of the same length.
    private static byte[] Tamper(byte[] bundle, string file, string contents) =>
        Rewrite(bundle, replace: (file, Encoding.UTF8.GetBytes(contents)));

    /// <summary>
    /// Copies the archive entry by entry in its old order, leaving out or replacing one file. The
    /// manifest is copied as it is, so its list, sizes and digests still describe the bundle before
    /// the change.
    /// </summary>
    private static byte[] Rewrite(byte[] bundle, string? drop = null, (string Name, byte[] Data)? replace = null)
    {
        using var zip = new ZipArchive(new MemoryStream(bundle), ZipArchiveMode.Read);
        var files = new List<(string, byte[])>();
        // With no name to drop, the comparison with null holds for every entry and nothing is left
        // out.
        foreach (var entry in zip.Entries.Where(entry => entry.FullName != drop))
        {
            using var stream = entry.Open();
            var copy = new MemoryStream();
            stream.CopyTo(copy);
            files.Add((entry.FullName, replace?.Name == entry.FullName ? replace.Value.Data : copy.ToArray()));
        }
        return Zip([.. files]);
    }
}
